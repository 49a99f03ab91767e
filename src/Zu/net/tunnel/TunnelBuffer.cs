using ZuUtility;

namespace TcpTunnel;

/// <summary>One datagram in flight, in pooled storage that may be longer than it.</summary>
public readonly record struct TunnelBuffer(byte[] buffer, int bufferSize)
{
    public ReadOnlySpan<byte> bytes => buffer.AsSpan(0, bufferSize);

    public static TunnelBuffer CopyOf(ReadOnlySpan<byte> datagram)
    {
        byte[] storage = NetBufferPool.GetStorage(datagram.Length);
        datagram.CopyTo(storage);
        return new TunnelBuffer(storage, datagram.Length);
    }

    public void Recycle() => NetBufferPool.Recycle(buffer);
}
