/*
 * Names a consumable and how many of it to sell. The id goes before the count in both methods, and
 * both values travel as given, zero included.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Sells some of one consumable.</summary>
public struct SellConsumableRequest : INetSerializable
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
