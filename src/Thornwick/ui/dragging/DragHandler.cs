/*
 * Moves an element with the pointer by lifting it out of its list and later returning it.
 * Beginning a drag reparents it through ToggleDragging, each drag event places it, and Reset
 * undoes the lift. Reset also runs when the game pauses or the list is hidden during a drag, and
 * those two ways do not raise onEndDrag.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Lets its element be dragged above everything else, and puts it back when it is let go.</summary>
public class DragHandler : Behaviour, IDragTarget
{
    public Action<PointerEvent>? onBeginDrag, onEndDrag;
    public bool disableLayoutWhenDragging = true;
    public bool dragEnabled = true;

    public bool isDragging { get; private set; }

    Vector3 defaultPos;
    Transform? parent, tempParent;

    /// <summary>The sibling index at rest, known only while the element is lifted out of its list.</summary>
    int? childIdx;

    public void InitPosition() => defaultPos = transform.localPosition;

    public Transform? GetTempParent() => parent?.root;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        if (!dragEnabled) return;
        ToggleDragging(true);
        onBeginDrag?.Invoke(pointer);
        isDragging = true;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (dragEnabled) transform.position = new(pointer.position, 0);
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        // Listeners run before Reset, while the element is still lifted and isDragging is still
        // true.
        onEndDrag?.Invoke(pointer);
        Reset();
    }

    public virtual void ToggleDragging(bool isDrag)
    {
        // A lifted element lies under the pointer, so it must stop catching it for anything
        // beneath to be hit.
        Find<Graphic>()?.catchesPointer = !isDrag;
        if (parent == null) return;
        if (disableLayoutWhenDragging)
        {
            parent.Find<SizeFitter>()?.enabled = !isDrag;
            parent.Find<LayoutGroup>()?.enabled = !isDrag;
        }

        if (isDrag)
        {
            // Only the first lift records the index. For an element at index 2, a second call
            // while lifted keeps 2 instead of its place under the temporary parent.
            childIdx ??= transform.siblingIndex;
            transform.SetParent(tempParent != null ? tempParent : parent.parent);
            transform.siblingIndex = int.MaxValue;
        }
        else if (childIdx is { } index)
        {
            // Without a recorded index nothing was lifted, so a Reset at rest leaves the hierarchy
            // alone.
            childIdx = null;
            transform.SetParent(parent);
            transform.siblingIndex = index;
        }
    }

    public virtual void Reset()
    {
        ToggleDragging(false);
        // Comes after the reparenting, because the stored position is relative to the list.
        transform.localPosition = defaultPos;
        isDragging = false;
    }

    protected override void Created()
    {
        InitPosition();
        parent = transform.parent;
        tempParent = GetTempParent();
        Device.pauseChanged += OnPauseChanged;
    }

    protected override void Tick()
    {
        // The lifted element no longer sits under its list, so hiding the list would not hide it.
        if (isDragging && parent is { entity.isActiveInScene: false }) Reset();
    }

    protected override void Destroyed() => Device.pauseChanged -= OnPauseChanged;

    void OnPauseChanged(bool isPaused)
    {
        if (isPaused && isDragging) Reset();
    }
}
