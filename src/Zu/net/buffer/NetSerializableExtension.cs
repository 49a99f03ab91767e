namespace ZuUtility;

/// <summary>For records that travel as opaque bytes.</summary>
public static class NetSerializableExtension
{
    public static byte[] ToBytes<T>(this T record) where T : INetSerializable
    {
        var buffer = NetBufferPool.CreateNetBuffer();
        buffer.Write(record);
        byte[] bytes = buffer.bytes.ToArray();
        NetBufferPool.Recycle(buffer);
        return bytes;
    }

    public static T FromBytes<T>(this byte[] bytes) where T : INetSerializable, new()
    {
        var buffer = NetBufferPool.CreateNetBuffer();
        buffer.WriteRaw(bytes);
        var record = buffer.ReadNetSerializable<T>();
        NetBufferPool.Recycle(buffer);
        return record;
    }
}
