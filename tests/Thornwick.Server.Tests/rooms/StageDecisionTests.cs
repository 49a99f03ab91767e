/*
 * Checks that what a master has decided about a stage reaches players who come later, and that a
 * new master takes over what the old one left undone. OnSceneObject wires a flow or a chest
 * manager to a network object by hand, and the test then drives it as the master would.
 * HeardByAJoiner closes the sequence with a marker event, lets a raw peer join and returns the
 * object events that it was sent. The real client must have entered before anything is raised, and
 * the peer's seat must still be free.
 */
using System.Net;
using ZuEngine.Testing;
using ZuFsm;
using ZuGameClient;
using ZuGameUtility;

namespace Thornwick.Server.Tests;

/// <summary>
/// The real client in a real room, with the stage's flow and chests on scene objects, and raw peers beside it: one
/// that was master before it, or one that joins once it has decided things.
/// </summary>
public sealed class StageDecisionTests : RoomTest
{
    /// <summary>An object event that nothing handles, raised last, so that a joiner knows it has heard all.</summary>
    const uint Closing = 7;

    /// <summary>
    /// Pass moves on from within its own OnEnterState, so the change to Hold begins before the
    /// entry into Pass has returned. The joiner must hear a single event, of code 0 with the index
    /// of Hold, and none for Pass.
    /// </summary>
    [Fact]
    public void AJoinerEntersTheStateThatTheMasterIsInWhenAStateMovedOnAsItWasEntered()
    {
        Enter(seat: 0);
        // The wait is far longer than the test, so the flow is still in Hold when the peer joins.
        var hold = new WaitState { name = "Hold", waitDuration = 1000 };
        var flow = OnSceneObject(FlowOf(new PassingState { name = "Pass" }, hold));
        RunUntil(() => flow.currentState == hold);

        Assert.Equal([(0u, (uint)Array.IndexOf(flow.GetGameFlowStates(), hold))], HeardByAJoiner(flow));
    }

    [Fact]
    public void ANewMasterStartsAFlowThatTheOldOneNeverStarted()
    {
        var first = Join(seat: 0);
        // The peer must be in the room as its master before the client enters, or the client would
        // start the flow itself.
        first.Expect(38, 39);
        Enter(seat: 1);
        var hold = new WaitState { name = "Hold", waitDuration = 1000 };
        var flow = OnSceneObject(FlowOf(hold));
        // The flow gets three frames in which it could start, so the null below shows that a guest
        // leaves the start to the master.
        RunFrames(3);
        Assert.Null(flow.currentState);

        // The master's leaving is the only thing that changes here, so it is what makes the client
        // start the flow.
        first.Dispose();
        RunUntil(() => flow.currentState != null);
        Assert.Same(hold, flow.currentState);
    }

    [Fact]
    public void AJoinerHearsOfEveryChestThatWasActivatedAndOpened()
    {
        Enter(seat: 0);
        GameChestBox[] boxes = [Chest(0), Chest(1), Chest(2)];
        var chests = OnSceneObject(new GameChestBoxManager { chestBoxes = boxes });
        // All three boxes are asked for, so the set is known whichever order they are activated
        // in. That is why the activated numbers are sorted below, while the opened ones must keep
        // the order of the calls, 2 and then 0.
        chests.GenerateChestBox(3);
        chests.OpenChestBox(boxes[2]);
        chests.OpenChestBox(boxes[0]);

        var heard = HeardByAJoiner(chests);
        uint[] activated = [.. heard.Where(each => each.code == 0).Select(each => each.number).Order()];
        (uint, uint)[] opened = [.. heard.Where(each => each.code == 1)];
        Assert.Equal([0u, 1, 2], activated);
        Assert.Equal([(1u, 2u), (1u, 0u)], opened);
    }

