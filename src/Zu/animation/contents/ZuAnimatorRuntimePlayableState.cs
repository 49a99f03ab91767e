using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>
/// One animator's nodes for one content. It keeps no clock: the layer sets its time at every evaluation.
/// </summary>
public abstract class ZuAnimatorRuntimePlayableState
{
    /// <summary>Null when there is nothing to show.</summary>
    public abstract PoseNode? GetPlayable();

    /// <summary>The seconds that one pass takes at the present speed; infinite at speed 0.</summary>
    public abstract float GetLength();

    public abstract void Play();

    public abstract void Pause();

    public abstract bool IsPlaying();

    /// <summary>Moves on to the time, with the root motion of the way there.</summary>
    public abstract void SetNormalizedTime(float normalizedTime);

    /// <summary>Jumps to the time without root motion.</summary>
    public abstract void ResetNormalizedTime(float normalizedTime);

    public abstract float GetNormalizedTime();

    public virtual void OnStateUpdate()
    {
    }

    public virtual void OnStateLateUpdate()
    {
    }

    public virtual void OnStateReset()
    {
    }

    public virtual void UpdateParentSpeed(float parentSpeed)
    {
    }
}
