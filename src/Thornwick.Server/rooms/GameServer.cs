using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server;

/// <summary>
/// Runs every game room on one port. It relays and remembers, and leaves the game's rules to each room's master.
/// A message that breaks a rule throws <see cref="InvalidDataException"/>, which drops it with one log line.
/// </summary>
public sealed class GameServer : IDisposable
{
    const double TicketSeconds = 120;

    internal readonly ServerPeer peer;

    /// <summary>Tells the clients of the rooms' tunnel apart, which all reach the rooms from this machine.</summary>
    public TunnelledAddresses tunnelled { get; } = new();
    readonly HashSet<string> assetIDs;
    readonly ConcurrentDictionary<string, Ticket> tickets = new();
    uint lastRoomID;
    double nextExpiry;

    /// <param name="assetIDs">All that may be instantiated.</param>
    public GameServer(IPAddress address, int port, HashSet<string> assetIDs, ServerLimits? limits = null)
    {
        this.assetIDs = assetIDs;
        ZuGameNetBufferExtension.RegisterSeraializationHandler();
        var config = new UdpConfig(GameClient.AppIdentifier) { connectionTimeout = 10 };
        (limits ?? new()).BoundHandshakes(config);
        peer = new ServerPeer(config, address, port, tunnelled: tunnelled);
        peer.disconnected += Forget;
        peer.ticked += ExpireTickets;
        peer.OnMessage((uint)ClientMessage.RegisterPlayer, Register);
        peer.OnMessage((uint)ClientMessage.RegisterDedicatedPlayer, (connection, _) => connection.Push(
            (uint)ServerMessage.DedicatedRegistrationFailed,
            buffer => buffer.Write("Dedicated players are not served")));

        On(ClientMessage.JoinChannel, (from, body) =>
            from.room.Join(from, body.ReadNetSerializable<JoinChannelPacket>()));
        On(ClientMessage.LeaveChannel, (from, body) =>
            from.room.Leave(from, body.ReadNetSerializable<LeaveChannelPacket>()));
        On(ClientMessage.RaiseEvent, (from, body) => from.room.RelayEvent(from, body));
        On(ClientMessage.RaiseObjectEvent, (from, body) => from.room.RelayObjectEvent(from, body));
        On(ClientMessage.Rpc, (from, body) => from.room.RelayRpc(from, body));
        On(ClientMessage.ObjectStates, (from, body) => from.room.RelayStates(from, body));
        On(ClientMessage.DestroyObject, (from, body) => from.room.Destroy(from, body));
        On(ClientMessage.TransferObject, (from, body) => from.room.Transfer(from, body));
        On(ClientMessage.SetOwnership, (from, body) => from.room.SetOwnership(from, body));
        foreach (var scope in Enum.GetValues<PropertyScope>())
        {
            On(scope.Request(isRemoval: false), (from, body) => from.room.SetProperties(from, scope, body));
            On(scope.Request(isRemoval: true), (from, body) => from.room.RemoveProperties(from, scope, body));
        }

        OnInstantiate(ClientMessage.Instantiate);
        OnInstantiate(ClientMessage.InstantiatePersistent);
        OnInstantiate(ClientMessage.InstantiateWithOwner);
        OnInstantiate(ClientMessage.InstantiatePersistentWithOwner);
        peer.Start();
    }

    public int port => peer.port;

    /// <summary>
    /// Gives one token for each seat, good once and for two minutes. Only tickets and players refer to a room, so it
    /// is freed with the last of them. Any thread may call this.
    /// </summary>
    public (uint roomID, string[] tokens) OpenRoom(RoomPlan plan)
    {
        var room = new GameRoom(plan, assetIDs, peer.Post);
        string[] tokens = [.. plan.seats.Select(_ => RandomNumberGenerator.GetHexString(32))];
        foreach (var (token, seat) in tokens.Zip(plan.seats))
            tickets[token] = new(room, seat, peer.time + TicketSeconds);
        return (Interlocked.Increment(ref lastRoomID), tokens);
    }

    public void Dispose() => peer.Dispose();

    static RoomPlayer PlayerOf(UdpConnection connection) =>
        connection.tag as RoomPlayer ?? throw new InvalidDataException("A message came before registration");

    static void Forget(UdpConnection connection)
    {
        if (connection.tag is RoomPlayer player) player.room.Remove(player);
        connection.tag = null;
    }

    void On(ClientMessage type, Action<RoomPlayer, IncomingMessage> handle) =>
        peer.OnMessage((uint)type, (connection, body) => handle(PlayerOf(connection), body));

    void OnInstantiate(ClientMessage type) => peer.OnRequest((uint)type, request =>
    {
        var from = PlayerOf(request.connection);
        var id = from.room.Instantiate(from, type, request.body);
        request.Succeed(buffer => buffer.Write(id));
    });

    void Register(UdpConnection connection, IncomingMessage body)
    {
        if (connection.tag != null) throw new InvalidDataException("A player registered twice");

        // The token comes out of the map here, so it can reach no other player.
        var parameters = body.ReadStringObjectDictionary();
        parameters.Remove(GameNetworking.AccessTokenKey, out object? token);
        if (token is string text && tickets.TryRemove(text, out var ticket))
        {
            connection.tag = ticket.room.Admit(connection, ticket.seat, parameters);
            return;
        }

        peer.Warn(connection, $"Refused the access token of {peer.ClientOf(connection)}");
        connection.Push((uint)ServerMessage.RegistrationFailed, buffer => buffer.Write("Invalid access token"));
    }

    void ExpireTickets()
    {
        if (peer.time < nextExpiry) return;

        nextExpiry = peer.time + 1;
        foreach (var (token, ticket) in tickets)
        {
            if (ticket.expiry < peer.time) tickets.TryRemove(token, out _);
        }
    }

    sealed record Ticket(GameRoom room, Seat seat, double expiry);
}
