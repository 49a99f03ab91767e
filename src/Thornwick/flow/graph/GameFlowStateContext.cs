using ZuGameClient;

namespace Thornwick;

/// <summary>What one flow state needs of one scene and one run. It is stored with the scene's controller.</summary>
public class GameFlowStateContext
{
    [Stored] GameFlowController? _controller;
    [Stored] GameFlowStateContainer? _stateContainer;

    public GameFlowController? controller => _controller;

    public GameFlowStateContainer? stateContainer => _stateContainer;

    public bool isMasterPlayer => GameNetworking.IsMasterPlayer(0);

    public void InitializeInternal(GameFlowController owner, GameFlowStateContainer container) =>
        (_controller, _stateContainer) = (owner, container);

    /// <summary>On the master, takes the first outgoing transition.</summary>
    public bool GotoNextState()
    {
        if (!MayMoveOn() || stateContainer!.transitions is not [GameFlowStateTransition first, ..]) return false;

        controller!.SetState(controller.GetNextState(first));
        return true;
    }

    /// <summary>On the master, takes the first outgoing transition of exactly that name.</summary>
    public bool GotoNextState(string transitionName)
    {
        if (!MayMoveOn()) return false;

        foreach (var each in stateContainer!.transitions)
        {
            if (each is not GameFlowStateTransition transition || transition.name != transitionName) continue;

            controller!.SetState(controller.GetNextState(transition));
            return true;
        }

        return false;
    }

    bool MayMoveOn() => isMasterPlayer && controller != null && stateContainer != null;
}
