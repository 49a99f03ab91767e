/*
 * Frames a message as its variable-length type followed by the payload, a layout that
 * Request.Answer also builds on for responses.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Server;

/// <summary>Messages that a server sends unasked.</summary>
public static class Pushing
{
    public static void Push(this UdpConnection connection, uint type, Action<NetBuffer>? write = null,
        Delivery delivery = Delivery.ReliableOrdered, int channel = 0)
    {
        // The buffer returns to the pool after Send, so the write callback must not keep it.
        var buffer = NetBufferPool.CreateNetBuffer();
        buffer.WriteVarUInt32(type);
        write?.Invoke(buffer);
        connection.Send(buffer, delivery, channel);
        NetBufferPool.Recycle(buffer);
    }

    public static void Push(this UdpConnection connection, uint type, INetSerializable record) =>
        connection.Push(type, record.Serialize);
}
