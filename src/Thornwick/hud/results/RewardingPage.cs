using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A result page that its next button closes.</summary>
public abstract class RewardingPage : Behaviour
{
    public Entity content = null!;
    public Button nextButton = null!;

    protected void Open() => content.isActive = true;

    /// <summary>Replaces every listener of the next button, so that repeated shows stack none.</summary>
    protected void BindNext(Action? onClickNext)
    {
        nextButton.onClick.Clear();
        nextButton.onClick.Add(() =>
        {
            content.isActive = false;
            onClickNext?.Invoke();
        });
    }
}
