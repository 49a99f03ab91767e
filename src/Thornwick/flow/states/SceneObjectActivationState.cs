/*
 * Has the master pass two lists of identifiers to the SceneObjectManager, and leaves within the
 * same decision. Without a manager the lists are skipped, but the flow still moves on.
 */
namespace Thornwick;

/// <summary>Switches scene objects by identifier, and moves on.</summary>
[GameFlowStateDefinition("Scene Object Activation")]
public sealed class SceneObjectActivationState : MasterFlowState<SceneObjectActivationStateContext>
{
    public string[] toActivateList = [];
    public string[] toDeactivateList = [];

    protected override void Decide(SceneObjectActivationStateContext context)
    {
        if (SceneObjectManager.instance != null)
        {
            // Activation comes first, so an identifier in both lists gets its deactivating call
            // last.
            foreach (string identifier in toActivateList) SceneObjectManager.instance.ActivateSceneObject(identifier);
            foreach (string identifier in toDeactivateList)
                SceneObjectManager.instance.DeactivateSceneObject(identifier);
        }

        context.GotoNextState();
    }
}

public sealed class SceneObjectActivationStateContext : GameFlowStateContext;
