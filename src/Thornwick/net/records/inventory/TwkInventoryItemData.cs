/*
 * Describes one owned item by four common fields and a part that depends on itemType: a limit
 * break level for skills, a variation for equipment, and nothing for General or Costume. The type
 * is written ahead of that part, because Deserialize must know it before it can tell what to read
 * next.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>One item that a player owns.</summary>
public record struct TwkInventoryItemData : INetSerializable
{
    /// <summary>Names this copy; <see cref="itemID"/> names its design.</summary>
    public uint id;
    public uint itemID;
    public uint level;
    public InventoryItemType itemType;

    /// <summary>For skills only.</summary>
    public uint limitBreakLevel;

    /// <summary>For equipment only, which always has one.</summary>
    public EquipmentVariationData? equipmentVariationData;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(id);
        buffer.WriteVarUInt32(itemID);
        buffer.WriteVarUInt32(level);
        buffer.WriteVarUInt32((uint)itemType);
        if (itemType == InventoryItemType.Skill) buffer.WriteVarUInt32(limitBreakLevel);
        else if (itemType == InventoryItemType.Equipment)
            buffer.Write(equipmentVariationData ?? throw new InvalidOperationException("Equipment has no variation"));
    }

    public void Deserialize(NetBuffer buffer)
    {
        id = buffer.ReadVarUInt32();
        itemID = buffer.ReadVarUInt32();
        level = buffer.ReadVarUInt32();
        itemType = (InventoryItemType)buffer.ReadVarUInt32();
        // The level is read only where Serialize wrote one. A Costume holding limitBreakLevel 3
        // therefore comes back with 0.
        limitBreakLevel = itemType == InventoryItemType.Skill ? buffer.ReadVarUInt32() : 0;
        equipmentVariationData =
            itemType == InventoryItemType.Equipment ? buffer.ReadNetSerializable<EquipmentVariationData>() : null;
    }
}
