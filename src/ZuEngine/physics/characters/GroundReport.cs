namespace ZuEngine;

/// <summary>What a character found under its feet.</summary>
public record struct GroundReport
{
    /// <summary>The report of a character in the air.</summary>
    public static GroundReport none =>
        new() { normal = Vector3.up, innerNormal = Vector3.up, outerNormal = Vector3.up };

    public Collider? collider;
    public Vector3 point, normal;

    /// <inheritdoc cref="Footing.innerNormal"/>
    public Vector3 innerNormal;

    /// <inheritdoc cref="Footing.outerNormal"/>
    public Vector3 outerNormal;

    /// <summary>It can be stood on. A steep slope is ground, but not stable.</summary>
    public bool isStable;

    /// <summary>
    /// The character overhangs a ledge, and keeps its height rather than being pulled down around it.
    /// </summary>
    public bool isSnapPrevented;

    public readonly bool isFound => collider is not null;
}
