using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Turns the stage's model by sideways drags.</summary>
public sealed class PreviewGestureHandler : Behaviour, IDragTarget, IDragCandidate
{
    readonly List<Entity> raycastResults = [];
    PreviewRotator? previewRotator;

    public void Setup(IPreviewManager previewManager) => previewRotator = previewManager.GetPreviewRotator();

    public void OnDrag(PointerEvent pointer) => previewRotator.OrNull()?.Rotate(pointer.delta.X);

    /// <summary>Turning starts with the first movement, unless the press might be a click.</summary>
    public void OnPossibleDrag(PointerEvent pointer)
    {
        if (!HitTest.All(pointer.position, raycastResults).Exists(hit => hit.Find<IClickTarget>() != null))
            pointer.usesDragThreshold = false;
    }
}
