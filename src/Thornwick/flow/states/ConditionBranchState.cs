/*
 * Readies its branches' conditions on entry, has the master test them in list order on each update
 * until one is fulfilled, and unreadies them on exit. The branches live in the context, so the
 * state itself keeps nothing between updates.
 */
namespace Thornwick;

/// <summary>Arms several conditions, and takes the transition of the first that is fulfilled.</summary>
[GameFlowStateDefinition("Condition Branch")]
public sealed class ConditionBranchState : MasterFlowState<ConditionBranchStateContext>
{
    protected override void OnEnterState(ConditionBranchStateContext context) => context.Arm(true);

    protected override void OnExitState(ConditionBranchStateContext context) => context.Arm(false);

    protected override void Decide(ConditionBranchStateContext context)
    {
        foreach (var branch in context.conditionBranches)
        {
            // List order is priority: if the second and third conditions are both fulfilled, the
            // second's transition is taken. A branch without a condition is never taken.
            if (branch.condition == null || !branch.condition.IsFullfilled()) continue;

            context.GotoNextState(branch.transition);
            return;
        }
    }
}

public sealed class ConditionBranchStateContext : GameFlowStateContext
{
    public List<ConditionBranch> conditionBranches = [];

    internal void Arm(bool areArmed)
    {
        foreach (var branch in conditionBranches) branch.condition.OrNull()?.SetReady(areArmed);
    }
}

public sealed class ConditionBranch
{
    public string transition = "";
    public Condition? condition;
}