    [Theory]
    [InlineData(EventTarget.All, true)]
    [InlineData(EventTarget.AccumulatedAllCached, true)]
    [InlineData(EventTarget.MasterPlayer, false)]
    [InlineData(EventTarget.AllViaServer, false)]
    [InlineData(null, false)]
    public void AnObjectEventRunsAtItsSenderInsideTheSendOnlyForTheTargetsThatComeBackToNobody(
        EventTarget? target, bool runsAtSend)
    {
        Enter(seat: 0);
        var chests = OnSceneObject(new GameChestBoxManager());
        var heard = new List<(uint, byte)>();
        // The handler belongs to this one network object and goes with it, so there is nothing to
        // unregister in a static table.
        chests.networkObject.RegisterEventHandler(Closing, (_, sender, data) => heard.Add((sender, data.ReadByte())));

        uint me = GameNetworking.localPlayer!.id;
        var raised = target is { } some
            ? chests.networkObject.RaiseEvent(Closing, some)
            : chests.networkObject.RaiseEvent(Closing, me);
        raised.netBuffer.Write((byte)9);
        raised.Send();
        // No frame has run since the send, so an event that comes back by way of the server cannot
        // be in the list yet.
        Assert.Equal(runsAtSend ? [(me, (byte)9)] : [], heard);
    }

    /// <summary>
    /// Closing is raised after all that the test did, and cached, so a later joiner gets it last
    /// and can stop reading there. The frames let it reach the server before the peer joins. Call
    /// it once, at the end, with the client in seat 0.
    /// </summary>
    List<(uint code, uint number)> HeardByAJoiner(NetworkBehaviour sceneObject)
    {
        sceneObject.networkObject.RaiseEvent(Closing, EventTarget.OthersCached).Send();
        RunFrames();
        return Join(seat: 1).ObjectEventsUntil(Closing);
    }

    /// <summary>
    /// The entity stays inactive until its network object has an id and is registered, so that the
    /// component finds both when it wakes. Each call uses the same id, so a test can have only one
    /// such object.
    /// </summary>
    static T OnSceneObject<T>(T component) where T : NetworkBehaviour
    {
        var entity = new Entity(typeof(T).Name) { isActive = false };
        var identity = entity.Add<NetworkObject>();
        entity.Add(component);
        identity.BeforeSave();
        identity.SetNetIdInternal(new NetworkInstanceID(5, 0));
        identity.RegisterInternal(null);
        entity.isActive = true;
        return component;
    }

    /// <summary>
    /// Builds a one-layer flow that starts in the first step and leads each step to the next. There
    /// must be at least one step, as the first is the default state.
    /// </summary>
    static GameFlowController FlowOf(params GameFlowState[] steps)
    {
        GameFlowStateContainer[] states = [.. steps.Select(step => new GameFlowStateContainer
        {
            name = step.name,
            content = step,
        })];
        // The last state gets no transition and so ends the chain: of two steps only the first
        // gets a "Next", and of one step none does.
        for (int i = 0; i + 1 < states.Length; i++)
            states[i].transitions = [new GameFlowStateTransition { name = "Next", destinationState = states[i + 1] }];

        var graph = new GameFlowGraph
        {
            name = "Flow",
            layers =
            [
                new GameFlowLayer
                {
                    name = "Flow",
                    defaultState = states[0],
                    stateMachine = new GameFlowStateMachine
                    {
                        name = "Steps",
                        states = [.. states.Select(state => new ZuFsmChildState(state, default))],
                    },
                },
            ],
        };
        graph.Initialize();
        return new GameFlowController { gameFlowGraph = graph };
    }

    /// <summary>
    /// The uid is the number by which the test recognises a chest in the events, so the chests of
    /// one manager need different ones.
    /// </summary>
    static GameChestBox Chest(uint uid) => new Entity($"Chest {uid}").Add(new GameChestBox
    {
        chestBoxContent = new("Lid"),
        condition = new Entity("Never").Add<Unfulfilled>(),
        uid = uid,
    });

    /// <summary>A state that moves on as soon as it has been entered.</summary>
    sealed class PassingState : GameFlowState<GameFlowStateContext>
    {
        protected override void OnEnterState(GameFlowStateContext context) => context.GotoNextState();
    }

    sealed class Unfulfilled : Condition
    {
        public override bool IsFullfilled() => false;
    }
}
