using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Judges by a drag's first movement whether it picks the item up or scrolls the list.</summary>
public class DragOnScrollRectHandler : DragHandler
{
    /// <summary>In pixels.</summary>
    public float minIgnoredVerticalDragSpeed = 5, minIgnoredHorizontalDragSpeed = 10;

    ScrollRectDragHelper scrollHelper = null!;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        var step = Vector2.Abs(pointer.delta);
        dragEnabled &= step.Y < minIgnoredVerticalDragSpeed
            || (step.X > step.Y && step.X >= minIgnoredHorizontalDragSpeed);
        scrollHelper.dragEnabled = !dragEnabled;
        if (!dragEnabled) return;

        // The layout may have moved the item since it was created.
        InitPosition();
        base.OnBeginDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (dragEnabled || !scrollHelper.dragEnabled) base.OnEndDrag(pointer);
        else dragEnabled = true;
    }

    public override void Reset()
    {
        base.Reset();
        dragEnabled = true;
    }

    protected override void Created()
    {
        base.Created();
        scrollHelper = Get<ScrollRectDragHelper>();
    }
}
