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

        Assert.Null(controller.GetCachedComponentInChildren<GameFlowManager>());
        child.Add<GameFlowManager>();
        Assert.Null(controller.GetCachedComponentInChildren<GameFlowManager>());

        var own = holder.Add<GameFlowManager>();
        Assert.Same(own, controller.GetCachedComponent<GameFlowManager>());
        own.DestroyNow();
        var again = holder.Add<GameFlowManager>();
        Assert.Same(again, controller.GetCachedComponent<GameFlowManager>());
    }
}
