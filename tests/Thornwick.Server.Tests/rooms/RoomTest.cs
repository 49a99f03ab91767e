using System.Net;
using ZuEngine.Testing;
using ZuGameClient;

namespace Thornwick.Server.Tests;

/// <summary>The real client in a real room of two seats, with raw peers beside it.</summary>
public abstract class RoomTest : EngineTest
{
    protected readonly GameServer server = new(IPAddress.Loopback, 0, []);
    readonly List<RawPeer> peers = [];
    readonly string[] tokens;

    protected RoomTest()
    {
        tokens = server.OpenRoom(new RoomPlan(new(), [new(7, "Ash", []), new(8, "Briar", [])], _ => { })).tokens;
        GameNetworkBehaviour.Initialize();
    }

    public override void Dispose()
    {
        GameNetworking.DisconnectFromGameServer();
        foreach (var peer in peers) peer.Dispose();
        base.Dispose();
        server.Dispose();
    }

    /// <summary>The real client takes the seat and joins the room's first channel.</summary>
    protected void Enter(int seat)
    {
        GameNetworking.ConnectToGameServer("127.0.0.1", server.port);
        RunUntil(() => GameNetworking.isConnected);
        GameNetworking.RegisterPlayer("", tokens[seat]);
        RunUntil(() => GameNetworking.isReady);
        GameNetworking.JoinChannel(0);
        RunUntil(() => GameNetworking.IsInChannel(0));
    }

    /// <summary>A raw peer takes the seat and joins the room's first channel.</summary>
    private protected RawPeer Join(int seat)
    {
        var peer = new RawPeer(server.port);
        peers.Add(peer);
        peer.Register(tokens[seat]);
        peer.Expect(35);
        peer.Send(34, 0, 0);
        return peer;
    }
}
