using ZuFsm;
using ZuUtility;

namespace Thornwick.Authoring;

/// <summary>Writes a stage's flow graph as a chain of steps, each with the context that ties it to the scene.</summary>
public sealed class FlowBuilder
{
    readonly ContentSet content;
    readonly string name;
    readonly GameFlowController controller = new();
    readonly Entity root;
    readonly List<GameFlowStateContainer> states = [];

    /// <summary>The transitions that lead to the next step; several where branches meet again.</summary>
    List<GameFlowStateTransition> looseEnds = [];

    /// <summary>Of the steps so far, along the quickest way through them; and that of the quickest way that ends.</summary>
    float least, quickestWin = float.PositiveInfinity;

    internal FlowBuilder(ContentSet content, string name)
    {
        (this.content, this.name) = (content, name);
        root = StageFrame.Networked("Flow", controller);
        Then(new WaitForGameStartState(), new()).Then(new WaitForPlayerSpawnState(), new());
    }

    /// <summary>Any state, for which there is no word below.</summary>
    public FlowBuilder Then<TContext>(GameFlowState<TContext> state, TContext context)
        where TContext : GameFlowStateContext, new()
    {
        looseEnds = [Exit(Append(state, context), "Next")];
        return this;
    }

    public FlowBuilder Wait(float seconds) => Then(new WaitState { waitDuration = seconds }, new());

    public FlowBuilder Until(Condition condition) => Then(new ConditionState(), new() { condition = condition });

    public FlowBuilder Reach(Goal goal) => Show(goal.marker).Until(goal.reached).Hide(goal.marker);

    public FlowBuilder Fight(FightBuilder fight) =>
        Then(new CheckPointState(), new() { checkPoint = fight.checkPoint });

    /// <summary>Plays the cut-scene as it stands, and waits for it.</summary>
    public FlowBuilder Play(CutsceneBuilder cutscene, bool onlyForTutorial = false)
    {
        var context = new CutsceneStateContext { cutscene = cutscene.cutscene };
        Then(new CutsceneState { onlyForTutorial = onlyForTutorial }, context);

        // One that only the tutorial shows is passed over when the tutorial is off.
        if (!onlyForTutorial) least += Math.Max(0, cutscene.seconds + context.waitTimeOffset);
        return this;
    }

    /// <summary>Starts a story block, and goes on after the seconds, whether or not the block has ended.</summary>
    public FlowBuilder Tell(string blockName, float seconds = 0) =>
        Then(new PlayStoryBlockState { blockName = blockName, waitDuration = seconds }, new());

    /// <summary>The stage loop, unless another piece is given.</summary>
    public FlowBuilder Music(AudioEvent? piece = null) =>
        Then(new PlayBGMState { audioEvents = [piece ?? content.Use<Music>().stage] }, new());

    public FlowBuilder Silence() => Then(new StopBGMState(), new());

    public FlowBuilder Show(SceneObject thing) =>
        Then(new SceneObjectActivationState { toActivateList = [thing.identifier] }, new());

    public FlowBuilder Hide(SceneObject thing) =>
        Then(new SceneObjectActivationState { toDeactivateList = [thing.identifier] }, new());

    /// <summary>Only starts the counter; <see cref="Until"/> waits for it.</summary>
    public FlowBuilder StartCounting(CounterCondition counter) =>
        Then(new StartCountingState(), new() { counterCondition = counter });

    public FlowBuilder SwitchTo(SceneField segment) =>
        Then(new SwitchSceneSegmentState { nextSceneSegment = segment }, new());

    public FlowBuilder Teleport(SpawnPointProvider arrival) =>
        Then(new TeleportState { waitDuration = 1 }, new() { spawnPointProvider = arrival });

    /// <summary>Shows a control's tip until the player has used that control.</summary>
    public FlowBuilder Teach(GameplayTutorialType control) =>
        Then(new StartGameplayTutorial { tutorialType = control }, new())
            .Until(root.FindOrAdd<IsCurrentTutorialCompleteCondition>());

