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

    /// <exception cref="InvalidDataException">
    /// The bytes are not such a record. The scratch buffer goes back to the pool all the same.
    /// </exception>
    public static T FromBytes<T>(this byte[] bytes) where T : INetSerializable, new()
    {
        var buffer = NetBufferPool.CreateNetBuffer();
        try
        {
            buffer.WriteRaw(bytes);
            return buffer.ReadNetSerializable<T>();
        }
        finally
        {
            NetBufferPool.Recycle(buffer);
        }
    }

    /// <summary>
    /// Reads a record out of a value that another peer sent, which may be anything: not such a record, it gives
    /// false and one warning that names what it should have been.
    /// </summary>
    public static bool TryReadRecord<T>(this object? value, string name, out T record) where T : INetSerializable, new()
    {
        record = default!;
        try
        {
            if (value is byte[] bytes)
            {
                record = bytes.FromBytes<T>();
                return true;
            }

            Log.Warning($"{name} came as {value?.GetType().Name ?? "nothing"} instead of a record");
        }
        catch (InvalidDataException exception)
        {
            Log.Warning($"{name} does not read: {exception.Message}");
        }

        return false;
    }
}
