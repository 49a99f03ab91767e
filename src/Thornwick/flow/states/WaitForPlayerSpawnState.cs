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

    // In solo play the loading screen lifts as the game starts, and the flow comes to this state in its update of that
    // frame: deciding again late in the frame has the stage's opening begin before the frame is drawn, so that the hero
    // is not shown for a frame with the whole HUD before the opening cut-scene takes the view.
    protected override void OnLateUpdateState(WaitForPlayerSpawnStateContext context, float deltaTime)
    {
        if (context.isMasterPlayer) Decide(context);
    }
}

public sealed class WaitForPlayerSpawnStateContext : GameFlowStateContext;
