using ZuNet;

namespace ZuUtility;

/// <summary>Scratch buffers and their storage, for any thread.</summary>
public static class NetBufferPool
{
    static readonly Queue<NetBuffer> netBufferPool = new(32);
    static readonly List<byte[]> storagePool = new(32);

    public static NetBuffer CreateNetBuffer(int initialCapacity = 128)
    {
        NetBuffer? buffer;
        lock (netBufferPool) netBufferPool.TryDequeue(out buffer);
        buffer ??= new NetBuffer();
        buffer.data = GetStorage(initialCapacity);
        return buffer;
    }

    /// <summary>The first spare array that is long enough, old bytes and all, or else a new one.</summary>
    public static byte[] GetStorage(int minimumCapacityInBytes)
    {
        lock (storagePool)
        {
            for (int i = 0; i < storagePool.Count; i++)
            {
                byte[] storage = storagePool[i];
                if (storage.Length < minimumCapacityInBytes) continue;

                storagePool.RemoveAt(i);
                return storage;
            }
        }

        return new byte[minimumCapacityInBytes];
    }

    public static void Recycle(NetBuffer buffer)
    {
        buffer.Clear();
        Recycle(buffer.data);
        buffer.data = [];
        lock (netBufferPool) netBufferPool.Enqueue(buffer);
    }

    public static void Recycle(byte[] storage)
    {
        lock (storagePool) storagePool.Add(storage);
    }
}
