namespace ZuEngine.Poses;

/// <summary>A clip whose paths have been looked up below one entity. Paths that lead nowhere are passed over.</summary>
public sealed class BoundClip(Clip clip, Transform root)
{
    readonly Transform?[] moved = Array.ConvertAll(clip.tracks, track => Follow(root, track.path));
    readonly Transform?[] driven = Array.ConvertAll(clip.curves, curve => Follow(root, curve.path));

    public Clip clip { get; } = clip;

    /// <summary>
    /// Shows the clip at a time in seconds. A weight below 1 goes only that part of the way from the present pose.
    /// </summary>
    public void Show(float time, float weight = 1)
    {
        float phase = clip.PhaseAt(time);
        for (int i = 0; i < moved.Length; i++)
        {
            if (moved[i].OrNull() is { } target) Move(target, clip.tracks[i], phase, weight);
        }

        for (int i = 0; i < driven.Length; i++)
        {
            if (driven[i].OrNull() is not { } target) continue;

            float value = clip.curves[i].curve.Evaluate(phase * clip.length);
            if (clip.curves[i].channel == ClipChannel.Active) target.entity.isActive = value >= 0.5f;
            else target.Find<IFadable>()?.SetOpacity(value);
        }
    }

    static Transform? Follow(Transform root, string path) => path == "" ? root : root.FindChild(path);

    // Channels that the track lacks are not even rewritten, since a layout may own them.
    static void Move(Transform target, BoneTrack track, float phase, float weight)
    {
        BonePose present = BonePose.Of(target), pose = present;
        track.Sample(phase, ref pose);
        if (weight < 1) pose = BonePose.Lerp(present, pose, weight);

        if (track.positions.Length > 0) target.localPosition = pose.position;
        if (track.rotations.Length > 0) target.localRotation = pose.rotation;
        if (track.scales.Length > 0) target.localScale = pose.scale;
    }
}
