namespace Thornwick;

public sealed class StartGameplayTutorialContext : GameFlowStateContext;

/// <summary>
/// Shows a control's tip and moves on. An <see cref="IsCurrentTutorialCompleteCondition"/> does the waiting.
/// </summary>
[GameFlowStateDefinition("Start Gameplay Tutorial")]
public sealed class StartGameplayTutorial : GameFlowState<StartGameplayTutorialContext>
{
    public GameplayTutorialType tutorialType;

    protected override void OnUpdateState(StartGameplayTutorialContext context, float deltaTime)
    {
        if (!context.isMasterPlayer) return;

        GameplayTutorialManager.instance.OrNull()?.StartTutorial(tutorialType);
        context.GotoNextState();
    }
}

public sealed class CompleteGameplayTutorialContext : GameFlowStateContext;

/// <summary>Takes the current tip away, whether or not the player has followed it.</summary>
[GameFlowStateDefinition("Complete Gameplay Tutorial")]
public sealed class CompleteGameplayTutorial : GameFlowState<CompleteGameplayTutorialContext>
{
    protected override void OnUpdateState(CompleteGameplayTutorialContext context, float deltaTime)
    {
        if (!context.isMasterPlayer) return;

        GameplayTutorialManager.instance.OrNull()?.CompleteCurrentTutorial();
        context.GotoNextState();
    }
}
