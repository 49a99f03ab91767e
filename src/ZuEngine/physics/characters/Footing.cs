namespace ZuEngine;

/// <summary>Whether a point that a capsule touches could carry it.</summary>
public record struct Footing
{
    public bool isStable;

    /// <summary>The point is an edge with a drop of more than a step on the character's side.</summary>
    public bool isLedge;

    /// <summary>Of the surface just beside the point, on the character's side.</summary>
    public Vector3 innerNormal;

    /// <summary>Of the surface just beyond the point.</summary>
    public Vector3 outerNormal;
}
