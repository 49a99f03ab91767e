/*
 * Has the master start the counter condition that its context holds, and leaves within the same
 * decision; with no counter set it only moves on.
 */
namespace Thornwick;

/// <summary>Starts a counter and moves on.</summary>
[GameFlowStateDefinition("Start Counting")]
public sealed class StartCountingState : MasterFlowState<StartCountingStateContext>
{
    protected override void Decide(StartCountingStateContext context)
    {
        context.counterCondition.OrNull()?.StartCounting();
        context.GotoNextState();
    }
}

public sealed class StartCountingStateContext : GameFlowStateContext
{
    public CounterCondition? counterCondition;
}
