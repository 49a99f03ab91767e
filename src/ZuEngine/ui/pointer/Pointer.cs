/*
 * Keeps one PointerEvent for the whole run and updates it in place each frame from the input and
 * the hit test. BeginFrame sets the order: hover, then press or drag, then release, then wheel,
 * then button shortcuts. Press decides who will get the later events by looking upward from the
 * hit for the nearest live receiver of each kind, and Drag and Release use those stored targets
 * even when the pointer has moved elsewhere. Handlers share the same event object, so what one
 * changes is seen by the next.
 */
namespace ZuEngine.UI;

/// <summary>Turns the mouse into hover, press, click and drag events at the start of each frame.</summary>
public static class Pointer
{
    /// <summary>In pixels.</summary>
    public const float DragThreshold = 8;

    static Entity? clickTarget;

    /// <summary>
    /// Drops the targets and any half-finished press when the engine stops, so that they do not
    /// carry over into the next run.
    /// </summary>
    static Pointer() => Engine.stopped += () => (current, clickTarget) = (new(), null);

    public static PointerEvent current { get; private set; } = new();

    /// <summary>Gives an event to every live component of its kind on the entity, and to nothing above it.</summary>
    public static void Send<T>(Entity? target, PointerEvent pointer, Action<T, PointerEvent> deliver) where T : class
    {
        if (target == null) return;
        using var receivers = ScratchList<T>.Rent();
        foreach (var receiver in target.FindAll(receivers))
        {
            try
            {
                // Checked right before each delivery, since an earlier receiver may have disabled
                // this one. An exception is logged and the others still get the event.
                if (receiver is not Behaviour { isLive: false }) deliver(receiver, pointer);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, receiver as Component);
            }
        }
    }

    /// <summary>The entity, here or above, that would get an event of this kind.</summary>
    public static Entity? Receiver<T>(Entity? hit) where T : class
    {
        // A component that is not live does not end the search; it goes on to the parent.
        for (var each = hit.OrNull()?.transform; each != null; each = each.parent)
        {
            if (each.Find<T>() is not (null or Behaviour { isLive: false })) return each.entity;
        }

        return null;
    }

    internal static void BeginFrame()
    {
        var pointer = current;
        pointer.delta = Input.pointer - pointer.position;
        pointer.position = Input.pointer;
        pointer.wheel = Input.wheel;
        // A captured mouse hits nothing, so everything hovered is left and a release counts as no
        // click.
        pointer.hit = MouseCapture.isCaptured ? null : HitTest.Nearest(pointer.position);
        Hover(pointer);

        if (Input.WasPressed(Key.MouseLeft)) Press(pointer);
        else if (pointer.dragged != null && pointer.delta != default) Drag(pointer);
        // Not an else: a press and a release within one frame still make a full click.
        if (Input.WasReleased(Key.MouseLeft)) Release(pointer);
        if (pointer.wheel != 0)
            Send<IWheelTarget>(Receiver<IWheelTarget>(pointer.hit), pointer, (t, e) => t.OnWheel(e));
        Button.RunShortcuts();
    }

    static void Hover(PointerEvent pointer)
    {
        // The list is refilled in place, so the old content has to be copied first. It holds the
        // hit and all its parents, so moving from a button's label to the button's bare face ends
        // the hover on the label only.
        using var before = ScratchList<Entity>.CopyOf(pointer.hovered);
        pointer.hovered.Clear();
        for (var each = pointer.hit?.transform; each != null; each = each.parent) pointer.hovered.Add(each.entity);
        foreach (var entity in before)
        {
            if (!pointer.hovered.Contains(entity)) Send<IHoverTarget>(entity, pointer, (t, _) => t.OnHover(false));
        }

        foreach (var entity in pointer.hovered)
        {
            if (!before.Contains(entity)) Send<IHoverTarget>(entity, pointer, (t, _) => t.OnHover(true));
        }
    }

    static void Press(PointerEvent pointer)
    {
        pointer.pressPosition = pointer.position;
        // Set anew on each press and before OnPossibleDrag is sent, so a handler that turns it off
        // there does so for this press alone.
        pointer.usesDragThreshold = true;
        clickTarget = Receiver<IClickTarget>(pointer.hit);
        // Without a press target the click target takes its place, so that it still gets the
        // release.
        pointer.pressed = Receiver<IPressTarget>(pointer.hit) ?? clickTarget;
        pointer.dragged = Receiver<IDragTarget>(pointer.hit);
        Send<IPressTarget>(pointer.pressed, pointer, (t, e) => t.OnPointerDown(e));
        Send<IDragCandidate>(pointer.dragged, pointer, (t, e) => t.OnPossibleDrag(e));
    }

    static void Drag(PointerEvent pointer)
    {
        if (!pointer.isDragging)
        {
            // From a press at (100, 100), moving to (105, 105) is about 7.1 pixels and waits;
            // (106, 106) is about 8.5 and begins the drag. That frame sends both OnBeginDrag and
            // OnDrag.
            if (pointer.usesDragThreshold && Vector2.Distance(pointer.position, pointer.pressPosition) < DragThreshold)
                return;
            Send<IDragTarget>(pointer.dragged, pointer, (t, e) => t.OnBeginDrag(e));
            pointer.isDragging = true;

            // Scrolling a list by one of its buttons is no click on that button.
            if (pointer.pressed != pointer.dragged)
            {
                Send<IReleaseTarget>(pointer.pressed, pointer, (t, e) => t.OnPointerUp(e));
                pointer.pressed = clickTarget = null;
            }
        }

        Send<IDragTarget>(pointer.dragged, pointer, (t, e) => t.OnDrag(e));
    }

    static void Release(PointerEvent pointer)
    {
        var hit = pointer.hit;
        Send<IReleaseTarget>(pointer.pressed, pointer, (t, e) => t.OnPointerUp(e));
        // The click needs the same receiver under the pointer as at the press, though the hit
        // itself may be another child of it.
        if (clickTarget != null && clickTarget == Receiver<IClickTarget>(hit))
            Send<IClickTarget>(clickTarget, pointer, (t, e) => t.OnPointerClick(e));
        if (pointer.isDragging)
        {
            // The drop is sent before the end of the drag, and the targets are cleared only after
            // both, so handlers can still read what was dragged.
            Send<IDropTarget>(Receiver<IDropTarget>(hit), pointer, (t, e) => t.OnDrop(e));
            Send<IDragTarget>(pointer.dragged, pointer, (t, e) => t.OnEndDrag(e));
        }

        pointer.isDragging = false;
        pointer.pressed = pointer.dragged = clickTarget = null;
    }
}
