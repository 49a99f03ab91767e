using ZuGameClient;

namespace Thornwick;

/// <summary>What one flow state needs of one scene and one run. It is stored with the scene's controller.</summary>
public class GameFlowStateContext
{
    public GameFlowController? controller;
    public GameFlowStateContainer? stateContainer;

    public bool isMasterPlayer => GameNetworking.IsMasterPlayer(0);

    public void InitializeInternal(GameFlowController owner, GameFlowStateContainer container) =>
        (controller, stateContainer) = (owner, container);

    /// <summary>On the master, takes the first outgoing transition.</summary>
    public bool GotoNextState() => stateContainer?.transitions is [GameFlowStateTransition first, ..] && Take(first);

    /// <summary>On the master, takes the first outgoing transition of exactly that name.</summary>
    public bool GotoNextState(string transitionName)
    {
        foreach (var each in stateContainer?.transitions ?? [])
        {
            if (each is GameFlowStateTransition transition && transition.name == transitionName)
                return Take(transition);
        }

        return false;
    }

    bool Take(GameFlowStateTransition transition)
    {
        if (!isMasterPlayer || controller == null) return false;

        controller.SetState(transition);
        return true;
    }
}
