/*
 * Ties a connection to its room, its seat and the description that other clients receive.
 * GameServer keeps it as the connection's tag, which leads later messages to the room.
 */
using ZuGameClient;
using ZuNet;

namespace Thornwick.Server;

/// <summary>A registered connection.</summary>
sealed class RoomPlayer(GameRoom room, UdpConnection connection, Seat seat, GamePlayerParams description)
{
    public GameRoom room { get; } = room;

    public UdpConnection connection { get; } = connection;

    public Seat seat { get; } = seat;

    public GamePlayerParams description { get; } = description;

    public uint id => description.id;

    public void Push(ServerMessage type, Action<NetBuffer> write) => connection.Push((uint)type, write);
}
