/*
 * Pairs a consumable's id with a count. Both are unsigned, so the pair itself cannot tell a price
 * from a gain; its user has to know which is meant.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>A price or a gain in one consumable.</summary>
public struct ConsumableAmount : INetSerializable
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
