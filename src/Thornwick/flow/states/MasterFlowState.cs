namespace Thornwick;

/// <summary>A state whose per-frame work is a decision, which only the master makes.</summary>
public abstract class MasterFlowState<TContext> : GameFlowState<TContext> where TContext : GameFlowStateContext, new()
{
    protected abstract void Decide(TContext context);

    protected sealed override void OnUpdateState(TContext context, float deltaTime)
    {
        if (context.isMasterPlayer) Decide(context);
    }
}
