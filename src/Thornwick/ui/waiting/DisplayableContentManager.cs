namespace Thornwick.UI;

/// <summary>A named content, such as the blocker behind dialogs.</summary>
public class DisplayableContentManager : DisplayableContentManagerBase
{
    public string identifier = "";
    public Entity? content;
    public CanvasGroupAlphaController canvasGroupAlphaController = new();

    static readonly Registry<DisplayableContentManager> displayableContentManagers = new();

    public static DisplayableContentManager? GetDisplayableContentManager(string? identifier) =>
        displayableContentManagers.Find(identifier);

    protected override void OnRefresh()
    {
        // The fade switches its own entity, once it has run its course.
        if (content != null && content != canvasGroupAlphaController.canvasGroup?.entity) content.isActive = isShowing;
    }

    protected override void Enabled() => displayableContentManagers.Enter(identifier, this);

    protected override void LateTick() => canvasGroupAlphaController.Update(isShowing, Clock.deltaTime);

    protected override void Disabled() => displayableContentManagers.Leave(identifier, this);
}