    /// <summary>Steps that are taken on that difficulty alone, and any that are taken on the others instead.</summary>
    public FlowBuilder On(GameDifficulty difficulty, Action<FlowBuilder> steps, Action<FlowBuilder>? otherwise = null)
    {
        var branch = new DifficultyBranch
        {
            transition = difficulty.name,
            difficulty = new() { itemID = (int)difficulty.id }
        };
        var fork = Append(
            new DifficultyBranchState(), new DifficultyBranchStateContext { difficultyBranches = [branch] });
        return Branch(fork, ("Otherwise", otherwise ?? (_ => { })), (branch.transition, steps));
    }

    /// <summary>Takes the steps of whichever condition is fulfilled first.</summary>
    public FlowBuilder Either(params (Condition condition, Action<FlowBuilder> steps)[] ways)
    {
        var context = new ConditionBranchStateContext
        {
            conditionBranches = [.. ways.Select((way, i) =>
                new ConditionBranch { transition = $"Way {i}", condition = way.condition })],
        };
        return Branch(
            Append(new ConditionBranchState(), context), [.. ways.Select((way, i) => ($"Way {i}", way.steps))]);
    }

    /// <summary>Wins the stage.</summary>
    public void End()
    {
        Append(new EndState(), new EndStateContext());
        (looseEnds, quickestWin) = ([], Math.Min(quickestWin, least));
    }

    /// <summary>
    /// The fewest seconds of game time from the start of the flow to its end, however strong the party: the waits,
    /// the story blocks and cut-scenes that it sits through, and the reinforcements of its fights. Walking, and
    /// whatever a party could do sooner, counts for nothing.
    /// </summary>
    public float leastSeconds =>
        looseEnds.Count == 0 && float.IsFinite(quickestWin)
            ? quickestWin
            : throw new ContentException($"{name} does not end");

    internal Entity Build()
    {
        if (looseEnds.Count > 0) throw new ContentException($"{name} does not end");

        var machine = new GameFlowStateMachine
        {
            name = "Steps",
            states = [.. states.Select(state => new ZuFsmChildState(state, default))]
        };
        controller.gameFlowGraph = new()
        {
            name = name,
            layers = [new GameFlowLayer { name = "Flow", defaultState = states[0], stateMachine = machine }],
        };
        return root;
    }

    static GameFlowStateTransition Exit(GameFlowStateContainer from, string name)
    {
        var transition = new GameFlowStateTransition { name = name };
        from.transitions = [.. from.transitions, transition];
        return transition;
    }

    GameFlowStateContainer Append(GameFlowState state, GameFlowStateContext context)
    {
        // Peers number the states by their names, which therefore differ.
        state.name = $"{states.Count} {state.GetType().Name}";
        var container = new GameFlowStateContainer { name = state.name, content = state };
        context.InitializeInternal(controller, container);
        controller.contextDatas.Add(new() { context = context });
        foreach (var end in looseEnds) end.destinationState = container;
        states.Add(container);
        least += LeastSeconds(state, context);
        return container;
    }

    static float LeastSeconds(GameFlowState state, GameFlowStateContext context) => (state, context) switch
    {
        (WaitState wait, _) => wait.waitDuration,
        (TeleportState teleport, _) => teleport.waitDuration,
        (PlayStoryBlockState { onlyForTutorial: false } story, _) => story.waitDuration,
        (CheckPointState, CheckPointStateContext { checkPoint: { } checkPoint }) => checkPoint.LeastSeconds(),
        _ => 0,
    } is var seconds && seconds > 0 ? seconds : 0;

    FlowBuilder Branch(GameFlowStateContainer fork, params (string name, Action<FlowBuilder> steps)[] ways)
    {
        List<GameFlowStateTransition> ends = [];
        float before = least, quickest = float.PositiveInfinity;
        foreach (var way in ways)
        {
            (looseEnds, least) = ([Exit(fork, way.name)], before);
            way.steps(this);
            ends.AddRange(looseEnds);

            // A way that has ended leads nowhere that the others do.
            if (looseEnds.Count > 0) quickest = Math.Min(quickest, least);
        }

        (looseEnds, least) = (ends, float.IsPositiveInfinity(quickest) ? before : quickest);
        return this;
    }
}
