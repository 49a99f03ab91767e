/*
 * Carries a spawn's number and asset ID between peers; both methods must keep the same field
 * order, because the bytes do not say which is which.
 */
using ZuUtility;
using ZuNet;

namespace Thornwick;

/// <summary>A spawn that a checkpoint process has asked for.</summary>
public record struct UnitSpawn(uint spawnID, string assetID) : INetSerializable
{
    public uint spawnID = spawnID;
    public string assetID = assetID;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(spawnID);
        buffer.Write(assetID);
    }

    public void Deserialize(NetBuffer buffer)
    {
        spawnID = buffer.ReadVarUInt32();
        assetID = buffer.ReadString();
    }
}
