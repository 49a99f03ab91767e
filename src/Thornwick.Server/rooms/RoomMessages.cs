using ZuGameClient;
using ZuNet;

namespace Thornwick.Server;

/// <summary>Building and sending the pushes that go to several players or are kept.</summary>
static class RoomMessages
{
    public static NetBuffer Compose(ServerMessage type, Action<NetBuffer> write)
    {
        var message = new NetBuffer(64);
        message.WriteVarUInt32((uint)type);
        write(message);
        return message;
    }

    public static void Push(this IEnumerable<RoomPlayer> players, ServerMessage type, Action<NetBuffer> write) =>
        players.Send(Compose(type, write));

    public static void Send(
        this IEnumerable<RoomPlayer> players, NetBuffer message, Delivery delivery =
            Delivery.ReliableOrdered, int channel = 0)
    {
        foreach (var player in players) player.connection.Send(message, delivery, channel);
    }

    /// <summary>
    /// Appends the unread rest of a message bit for bit: a payload starts and ends anywhere within a byte.
    /// </summary>
    public static void CopyRestOf(this NetBuffer target, NetBuffer source)
    {
        while (source.remainingBits > 0)
        {
            int count = Math.Min(source.remainingBits, 32);
            target.WriteBits(source.ReadBits(count), count);
        }
    }

    public static void Require(
        [System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool condition, string complaint)
    {
        if (!condition) throw new InvalidDataException(complaint);
    }
}
