/*
 * Holds a character's loadout, cleans it against the ids the player owns, and carries it over the
 * network. Verify first empties slots whose item is not owned and then those that repeat an
 * earlier skill or ring. Serialize and Deserialize handle the same 19 fields in the same order,
 * with no tags between them, so a new slot must be added at the same place in both, and to Verify.
 * The static helpers for nullable ids also serve the game's buffer extensions.
 */
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>A character's loadout, as the inventory item id in each slot.</summary>
public record struct CharacterEquipmentData : INetSerializable
{
    /// <summary>
    /// The one slot that cannot be empty, so it travels as a plain number without the shift by one
    /// that the nullable slots use.
    /// </summary>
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

    /// <summary>
    /// Shifts the id by one so that 0 is free to mean null: null gives 0, 0 gives 1 and 41 gives
    /// 42. The addition passes null through, and only then does ?? turn it into 0. The unchecked
    /// context makes the largest value wrap to 0 even in a build that checks arithmetic.
    /// </summary>
    public static void WriteNullableUInt32(NetBuffer buffer, uint? id) => buffer.WriteVarUInt32(unchecked(id + 1) ?? 0);

    /// <summary>
    /// Undoes the shift: 0 becomes null, 1 becomes 0 and 42 becomes 41. The test for more than 0
    /// also keeps the subtraction from wrapping.
    /// </summary>
    public static uint? ReadNullableUInt32(NetBuffer buffer) =>
        buffer.ReadVarUInt32() is > 0 and var id ? id - 1 : null;

    /// <summary>
    /// Empties the slots that name an item that is not owned, or that repeat a skill or ring. Always true.
    /// </summary>
    public bool Verify(List<uint> ownedIDs)
    {
        // The result of each check is dropped, because an item that is not owned empties its slot
        // and does not reject the loadout. The changes are made in this struct, so call Verify on
        // a variable; on a copy, such as one returned by a property, they would be lost.
        VerifyInventoryItemID(ref skill1InventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref skill2InventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref skill3InventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref rangedWeaponInventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref meleeWeaponInventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref headInventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref bodyInventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref ring1InventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref ring2InventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref cosHeadInventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref cosUpperBodyInventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref cosLowerBodyInventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref cosBackInventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref cosArmsInventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref cosHandsInventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref cosLegsInventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref cosFeetInventoryItemID, ownedIDs);
        VerifyInventoryItemID(ref cosSpecialInventoryItemID, ownedIDs);
        // The earlier slot keeps the item. Skills 7, 7, 7 become 7, null, null, and skills 5, 7, 7
        // become 5, 7, null. Three comparisons cover each pair of skills, and one covers the
        // rings.
        AvoidDuplicate(ref skill2InventoryItemID, skill1InventoryItemID);
        AvoidDuplicate(ref skill3InventoryItemID, skill1InventoryItemID);
        AvoidDuplicate(ref skill3InventoryItemID, skill2InventoryItemID);
        AvoidDuplicate(ref ring2InventoryItemID, ring1InventoryItemID);
        return true;
    }

    /// <summary>
    /// An empty slot still writes its 0, so the reader can tell the slots apart by position alone.
    /// </summary>
    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.WriteVarUInt32(characterInventoryItemID);
        WriteNullableUInt32(buffer, skill1InventoryItemID);
        WriteNullableUInt32(buffer, skill2InventoryItemID);
        WriteNullableUInt32(buffer, skill3InventoryItemID);
        WriteNullableUInt32(buffer, rangedWeaponInventoryItemID);
        WriteNullableUInt32(buffer, meleeWeaponInventoryItemID);
        WriteNullableUInt32(buffer, headInventoryItemID);
        WriteNullableUInt32(buffer, bodyInventoryItemID);
        WriteNullableUInt32(buffer, ring1InventoryItemID);
        WriteNullableUInt32(buffer, ring2InventoryItemID);
        WriteNullableUInt32(buffer, cosHeadInventoryItemID);
        WriteNullableUInt32(buffer, cosUpperBodyInventoryItemID);
        WriteNullableUInt32(buffer, cosLowerBodyInventoryItemID);
        WriteNullableUInt32(buffer, cosBackInventoryItemID);
        WriteNullableUInt32(buffer, cosArmsInventoryItemID);
        WriteNullableUInt32(buffer, cosHandsInventoryItemID);
        WriteNullableUInt32(buffer, cosLegsInventoryItemID);
        WriteNullableUInt32(buffer, cosFeetInventoryItemID);
        WriteNullableUInt32(buffer, cosSpecialInventoryItemID);
    }

    /// <summary>
    /// Overwrites each field, so nothing of an earlier loadout remains after a complete read.
    /// </summary>
    public void Deserialize(NetBuffer buffer)
    {
        characterInventoryItemID = buffer.ReadVarUInt32();
        skill1InventoryItemID = ReadNullableUInt32(buffer);
        skill2InventoryItemID = ReadNullableUInt32(buffer);
        skill3InventoryItemID = ReadNullableUInt32(buffer);
        rangedWeaponInventoryItemID = ReadNullableUInt32(buffer);
        meleeWeaponInventoryItemID = ReadNullableUInt32(buffer);
        headInventoryItemID = ReadNullableUInt32(buffer);
        bodyInventoryItemID = ReadNullableUInt32(buffer);
        ring1InventoryItemID = ReadNullableUInt32(buffer);
        ring2InventoryItemID = ReadNullableUInt32(buffer);
        cosHeadInventoryItemID = ReadNullableUInt32(buffer);
        cosUpperBodyInventoryItemID = ReadNullableUInt32(buffer);
        cosLowerBodyInventoryItemID = ReadNullableUInt32(buffer);
        cosBackInventoryItemID = ReadNullableUInt32(buffer);
        cosArmsInventoryItemID = ReadNullableUInt32(buffer);
        cosHandsInventoryItemID = ReadNullableUInt32(buffer);
        cosLegsInventoryItemID = ReadNullableUInt32(buffer);
        cosFeetInventoryItemID = ReadNullableUInt32(buffer);
        cosSpecialInventoryItemID = ReadNullableUInt32(buffer);
    }

    /// <summary>False when the slot named an item that is not owned, which empties it.</summary>
    public static bool VerifyInventoryItemID(ref uint? slot, List<uint> ownedIDs)
    {
        // An empty slot passes without a search. A filled one costs a linear scan of the list, and
        // an empty list therefore clears each filled slot.
        if (slot is not { } id || ownedIDs.Contains(id)) return true;

        slot = null;
        return false;
    }

    /// <summary>Empties the slot when it holds the other's item.</summary>
    public static void AvoidDuplicate(ref uint? slot, uint? other)
    {
        // Two empty slots do not count as a repeat, and an empty other slot leaves a filled one
        // alone.
        if (slot != null && slot == other) slot = null;
    }
}
