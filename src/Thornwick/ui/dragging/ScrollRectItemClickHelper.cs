/*
 * Stands in front of sibling widgets and hands pointer events on. Presses, releases and clicks go
 * to the entities found under the pointer inside the parent, while drags go to the listed scroll
 * views. Press and release share one stored target list; a click searches afresh.
 */
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>
/// An overlay that passes taps to what lies under it within its parent, and drags to some scroll views.
/// </summary>
public sealed class ScrollRectItemClickHelper : Behaviour, IPressTarget, IReleaseTarget, IClickTarget, IDragTarget
{
    public ScrollView[] scrollRect = [];

    List<Entity> pointerDownObjects = [];
    Transform? parent;

    public bool isDragging { get; private set; }

    public List<Entity> GetTargetObject(PointerEvent pointer) =>
        HitTest.All(pointer.position, []).FindAll(IsCorrectTarget);

    /// <summary>
    /// Leaves out the overlay itself, which would otherwise send each event back to itself without
    /// end, and also the parent and everything outside it. Until Created has set the parent,
    /// nothing qualifies.
    /// </summary>
    public bool IsCorrectTarget(Entity target) =>
        target != entity && parent != null && target.transform != parent && target.transform.IsWithin(parent);

    public void OnPointerDown(PointerEvent pointer)
    {
        pointerDownObjects = GetTargetObject(pointer);
        foreach (var target in pointerDownObjects)
            Pointer.Send<IPressTarget>(target, pointer, (t, e) => t.OnPointerDown(e));
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // Uses the targets of the press, so a widget that was pressed gets its release even if the
        // pointer has since left it.
        foreach (var target in pointerDownObjects)
            Pointer.Send<IReleaseTarget>(target, pointer, (t, e) => t.OnPointerUp(e));
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // A click that arrives during a drag is dropped, so scrolling does not also press what
        // lies below.
        if (isDragging) return;
        foreach (var target in GetTargetObject(pointer))
            Pointer.Send<IClickTarget>(target, pointer, (t, e) => t.OnPointerClick(e));
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        isDragging = true;
        SendToViews(pointer, (t, e) => t.OnBeginDrag(e));
    }

    public void OnDrag(PointerEvent pointer) => SendToViews(pointer, (t, e) => t.OnDrag(e));

    public void OnEndDrag(PointerEvent pointer)
    {
        isDragging = false;
        SendToViews(pointer, (t, e) => t.OnEndDrag(e));
    }

    protected override void Created() => parent = transform.parent;

    void SendToViews(PointerEvent pointer, Action<IDragTarget, PointerEvent> deliver)
    {
        foreach (var view in scrollRect) Pointer.Send(view.entity, pointer, deliver);
    }
}
