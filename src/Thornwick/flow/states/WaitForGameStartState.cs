/*
 * Polls the game manager on the master and leaves once its state is Playing; while there is no
 * manager it keeps waiting.
 */
namespace Thornwick;

/// <summary>Moves on once the game is being played.</summary>
[GameFlowStateDefinition("Wait For Game Start")]
public sealed class WaitForGameStartState : MasterFlowState<WaitForGameStartStateContext>
{
    protected override void Decide(WaitForGameStartStateContext context)
    {
        if (GameManager.instance != null && GameManager.instance.gameState == GameState.Playing)
            context.GotoNextState();
    }
}

public sealed class WaitForGameStartStateContext : GameFlowStateContext;
