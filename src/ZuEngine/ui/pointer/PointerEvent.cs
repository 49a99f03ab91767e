namespace ZuEngine.UI;

/// <summary>The state of the pointer. There is one, and it changes from frame to frame. Positions are pixels.</summary>
public sealed class PointerEvent
{
    public Vector2 position { get; set; }
    public Vector2 pressPosition { get; set; }

    /// <summary>The movement since the previous frame.</summary>
    public Vector2 delta { get; set; }

    public float wheel { get; set; }

    /// <summary>The nearest thing under the pointer.</summary>
    public Entity? hit { get; set; }

    /// <summary>What the press went to.</summary>
    public Entity? pressed { get; set; }

    /// <summary>What is being dragged, or would be if the pointer moved.</summary>
    public Entity? dragged { get; set; }

    public bool isDragging { get; set; }

    /// <summary>
    /// Cleared in <see cref="IDragCandidate.OnPossibleDrag"/>, the drag begins with the first movement.
    /// </summary>
    public bool usesDragThreshold { get; set; } = true;

    /// <summary>The hit and all that it lies in, innermost first.</summary>
    public List<Entity> hovered { get; } = [];
}
