/*
 * Readies one condition on entry and unreadies it on exit; in between, the master polls it on each
 * update.
 */
namespace Thornwick;

/// <summary>Arms a condition and waits for it.</summary>
[GameFlowStateDefinition("Condition")]
public sealed class ConditionState : MasterFlowState<ConditionStateContext>
{
    protected override void OnEnterState(ConditionStateContext context) => context.condition.OrNull()?.SetReady(true);

    protected override void OnExitState(ConditionStateContext context) => context.condition.OrNull()?.SetReady(false);

    protected override void Decide(ConditionStateContext context)
    {
        // With no condition set, the flow moves on at the first decision, whereas a Condition
        // Branch skips such an entry.
        if (context.condition == null || context.condition.IsFullfilled()) context.GotoNextState();
    }
}

public sealed class ConditionStateContext : GameFlowStateContext
{
    public Condition? condition;
}
