/*
 * Adds two stage pools one after the other and checks that TwkNetworkAssetPool.instance and
 * GameNetworking both keep the first.
 */
using ZuEngine.Testing;
using ZuGameClient;

namespace Thornwick.Tests;

public sealed class StageAssetPoolTests : EngineTest
{
    [Fact]
    public void ASecondStagePoolLeavesTheFirstInstalled()
    {
        var first = new Entity("Pool").Add(new TwkNetworkAssetPool());
        new Entity("Another pool").Add(new TwkNetworkAssetPool());
        RunFrames();

        Assert.Same(first, TwkNetworkAssetPool.instance);
        Assert.Same(first, GameNetworking.networkAssetPool);
    }
}
