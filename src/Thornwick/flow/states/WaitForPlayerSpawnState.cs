using ZuGameClient;

namespace Thornwick;

/// <summary>In solo play, waits for the character. A room waits for nobody.</summary>
[GameFlowStateDefinition("Wait For Player Spawn")]
public sealed class WaitForPlayerSpawnState : MasterFlowState<WaitForPlayerSpawnStateContext>
{
    protected override void Decide(WaitForPlayerSpawnStateContext context)
    {
        if (!GameNetworking.inOfflineMode || Player.mine != null) context.GotoNextState();
    }
}

public sealed class WaitForPlayerSpawnStateContext : GameFlowStateContext;
