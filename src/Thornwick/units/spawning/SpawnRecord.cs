using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>Which checkpoint process spawned a unit, and under what number.</summary>
public readonly record struct CheckPointSpawn(uint checkPointID, uint checkPointProcessID, uint spawnID);

/// <summary>A spawned unit's creation data, which every peer reads back.</summary>
public readonly record struct SpawnRecord(CheckPointSpawn? checkPoint, Vector3? destination, string spawnAnimation)
{
    const int CheckPointBit = 1, DestinationBit = 2;
    const int InitialCapacity = 64;

    public static byte EncodeStates(bool isSpawnedByCheckPointProcess, bool hasDestination) =>
        (byte)((isSpawnedByCheckPointProcess ? CheckPointBit : 0) | (hasDestination ? DestinationBit : 0));

    public static void DecodeStates(byte states, out bool isSpawnedByCheckPointProcess, out bool hasDestination) =>
        (isSpawnedByCheckPointProcess, hasDestination) =
            ((states & CheckPointBit) != 0, (states & DestinationBit) != 0);

    public static SpawnRecord Read(NetBuffer buffer)
    {
        DecodeStates(buffer.ReadByte(), out bool hasCheckPoint, out bool hasDestination);
        return new SpawnRecord(
            hasCheckPoint ? new(buffer.ReadVarUInt32(), buffer.ReadVarUInt32(), buffer.ReadVarUInt32()) : null,
            hasDestination ? buffer.ReadVector3() : null,
            buffer.ReadString());
    }

    /// <summary>One array of bytes: the record, then whatever the spawner's own hook and its caller add.</summary>
    public object[] CreateInstantiationData(Action<NetBuffer>? writeExtra)
    {
        var buffer = NetBufferPool.CreateNetBuffer(InitialCapacity);
        buffer.Write(EncodeStates(checkPoint.HasValue, destination.HasValue));
        if (checkPoint is { } ids)
        {
            buffer.WriteVarUInt32(ids.checkPointID);
            buffer.WriteVarUInt32(ids.checkPointProcessID);
            buffer.WriteVarUInt32(ids.spawnID);
        }

        WriteMainInstantiationData(buffer);
        writeExtra?.Invoke(buffer);
        byte[] bytes = buffer.bytes.ToArray();
        NetBufferPool.Recycle(buffer);
        return [bytes];
    }

    /// <summary>Logs an error for an asset that the room cannot spawn.</summary>
    internal static bool CheckAsset(string assetID)
    {
        if (GameNetworking.networkAssetPool.GetTemplate(assetID) != null) return true;

        Log.Error($"Network asset [{assetID}] is not defined");
        return false;
    }

    internal static string Choose(string? overriding, string animation) =>
        string.IsNullOrEmpty(overriding) ? animation : overriding;

    /// <summary>
    /// Nobody owns the unit, so whoever is master controls it and it outlasts the peer that spawned it.
    /// </summary>
    internal bool Spawn(string assetID, Vector3 position, Quaternion rotation, Action<NetBuffer>? writeExtra)
    {
        if (!CheckAsset(assetID)) return false;

        GameNetworking.NetworkInstantiatePersistent(
            assetID, position, rotation, CreateInstantiationData(writeExtra), requestOwnership: false, channelID: 0);
        return true;
    }

    void WriteMainInstantiationData(NetBuffer buffer)
    {
        if (destination is { } point) buffer.Write(point);
        buffer.Write(spawnAnimation);
    }
}
