/*
 * Names one owned item and which of its levels to raise. The upgrade type travels as its number, 0
 * for Normal and 1 for LimitBreak, so renumbering the enum changes the wire format.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Utils;

/// <summary>Buys the next level or limit break of an item.</summary>
public struct UpgradeInventoryItemRequest : INetSerializable
{
    public uint inventoryItemID;
    public InventoryItemUpgradeType upgradeType;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(inventoryItemID);
        buffer.WriteVarUInt32((uint)upgradeType);
    }

    public void Deserialize(NetBuffer buffer)
    {
        inventoryItemID = buffer.ReadVarUInt32();
        upgradeType = (InventoryItemUpgradeType)buffer.ReadVarUInt32();
    }
}
