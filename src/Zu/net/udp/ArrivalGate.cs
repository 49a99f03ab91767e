using System.Net;
using LiteNetLib.Layers;

namespace ZuNet;

/// <summary>
/// Holds the datagrams that arrive before it opens. The library sends the handshake before it enters the new
/// connection in its table, so an answer that comes back at once, as on loopback, would otherwise find no connection,
/// be dropped, and leave the client waiting a whole handshake interval for the next try.
/// </summary>
sealed class ArrivalGate() : PacketLayerBase(0)
{
    readonly ManualResetEventSlim opened = new(false);

    public void Open() => opened.Set();

    /// <summary>Runs on the receiving thread, which waits here only while the connection is being made.</summary>
    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) =>
        opened.Wait();

    public override void ProcessOutBoundPacket(
        ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    { }
}
