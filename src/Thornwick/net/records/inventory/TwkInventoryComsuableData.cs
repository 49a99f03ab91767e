/*
 * Holds a player's stock of one consumable. Its fields and wire order match those of
 * ConsumableAmount, but the types are separate and need an explicit conversion between them.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>How many of one consumable a player holds.</summary>
public struct TwkInventoryComsuableData : INetSerializable
{
    public uint consumableItemID;
    public uint count;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(consumableItemID);
        buffer.WriteVarUInt32(count);
    }

    public void Deserialize(NetBuffer buffer)
    {
        consumableItemID = buffer.ReadVarUInt32();
        count = buffer.ReadVarUInt32();
    }
}
