/*
 * Init turns a null statePaths into an empty set, so enumerating the proxy afterwards does not
 * throw.
 */
using ZuAnimation;

namespace Zu.Tests;

public sealed class ZuAnimatorStatesProxyTests
{
    [Fact]
    public void ASetWithoutPathsIsEmptiedOnLoadingRatherThanFailingTheLoad()
    {
        var proxy = new ZuAnimatorStatesProxy("Base.Idle", "Base.Run") { statePaths = null! };

        proxy.Init();

        Assert.Empty(proxy);
    }
}
