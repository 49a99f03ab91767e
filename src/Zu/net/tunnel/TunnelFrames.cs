using System.Buffers.Binary;
using ZuUtility;

namespace TcpTunnel;

/// <summary>Datagrams on a TCP stream: each is its length as a little-endian 32-bit integer, then its bytes.</summary>
public static class TunnelFrames
{
    const int HeaderSize = sizeof(int);

    public static async Task WriteAsync(Stream stream, ReadOnlyMemory<byte> datagram)
    {
        var frame = NetBufferPool.CreateNetBuffer(HeaderSize + datagram.Length);
        frame.Write(datagram.Length);
        frame.WriteRaw(datagram.Span);
        await stream.WriteAsync(frame.data.AsMemory(0, frame.lengthBytes)).ConfigureAwait(false);
        NetBufferPool.Recycle(frame);
    }

    /// <summary>
    /// Waits for the next datagram and returns its length. Throws at the end of the stream, and as soon as a header
    /// announces more than the destination holds.
    /// </summary>
    public static async ValueTask<int> ReadAsync(
        Stream stream, byte[] destination, CancellationToken cancellation = default)
    {
        await stream.ReadExactlyAsync(destination.AsMemory(0, HeaderSize), cancellation).ConfigureAwait(false);
        int size = BinaryPrimitives.ReadInt32LittleEndian(destination);
        if (size < 0 || size > destination.Length) throw new IOException($"A tunnel frame of {size} bytes");

        await stream.ReadExactlyAsync(destination.AsMemory(0, size), cancellation).ConfigureAwait(false);
        return size;
    }
}
