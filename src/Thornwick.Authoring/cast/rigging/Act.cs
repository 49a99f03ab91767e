using ZuEngine.Poses;

namespace Thornwick.Authoring;

/// <summary>A clip, with what a graph needs to know about it.</summary>
/// <param name="impact">The phase, from 0 to 1, at which the blow lands or the shot leaves.</param>
public sealed record Act(Clip clip, float impact = 0)
{
    public float seconds => clip.length;
    public float impactSeconds => impact * seconds;

    /// <summary>The root motion of one pass.</summary>
    public Vector3 travel => clip.RootMotionBetween(0, seconds).travel;

    /// <summary>In metres a second. A gait's feet keep their grip at this speed.</summary>
    public float speed => travel.Length() / seconds;

    public static implicit operator Clip(Act act) => act.clip;

    public static implicit operator Motion(Act act) => Motion.Of(act.clip);
}
