using System.Runtime.CompilerServices;

namespace ZuEngine.Poses;

/// <summary>
/// The motion of one transform. Each channel holds samples spread evenly from the clip's start to its end: one for a
/// constant, and none to leave that channel alone.
/// </summary>
public sealed class BoneTrack(string path, Vector3[] positions, Quaternion[] rotations, Vector3[] scales)
{
    /// <summary>Names joined with "/", from below the rig or player; empty for the player's own entity.</summary>
    public string path { get; } = path;

    public Vector3[] positions { get; } = positions;
    public Quaternion[] rotations { get; } = rotations;
    public Vector3[] scales { get; } = scales;

    /// <summary>Overwrites the channels that this track has. The phase runs from 0 to 1.</summary>
    public void Sample(float phase, ref BonePose pose)
    {
        if (positions.Length > 0) pose.position = Sample(positions, phase);
        if (scales.Length > 0) pose.scale = Sample(scales, phase);
        if (rotations.Length == 1)
        {
            pose.rotation = rotations[0];
        }
        else if (rotations.Length > 1)
        {
            int from = Locate(rotations.Length, phase, out float t);
            pose.rotation = Maths.Lerp(rotations[from], rotations[from + 1], t);
        }
    }

    internal static Vector3 Sample(Vector3[] samples, float phase)
    {
        if (samples.Length == 1) return samples[0];

        int from = Locate(samples.Length, phase, out float t);
        return Maths.Lerp(samples[from], samples[from + 1], t);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static int Locate(int count, float phase, out float fraction)
    {
        float place = phase * (count - 1);
        int index = Math.Min((int)place, count - 2);
        fraction = place - index;
        return index;
    }
}
