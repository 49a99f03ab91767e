/*
 * Checks two habits of the flow controller: remembering component lookups, and tidying its stored
 * state contexts before a save. Both tests drive a controller on an entity built in memory.
 */
using ZuGameClient;

namespace Thornwick.Tests;

public sealed class GameFlowControllerTests : EngineTest
{
    [Fact]
    public void AComponentIsLookedUpOnceAndAgainOnlyOnceWhatWasFoundHasBeenDestroyed()
    {
        var holder = new Entity("Flow");
        holder.Add<NetworkObject>();
        var controller = holder.Add<GameFlowController>();
        var child = new Entity("Part");
        child.transform.SetParent(holder.transform);

        // A miss is remembered as well: the manager added to the child afterwards is still not
        // found.
        Assert.Null(controller.GetCachedComponentInChildren<GameFlowManager>());
        child.Add<GameFlowManager>();
        Assert.Null(controller.GetCachedComponentInChildren<GameFlowManager>());

        var own = holder.Add<GameFlowManager>();
        Assert.Same(own, controller.GetCachedComponent<GameFlowManager>());
        // A destroyed component invalidates what was remembered, so the next call searches again
        // and finds the replacement.
        own.DestroyNow();
        var again = holder.Add<GameFlowManager>();
        Assert.Same(again, controller.GetCachedComponent<GameFlowManager>());
    }

    [Fact]
    public void StoringKeepsTheFirstContextOfEachStateAndLeavesEmptyEntriesToTheEarlyPass()
    {
        var controller = new Entity("Flow").Add<GameFlowController>();
        var (hall, gate) = (new GameFlowStateContainer(), new GameFlowStateContainer());
        GameFlowNodeContextData For(GameFlowStateContainer? container)
        {
            var context = new GameFlowStateContext();
            if (container != null) context.InitializeInternal(controller, container);
            return new() { context = context };
        }

        var first = For(hall);
        // Only the second context for hall is removed, taking six entries to five. Entries without
        // a context, and the one whose context has no container, do not count as duplicates of
        // each other and stay.
        controller.contextDatas = [new(), first, For(gate), For(hall), new(), For(null)];
        controller.BeforeSave();

        Assert.Equal(5, controller.contextDatas.Count);
        Assert.Same(first, controller.contextDatas[1]);
        Assert.Equal(
            [null, hall, gate, null, null], controller.contextDatas.Select(data => data.context?.stateContainer));
    }
}
