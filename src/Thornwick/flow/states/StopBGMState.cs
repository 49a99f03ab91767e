/*
 * Has the master ask GameFlowBGMPlayer to silence the music on the peers; without a player it only
 * moves on.
 */
namespace Thornwick;

/// <summary>Stops the flow's music and moves on.</summary>
[GameFlowStateDefinition("Stop BGM")]
public sealed class StopBGMState : MasterFlowState<StopBGMStateContext>
{
    protected override void Decide(StopBGMStateContext context)
    {
        GameFlowBGMPlayer.instance.OrNull()?.Stop();
        context.GotoNextState();
    }
}

public sealed class StopBGMStateContext : GameFlowStateContext;
