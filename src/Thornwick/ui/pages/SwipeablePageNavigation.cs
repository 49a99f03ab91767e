using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Turns pages by two buttons and by swipes. A rightward swipe means next, and any other previous.</summary>
public class SwipeablePageNavigation : Behaviour, IDragTarget
{
    public Button previousPage = null!, nextPage = null!;

    Action? onNextPage, onPrevPage;

    public enum DraggedDirection
    {
        Right,
        Left,
    }

    public DraggedDirection GetDragDirection(Vector3 dragVector) =>
        dragVector.X > 0 ? DraggedDirection.Right : DraggedDirection.Left;

    public void Init(Action? onNextPage, Action? onPrevPage) =>
        (this.onNextPage, this.onPrevPage) = (onNextPage, onPrevPage);

    public void PrevPage() => onPrevPage?.Invoke();

    public void NextPage() => onNextPage?.Invoke();

    /// <summary>Only the end of a drag turns a page.</summary>
    public virtual void OnDrag(PointerEvent pointer)
    {
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        var dragVector = new Vector3(pointer.position - pointer.pressPosition, 0).normalized;
        if (GetDragDirection(dragVector) == DraggedDirection.Right) NextPage();
        else PrevPage();
    }

    protected override void Created()
    {
        previousPage.onClick.Add(PrevPage);
        nextPage.onClick.Add(NextPage);
    }
}
