/*
 * Checks how GameNetworking calls its event listeners, using offline mode to raise the events.
 * Listeners append to one shared list, so both the number and the order of calls can be compared.
 */
using ZuEngine.Testing;
using ZuGameClient;

namespace Zu.Tests;

public sealed class ListenerTests : EngineTest
{
    readonly List<string> heard = [];

    [Fact]
    public void AListenerIsHeardOnceInEachOfItsListsAndOneUnregistrationEndsBoth()
    {
        var both = new Both(heard, "both");
        GameNetworking.RegisterEventListener(both);
        // The second registration of the same object must add nothing, or each of its lines would
        // appear twice below.
        GameNetworking.RegisterEventListener(both);
        GameNetworking.RegisterEventListener(new Both(heard, "second"));

        GameNetworking.StartOfflineMode();
        GameNetworking.RegisterPlayer("Ash");
        GameNetworking.JoinChannel(0);
        Assert.Equal(
            ["both connected", "second connected", "both registered", "second registered", "both joined 0",
                "second joined 0"], heard);

        heard.Clear();
        // One call removes the listener from the connection list and the channel list alike. The
        // disconnection then reaches only the second one, with a null reason that is written as
        // "none".
        GameNetworking.UnregisterEventListener(both);
        GameNetworking.DisconnectFromGameServer();
        Assert.Equal(["second disconnected (none)"], heard);
    }

    [Fact]
    public void AListenerThatThrowsEndsThePassAndReachesTheCaller()
    {
        // Registration order is call order, so the throwing listener runs first and the later one
        // is never reached.
        GameNetworking.RegisterEventListener(new Throwing());
        GameNetworking.RegisterEventListener(new Both(heard, "later"));

        Assert.Throws<InvalidOperationException>(() => GameNetworking.StartOfflineMode());
        Assert.Empty(heard);
    }

    sealed class Both(List<string> heard, string name)
        : IGameNetworkConnectionEventListener, IGameNetworkChannelEventListener
    {
        public void OnConnected() => heard.Add($"{name} connected");
        public void OnDisconnected(string? reason) => heard.Add($"{name} disconnected ({reason ?? "none"})");
        public void OnLocalPlayerRegistered() => heard.Add($"{name} registered");
        public void OnJoinedChannel(GameChannel channel) => heard.Add($"{name} joined {channel.id}");
    }

    sealed class Throwing : IGameNetworkConnectionEventListener
    {
        public void OnConnected() => throw new InvalidOperationException("listener");
    }
}
