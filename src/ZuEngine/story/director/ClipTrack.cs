using ZuEngine.Poses;

namespace ZuEngine.Story;

/// <summary>Shows a clip on an actor from a moment on. A later track for the same actor takes over from an earlier one.</summary>
public sealed class ClipTrack : Track
{
    public Transform actor = null!;
    public Clip clip = null!;
    public float from;

    /// <summary>Seconds over which it takes over the pose.</summary>
    public float blendIn;

    BoundClip? bound;

    protected internal override void Apply(float previousTime, float time)
    {
        if (actor == null || time < from) return;

        bound ??= new BoundClip(clip, actor);
        bound.Show(time - from, blendIn > 0 ? Maths.Clamp01((time - from) / blendIn) : 1);
    }
}
