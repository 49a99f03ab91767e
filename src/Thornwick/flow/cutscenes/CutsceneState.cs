namespace Thornwick;

public sealed class CutsceneStateContext : GameFlowStateContext
{
    public CutsceneBase? cutscene;

    /// <summary>Seconds added to the wait. By default the flow moves on just before the cut-scene ends.</summary>
    public float waitTimeOffset = -1;

    public float cutsceneEndTime { get; set; }
}

/// <summary>Plays a cut-scene on every peer, and waits for it.</summary>
[GameFlowStateDefinition("Cutscene")]
public sealed class CutsceneState : GameFlowState<CutsceneStateContext>
{
    public bool onlyForTutorial;

    bool isSkipped => onlyForTutorial && !GameplayTutorialManager.isTutorialOn;

    protected override void OnEnterState(CutsceneStateContext context)
    {
        if (isSkipped || context.cutscene == null) return;

        if (context.isMasterPlayer) CutsceneManager.instance.OrNull()?.PlayGameEventCutscene(context.cutscene);
        context.cutsceneEndTime = Clock.time + context.cutscene.duration + context.waitTimeOffset;
    }

    protected override void OnUpdateState(CutsceneStateContext context, float deltaTime)
    {
        if (isSkipped || Clock.time > context.cutsceneEndTime) context.GotoNextState();
    }
}
