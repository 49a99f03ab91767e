/*
 * Registers a fading graphic under its identifier while it is enabled, and in each late tick hands
 * its request state to the alpha controller, which fades it in or out.
 */
namespace Thornwick.UI;

/// <summary>A waiting graphic that fades in while it is requested.</summary>
public sealed class CanvasGroupWaitingIndicator : DisplayableContentManagerBase
{
    public string identifier = "";
    public CanvasGroupAlphaController canvasGroupAlphaController = new();

    static readonly Registry<CanvasGroupWaitingIndicator> canvasGroupManagers = new();

    /// <summary>
    /// Gives null for a null, empty or unregistered identifier, because the registry never stores
    /// an empty one.
    /// </summary>
    public static CanvasGroupWaitingIndicator? GetCanvasGroupManager(string? identifier) =>
        canvasGroupManagers.Find(identifier);

    protected override void Enabled() => canvasGroupManagers.Enter(identifier, this);

    protected override void LateTick() => canvasGroupAlphaController.Update(isShowing, Clock.deltaTime);

    protected override void Disabled() => canvasGroupManagers.Leave(identifier, this);
}
