/*
 * Registers handlers on a bare NetworkPeer and disposes it twice, to pin which registrations hold
 * and that clean-up runs once.
 */
using ZuUtility;

namespace Zu.Tests;

public sealed class NetworkPeerTests
{
    [Fact]
    public void OnlyTypesAboveTheFramingsTakeAHandlerAndTheLastOneHolds()
    {
        var peer = new Peer();
        MessageHandler first = (_, _) => { }, second = (_, _) => { };
        // The limit itself is reserved too, and registering it is ignored without an exception.
        peer.RegisterHandler(NetworkPeer.SystemPreservedMsgType, first);
        peer.RegisterHandler(40, first);
        peer.RegisterHandler(40, second);
        // Null is ignored as well, so it cannot be used to remove a handler.
        peer.RegisterHandler(40, null);

        Assert.Null(peer.GetHandler(NetworkPeer.SystemPreservedMsgType));
        Assert.Same(second, peer.GetHandler(40));
    }

    [Fact]
    public void APeerCleansUpOnceHoweverOftenItIsDisposed()
    {
        var peer = new Peer();
        peer.Dispose();
        peer.Dispose();

        Assert.Equal([true], peer.cleanUps);
    }

    sealed class Peer : NetworkPeer
    {
        public readonly List<bool> cleanUps = [];

        protected override void OnDisposed(bool disposing) => cleanUps.Add(disposing);
    }
}
