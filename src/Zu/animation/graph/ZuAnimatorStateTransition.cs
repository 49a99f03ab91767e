using ZuFsm;

namespace ZuAnimation;

/// <summary>Whose transitions may cut a running one short, and in which order.</summary>
public enum ZuTransitionInterruptionSource
{
    None,
    SourceState,
    NextState,
    SourceStateThenNextState,
    NextStateThenSourceState,
}

public enum ZuTransitionMode
{
    Linear,
    Sinusoidal,
}

/// <summary>A cross-fade between states, or a cut when it has no duration.</summary>
public class ZuAnimatorStateTransition : ZuFsmStateTransition
{
    public bool hasExitTime = true;

    /// <summary>In passes of the source state, which keep counting when it loops.</summary>
    public float exitTime = 1;

    /// <summary>The normalized time at which the destination starts.</summary>
    public float offset;

    public bool canTransitionToSelf;
    public bool preserveSourceStateTime;

    /// <summary>The duration is in seconds rather than in lengths of the current state.</summary>
    public bool fixedDuration = true;

    public float duration = 0.1f;
    public ZuTransitionInterruptionSource interruptionSource;

    /// <summary>Only transitions ranked before this one may interrupt it.</summary>
    public bool orderedInterruption = true;

    public ZuTransitionMode transitionMode;
}
