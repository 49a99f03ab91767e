/*
 * Fixes an end time on entry, and has the master leave at the first decision past it.
 */
namespace Thornwick;

/// <summary>Moves on after some seconds of game time.</summary>
[GameFlowStateDefinition("Wait")]
public sealed class WaitState : MasterFlowState<WaitStateContext>
{
    public float waitDuration;

    protected override void OnEnterState(WaitStateContext context) => context.waitEndTime = Clock.time + waitDuration;

    protected override void Decide(WaitStateContext context)
    {
        // Entered at 10 with a duration of 3, a decision at exactly 13 still waits.
        if (Clock.time > context.waitEndTime) context.GotoNextState();
    }
}

public sealed class WaitStateContext : GameFlowStateContext
{
    public float waitEndTime { get; set; }
}
