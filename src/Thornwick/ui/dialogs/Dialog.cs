using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>A shared modal dialog, found by its identifier. It fades in over the blocker and answers once.</summary>
public class Dialog : Behaviour
{
    public string identifier = "";
    public Text? titleText, contentText;

    /// <summary>Its canvas group sits on a child, since this entity has to stay active to be found.</summary>
    public CanvasGroupAlphaController dialogAlphaController = new();

    public string blockerIdentifier = "Blocker";

    static readonly Registry<Dialog> dialogs = new();

    /// <summary>True from <see cref="Show"/> until the answer.</summary>
    public bool isShowing { get; private set; }

    Action<bool>? confirmCallback;

    public DisplayableContentManager? blocker =>
        DisplayableContentManager.GetDisplayableContentManager(blockerIdentifier);

    public virtual bool titleUpperCases => true;

    public static Dialog? GetDialog(string identifier) => dialogs.Find(identifier);

    /// <summary>The callback of an earlier showing that has no answer yet is dropped.</summary>
    public void Show(string? title, string? content, Action<bool>? confirmCallback = null)
    {
        isShowing = true;
        if (titleText != null) titleText.text = (titleUpperCases ? title?.ToUpperInvariant() : title) ?? "";
        if (contentText != null) contentText.text = content ?? "";
        this.confirmCallback = confirmCallback;
    }

    public void Confirm() => Confirm(true);

    public void Decline() => Confirm(false);

    public void Confirm(bool confirm)
    {
        if (!isShowing) return;

        // Cleared first, so that the callback may show this dialog again.
        isShowing = false;
        confirmCallback?.Invoke(confirm);
    }

    protected override void Created() => dialogAlphaController.Reset();

    protected override void Enabled() => dialogs.Enter(identifier, this);

    protected override void Tick()
    {
        dialogAlphaController.Update(isShowing, Clock.deltaTime);
        var group = dialogAlphaController.canvasGroup;
        float alpha = group?.alpha ?? 0;
        group?.interactable = alpha >= dialogAlphaController.targetAlphaWhenEnabled;
        if (isShowing || alpha > 0) blocker?.RequestShowing(identifier);
        else blocker?.RequestHiding(identifier);
    }

    protected override void Disabled() => dialogs.Leave(identifier, this);
}
