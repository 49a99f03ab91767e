/*
 * Checks how a flow graph indexes its states and which state classes it offers. Initialize walks
 * the layers' state machines and records a path for each state and machine; lookups then go by
 * path hash or by the object itself. The helpers at the end build a one-layer graph, so each test
 * only describes its root machine.
 */
using ZuFsm;

namespace Thornwick.Tests;

public sealed class GameFlowGraphTests
{
    [Fact]
    public void StatesAreNumberedByTheHashesOfTheirPathsAndLookedUpByThem()
    {
        var (gate, hall, stair) = (new WaitState(), new WaitState(), new WaitState());
        var wing = new GameFlowStateMachine { name = "Wing", states = [Child("Stair", stair)] };
        var root = new GameFlowStateMachine
        {
            name = "Root",
            states = [Child("Gate", gate), Child("Hall", hall)],
            stateMachines = [new ZuFsmChildStateMachine(wing, default)],
        };
        var graph = Graph(root);

        string[] paths = ["Gate", "Hall", ".Wing.Stair"];
        // The root's own name is not part of a path: its states are plain "Gate" and "Hall", while
        // a nested machine adds a leading dot, as in ".Wing.Stair". The infos come out in the
        // order of the hashes.
        Assert.Equal(paths.OrderBy(GameFlowGraph.StringToHash), graph.GetAllStateInfos().Select(info => info.fullPath));
        Assert.Equal(
            ["", ".Wing"], graph.GetAllStateMachineInfos().OrderBy(info => info.fullPath).Select(info => info.fullPath));
        Assert.Same(stair, graph.GetStateInfo(GameFlowGraph.StringToHash(".Wing.Stair")).state);
        // The parents listed for a state are the machines above the one that holds it, so stair
        // names the root and not Wing.
        Assert.Equal([root], graph.GetStateInfo(stair).parentStateMachines!);
        Assert.Same(root, graph.GetStateMachineInfo(wing).parentStateMachineInfo!.stateMachine);
        // An unknown hash still returns an info, whose state is null, so callers test the state.
        Assert.Null(graph.GetStateInfo(GameFlowGraph.StringToHash("Cellar")).state);
    }

    [Fact]
    public void OneStateInTwoPlacesIsFoundWhereItWasMetLast()
    {
        // Whichever path hashes the lower, the walk's order decides, as it does on every peer.
        var shared = new WaitState();
        var root = new GameFlowStateMachine { name = "Root", states = [Child("Gate", shared), Child("Hall", shared)] };
        var graph = Graph(root);

        Assert.Equal("Hall", graph.GetStateInfo(shared).fullPath);
        // Changing the states does not update the graph by itself; Initialize has to run again to
        // rebuild the lookups.
        root.states = [Child("Hall", shared), Child("Gate", shared)];
        graph.Initialize();
        Assert.Equal("Gate", graph.GetStateInfo(shared).fullPath);
    }

    [Fact]
    public void EveryConcreteStateClassThatNamesItselfIsOfferedFromEveryModule()
    {
        var offered = GameFlowGraph.GetStateTypeDefinitions();
        Assert.All(offered, each => Assert.Equal(typeof(GameFlowStateContainer), each.zuFsmStateType));
        var names = offered.ToDictionary(each => each.zuFsmStateContentType, each => each.name);
        Assert.Equal("Check Point", names[typeof(CheckPointState)]);
        Assert.Equal("Test Ring", names[typeof(RingState)]);
        // UnnamedState derives from a class that carries the attribute, so an inherited attribute
        // must not count. AbstractState has its own but cannot be instantiated.
        Assert.False(names.ContainsKey(typeof(UnnamedState)) || names.ContainsKey(typeof(AbstractState)));
    }

    [GameFlowStateDefinition("Test Ring")]
    public sealed class RingState : AbstractState;

    public sealed class UnnamedState : AbstractState;

    [GameFlowStateDefinition("Test Abstract")]
    public abstract class AbstractState : MasterFlowState<WaitStateContext>
    {
        protected override void Decide(WaitStateContext context)
        {
        }
    }

    /// <summary>
    /// Each call makes a new container, which is how one state can stand in two places under two
    /// names.
    /// </summary>
    static ZuFsmChildState Child(string name, GameFlowState state) =>
        new(new GameFlowStateContainer { name = name, content = state }, default);

    static GameFlowGraph Graph(GameFlowStateMachine root)
    {
        var graph = new GameFlowGraph { layers = [new GameFlowLayer { stateMachine = root }] };
        graph.Initialize();
        return graph;
    }
}
