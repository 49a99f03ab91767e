using System.Diagnostics.CodeAnalysis;
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>A character's loadout, as the inventory item id in each slot.</summary>
public struct CharacterEquipmentData : INetSerializable
{
    public uint characterInventoryItemID;
    public uint? skill1InventoryItemID;
    public uint? skill2InventoryItemID;
    public uint? skill3InventoryItemID;
    public uint? rangedWeaponInventoryItemID;
    public uint? meleeWeaponInventoryItemID;
    public uint? headInventoryItemID;
    public uint? bodyInventoryItemID;
    public uint? ring1InventoryItemID;
    public uint? ring2InventoryItemID;
    public uint? cosHeadInventoryItemID;
    public uint? cosUpperBodyInventoryItemID;
    public uint? cosLowerBodyInventoryItemID;
    public uint? cosBackInventoryItemID;
    public uint? cosArmsInventoryItemID;
    public uint? cosHandsInventoryItemID;
    public uint? cosLegsInventoryItemID;
    public uint? cosFeetInventoryItemID;
    public uint? cosSpecialInventoryItemID;

    [UnscopedRef]
    public ref uint? this[LoadoutSlot slot]
    {
        get
        {
            switch (slot)
            {
                case LoadoutSlot.Skill1: return ref skill1InventoryItemID;
                case LoadoutSlot.Skill2: return ref skill2InventoryItemID;
                case LoadoutSlot.Skill3: return ref skill3InventoryItemID;
                case LoadoutSlot.RangedWeapon: return ref rangedWeaponInventoryItemID;
                case LoadoutSlot.MeleeWeapon: return ref meleeWeaponInventoryItemID;
                case LoadoutSlot.Head: return ref headInventoryItemID;
                case LoadoutSlot.Body: return ref bodyInventoryItemID;
                case LoadoutSlot.Ring1: return ref ring1InventoryItemID;
                case LoadoutSlot.Ring2: return ref ring2InventoryItemID;
                case LoadoutSlot.CosHead: return ref cosHeadInventoryItemID;
                case LoadoutSlot.CosUpperBody: return ref cosUpperBodyInventoryItemID;
                case LoadoutSlot.CosLowerBody: return ref cosLowerBodyInventoryItemID;
                case LoadoutSlot.CosBack: return ref cosBackInventoryItemID;
                case LoadoutSlot.CosArms: return ref cosArmsInventoryItemID;
                case LoadoutSlot.CosHands: return ref cosHandsInventoryItemID;
                case LoadoutSlot.CosLegs: return ref cosLegsInventoryItemID;
                case LoadoutSlot.CosFeet: return ref cosFeetInventoryItemID;
                case LoadoutSlot.CosSpecial: return ref cosSpecialInventoryItemID;
                default: throw new ArgumentOutOfRangeException(nameof(slot));
            }
        }
    }

    public static void WriteNullableUInt32(NetBuffer buffer, uint? id) => buffer.WriteVarUInt32(unchecked(id + 1) ?? 0);

    public static uint? ReadNullableUInt32(NetBuffer buffer) =>
        buffer.ReadVarUInt32() is > 0 and var id ? id - 1 : null;

    /// <summary>
    /// Empties the slots that name an item that is not owned, or that repeat a skill or ring. Always true.
    /// </summary>
    public bool Verify(List<uint> ownedIDs)
    {
        foreach (var slot in LoadoutSlots.all) VerifyInventoryItemID(ref this[slot], ownedIDs);
        AvoidDuplicate(ref skill2InventoryItemID, skill1InventoryItemID);
        AvoidDuplicate(ref skill3InventoryItemID, skill1InventoryItemID);
        AvoidDuplicate(ref skill3InventoryItemID, skill2InventoryItemID);
        AvoidDuplicate(ref ring2InventoryItemID, ring1InventoryItemID);
        return true;
    }

    /// <summary>The loadout with each id replaced by its item; an id that names none leaves its slot empty.</summary>
    public PlayerGameData Resolve(TwkInventoryItemData character, Func<uint?, TwkInventoryItemData?> find)
    {
        var resolved = new PlayerGameData { characterInventoryItem = character };
        foreach (var slot in LoadoutSlots.all) resolved[slot] = find(this[slot]);
        return resolved;
    }

    public void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(characterInventoryItemID);
        foreach (var slot in LoadoutSlots.all) WriteNullableUInt32(buffer, this[slot]);
    }

    public void Deserialize(NetBuffer buffer)
    {
        characterInventoryItemID = buffer.ReadVarUInt32();
        foreach (var slot in LoadoutSlots.all) this[slot] = ReadNullableUInt32(buffer);
    }

    static bool VerifyInventoryItemID(ref uint? slot, List<uint> ownedIDs)
    {
        if (slot is not { } id || ownedIDs.Contains(id)) return true;

        slot = null;
        return false;
    }

    static void AvoidDuplicate(ref uint? slot, uint? other)
    {
        if (slot == other) slot = null;
    }
}
