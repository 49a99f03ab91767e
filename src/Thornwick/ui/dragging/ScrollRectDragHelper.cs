using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>
/// Passes an item's drag to its scroll view. Add it after any handler that decides whether it should.
/// </summary>
public sealed class ScrollRectDragHelper : Behaviour, IDragTarget
{
    public bool dragEnabled = true;

    /// <summary>The nearest one among the ancestors, unless set.</summary>
    public ScrollView? scrollRect;

    public bool isDragging { get; private set; }

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!dragEnabled) return;
        scrollRect?.OnBeginDrag(pointer);
        isDragging = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (dragEnabled) scrollRect?.OnDrag(pointer);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!dragEnabled) return;
        scrollRect?.OnEndDrag(pointer);
        isDragging = false;
    }

    protected override void Created() => scrollRect ??= transform.parent?.entity.FindInParents<ScrollView>();
}
