namespace Thornwick.Authoring;

/// <summary>A part of a place that can be closed off for a fight.</summary>
public sealed record FightArea
{
    /// <summary>A point on open ground.</summary>
    public required Vector3 center { get; init; }

    /// <summary>
    /// Whoever comes this near to the centre is well past the entry. The fight begins there, and a hero who stands and
    /// fights where it begins needs some 4 m of open ground at its back, or the camera is pushed into its coat.
    /// </summary>
    public required float radius { get; init; }

    /// <summary>
    /// Inside the entry, with room for four and for the camera behind them: where the fallen and the late appear.
    /// </summary>
    public required Spot rally { get; init; }

    public required Threshold entry { get; init; }

    /// <summary>None in the last area of a place.</summary>
    public Threshold? exit { get; init; }

    /// <summary>Open ground beside the briars, mostly in sight of the entry.</summary>
    public required Vector3[] spawns { get; init; }

    /// <summary>The spawns, each facing the centre.</summary>
    public Spot[] burrows =>
        [.. spawns.Select(point => new Spot(point, Quaternion.Looking((center - point).flat).euler.Y))];

    /// <summary>Commanding spots, for turrets and marksmen.</summary>
    public Spot[] posts { get; init; } = [];
}
