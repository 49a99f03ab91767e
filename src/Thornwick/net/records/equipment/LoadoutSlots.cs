/*
 * Maps a LoadoutSlot to its field in two shapes of loadout: CharacterEquipmentData, which holds
 * ids, and PlayerGameData, which holds items. Both lookups return a reference to the field itself,
 * so a caller can read or assign through it. Resolve walks the slots, takes each id from the first
 * shape, passes it to the given lookup and stores the answer in the second. A new enum member
 * needs a case in both switches, or Resolve throws when it gets there.
 */
namespace Thornwick.Data;

/// <summary>The slots of a loadout, for code that goes through them by name rather than field by field.</summary>
public static class LoadoutSlots
{
    /// <summary>In wire order.</summary>
    public static IReadOnlyList<LoadoutSlot> all { get; } = Enum.GetValues<LoadoutSlot>();

    /// <summary>The id in one slot, to read or to fill.</summary>
    public static ref uint? IdIn(ref CharacterEquipmentData loadout, LoadoutSlot slot)
    {
        // The ref return hands out the field and not a copy, so the struct has to come in by ref
        // too. For example, IdIn(ref loadout, LoadoutSlot.Head) = 7 changes headInventoryItemID in
        // the caller's own variable.
        switch (slot)
        {
            case LoadoutSlot.Skill1: return ref loadout.skill1InventoryItemID;
            case LoadoutSlot.Skill2: return ref loadout.skill2InventoryItemID;
            case LoadoutSlot.Skill3: return ref loadout.skill3InventoryItemID;
            case LoadoutSlot.RangedWeapon: return ref loadout.rangedWeaponInventoryItemID;
            case LoadoutSlot.MeleeWeapon: return ref loadout.meleeWeaponInventoryItemID;
            case LoadoutSlot.Head: return ref loadout.headInventoryItemID;
            case LoadoutSlot.Body: return ref loadout.bodyInventoryItemID;
            case LoadoutSlot.Ring1: return ref loadout.ring1InventoryItemID;
            case LoadoutSlot.Ring2: return ref loadout.ring2InventoryItemID;
            case LoadoutSlot.CosHead: return ref loadout.cosHeadInventoryItemID;
            case LoadoutSlot.CosUpperBody: return ref loadout.cosUpperBodyInventoryItemID;
            case LoadoutSlot.CosLowerBody: return ref loadout.cosLowerBodyInventoryItemID;
            case LoadoutSlot.CosBack: return ref loadout.cosBackInventoryItemID;
            case LoadoutSlot.CosArms: return ref loadout.cosArmsInventoryItemID;
            case LoadoutSlot.CosHands: return ref loadout.cosHandsInventoryItemID;
            case LoadoutSlot.CosLegs: return ref loadout.cosLegsInventoryItemID;
            case LoadoutSlot.CosFeet: return ref loadout.cosFeetInventoryItemID;
            case LoadoutSlot.CosSpecial: return ref loadout.cosSpecialInventoryItemID;
            // Reached only by a number outside the enum, such as a cast of 18 or -1. There is no
            // field to refer to then, so it throws.
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }

    /// <summary>The item in one slot, to read or to fill.</summary>
    public static ref TwkInventoryItemData? ItemIn(ref PlayerGameData loadout, LoadoutSlot slot)
    {
        // These cases must pair each slot with the field that matches the one in IdIn, or Resolve
        // would put an item in the wrong place. The character's own item has no case, as it is not
        // a slot.
        switch (slot)
        {
            case LoadoutSlot.Skill1: return ref loadout.skill1InventoryItem;
            case LoadoutSlot.Skill2: return ref loadout.skill2InventoryItem;
            case LoadoutSlot.Skill3: return ref loadout.skill3InventoryItem;
            case LoadoutSlot.RangedWeapon: return ref loadout.rangedWeaponInventoryItem;
            case LoadoutSlot.MeleeWeapon: return ref loadout.meleeWeaponInventoryItem;
            case LoadoutSlot.Head: return ref loadout.headInventoryItem;
            case LoadoutSlot.Body: return ref loadout.bodyInventoryItem;
            case LoadoutSlot.Ring1: return ref loadout.ring1InventoryItem;
            case LoadoutSlot.Ring2: return ref loadout.ring2InventoryItem;
            case LoadoutSlot.CosHead: return ref loadout.cosHeadInventoryItem;
            case LoadoutSlot.CosUpperBody: return ref loadout.cosUpperBodyInventoryItem;
            case LoadoutSlot.CosLowerBody: return ref loadout.cosLowerBodyInventoryItem;
            case LoadoutSlot.CosBack: return ref loadout.cosBackInventoryItem;
            case LoadoutSlot.CosArms: return ref loadout.cosArmsInventoryItem;
            case LoadoutSlot.CosHands: return ref loadout.cosHandsInventoryItem;
            case LoadoutSlot.CosLegs: return ref loadout.cosLegsInventoryItem;
            case LoadoutSlot.CosFeet: return ref loadout.cosFeetInventoryItem;
            case LoadoutSlot.CosSpecial: return ref loadout.cosSpecialInventoryItem;
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }

    /// <summary>The loadout with each id replaced by its item; an id that names none leaves its slot empty.</summary>
    public static PlayerGameData Resolve(
        CharacterEquipmentData loadout, TwkInventoryItemData character, Func<uint?, TwkInventoryItemData?> find)
    {
        // The character is set here because the loop below cannot reach it. The slot fields start
        // out null.
        var resolved = new PlayerGameData { characterInventoryItem = character };
        // An empty slot is passed to find as null, so find has to accept null and return null for
        // the slot to stay empty. If skill1InventoryItemID is 12, the result of find(12) lands in
        // skill1InventoryItem. The loadout came in by value, so the ref taken here points into
        // this method's own copy.
        foreach (var slot in all) ItemIn(ref resolved, slot) = find(IdIn(ref loadout, slot));
        return resolved;
    }
}
