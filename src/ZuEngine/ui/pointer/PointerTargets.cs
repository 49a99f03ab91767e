namespace ZuEngine.UI;

// An event goes to the nearest entity, from the hit upwards, that has a live component of the event's kind.

public interface IPressTarget
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears the end of a press that began on it, wherever the pointer is by then.</summary>
public interface IReleaseTarget
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IClickTarget
{
    void OnPointerClick(PointerEvent pointer);
}

/// <summary>Hears the pointer enter and leave it, its children included.</summary>
public interface IHoverTarget
{
    void OnHover(bool isOver);
}

/// <summary>Hears a press that may turn into a drag of it.</summary>
public interface IDragCandidate
{
    void OnPossibleDrag(PointerEvent pointer);
}

/// <summary>Implements those stages of a drag that it cares about.</summary>
public interface IDragTarget
{
    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer)
    {
    }

    void OnEndDrag(PointerEvent pointer)
    {
    }
}

/// <summary>Hears a drag end over it, before the dragged entity does.</summary>
public interface IDropTarget
{
    void OnDrop(PointerEvent pointer);
}

public interface IWheelTarget
{
    void OnWheel(PointerEvent pointer);
}
