/*
 * Carries the id of one owned item. The request has no count, since it concerns a single item.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Sells one owned item.</summary>
public struct SellInventoryItemRequest : INetSerializable
{
    public uint inventoryItemID;

    public readonly void Serialize(NetBuffer buffer) => buffer.WriteVarUInt32(inventoryItemID);

    public void Deserialize(NetBuffer buffer) => inventoryItemID = buffer.ReadVarUInt32();
}
