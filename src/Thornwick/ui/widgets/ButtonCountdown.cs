using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Keeps its button unusable for some seconds, and counts them down in the label.</summary>
public sealed class ButtonCountdown : Behaviour
{
    public Text buttonText = null!;

    string defaultText = "";

    /// <summary>True while a countdown is running.</summary>
    public bool isEnable { get; private set; }

    DateTime enableTime;
    Button button = null!;

    public void SetCountdown(int cooldown)
    {
        // During a countdown the label holds the count as well.
        if (!isEnable) defaultText = buttonText.text;
        SetCountdownText(cooldown);
        enableTime = Clock.localNow.AddSeconds(cooldown);
        ToggleEnable(true);
    }

    public void SetCountdownText(int seconds)
    {
        buttonText.text = seconds > 0 ? $"{defaultText} ({seconds})" : defaultText;
    }

    public void ToggleEnable(bool isEnable)
    {
        button.interactable = !isEnable;
        this.isEnable = isEnable;
        if (!isEnable) SetCountdownText(0);
    }

    protected override void Created() => button = Get<Button>();

    protected override void Tick()
    {
        if (!isEnable) return;
        double remaining = (enableTime - Clock.localNow).TotalSeconds;
        if (remaining <= 0) ToggleEnable(false);
        else SetCountdownText((int)remaining);
    }
}
