namespace ZuEngine.Poses;

/// <summary>A stretch of motion for the transforms below some entity, which it finds by their paths.</summary>
public sealed partial class Clip : Asset
{
    /// <summary>In seconds.</summary>
    public float length = 1;

    /// <summary>Times outside the clip wrap round rather than hold its ends.</summary>
    public bool loops;

    /// <summary>
    /// An additive layer adds this clip's difference from the start of that one; from its own if none.
    /// </summary>
    public Clip? additiveReference;

    public ClipCurve[] curves = [];

    public BoneTrack[] tracks { get; set; } = [];

    /// <summary>Where the whole character has got to, in evenly spread samples; empty for a clip on the spot.</summary>
    public Vector3[] rootPositions { get; set; } = [];

    /// <summary>
    /// How far the whole character has turned, in degrees; two or more evenly spread samples, or none.
    /// </summary>
    public float[] rootYaws { get; set; } = [];

    public bool hasRootMotion => rootPositions.Length > 1 || rootYaws.Length > 1;

    /// <summary>The place in the clip, from 0 to 1, that a time in seconds shows.</summary>
    public float PhaseAt(float time) => (float)(Passes(time) - WholePasses(time));

    /// <summary>
    /// The travel, as the character faced at the first time, and the turn in degrees, across any loops.
    /// </summary>
    public (Vector3 travel, float degrees) RootMotionBetween(float fromTime, float toTime)
    {
        float from =
            PhaseAt(fromTime), to = PhaseAt(toTime), passes = (float)(WholePasses(toTime) - WholePasses(fromTime));
        var travel = RootPosition(to) - RootPosition(from) + passes * (RootPosition(1) - RootPosition(0));
        float degrees = RootYaw(to) - RootYaw(from) + passes * (RootYaw(1) - RootYaw(0));
        return (Quaternion.Euler(0, -RootYaw(from), 0) * travel, degrees);
    }

    double Passes(float time) =>
        length <= 0 || !float.IsFinite(time) ? 0 : loops ? (double)time / length : Maths.Clamp01(time / length);

    double WholePasses(float time) => loops ? Math.Floor(Passes(time)) : 0;

    Vector3 RootPosition(float phase) => rootPositions.Length == 0 ? default : BoneTrack.Sample(rootPositions, phase);

    float RootYaw(float phase)
    {
        if (rootYaws.Length < 2) return 0;

        int from = BoneTrack.Locate(rootYaws.Length, phase, out float t);
        return Maths.LerpUnclamped(rootYaws[from], rootYaws[from + 1], t);
    }
}
