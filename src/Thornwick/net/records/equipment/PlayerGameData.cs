/*
 * Holds a character's item and eighteen optional slot items, and moves them through a NetBuffer.
 * Serialize writes the character first and then the slots in the order of the LoadoutSlot enum,
 * and Deserialize reads in that same order. Nothing written here labels a slot, so position alone
 * tells the fields apart: an added or moved field has to change in both methods, and on all peers
 * together. LoadoutSlots.Resolve builds a value of this type from a loadout of ids.
 */
using Thornwick.Utils;
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>A character's loadout with the items themselves, as every peer of a game needs it.</summary>
public record struct PlayerGameData : INetSerializable
{
    /// <summary>
    /// Not nullable, unlike the slots, so there is no way to say that the character is missing.
    /// Left unset, it is written as a General item with id 0.
    /// </summary>
    public TwkInventoryItemData characterInventoryItem;
    /// <summary>
    /// Null means an empty slot. LoadoutSlots.ItemIn returns this and the slot fields below by
    /// reference, so they must stay fields: an auto-property cannot be returned by ref.
    /// </summary>
    public TwkInventoryItemData? skill1InventoryItem;
    public TwkInventoryItemData? skill2InventoryItem;
    public TwkInventoryItemData? skill3InventoryItem;
    public TwkInventoryItemData? rangedWeaponInventoryItem;
    public TwkInventoryItemData? meleeWeaponInventoryItem;
    public TwkInventoryItemData? headInventoryItem;
    public TwkInventoryItemData? bodyInventoryItem;
    public TwkInventoryItemData? ring1InventoryItem;
    public TwkInventoryItemData? ring2InventoryItem;
    public TwkInventoryItemData? cosHeadInventoryItem;
    public TwkInventoryItemData? cosUpperBodyInventoryItem;
    public TwkInventoryItemData? cosLowerBodyInventoryItem;
    public TwkInventoryItemData? cosBackInventoryItem;
    public TwkInventoryItemData? cosArmsInventoryItem;
    public TwkInventoryItemData? cosHandsInventoryItem;
    public TwkInventoryItemData? cosLegsInventoryItem;
    public TwkInventoryItemData? cosFeetInventoryItem;
    public TwkInventoryItemData? cosSpecialInventoryItem;

    public readonly void Serialize(NetBuffer buffer)
    {
        buffer.Write(characterInventoryItem);
        // From here on the values are nullable. An empty slot must still be written, because
        // leaving out its write would shift the slots after it for the reader.
        buffer.Write(skill1InventoryItem);
        buffer.Write(skill2InventoryItem);
        buffer.Write(skill3InventoryItem);
        buffer.Write(rangedWeaponInventoryItem);
        buffer.Write(meleeWeaponInventoryItem);
        buffer.Write(headInventoryItem);
        buffer.Write(bodyInventoryItem);
        buffer.Write(ring1InventoryItem);
        buffer.Write(ring2InventoryItem);
        buffer.Write(cosHeadInventoryItem);
        buffer.Write(cosUpperBodyInventoryItem);
        buffer.Write(cosLowerBodyInventoryItem);
        buffer.Write(cosBackInventoryItem);
        buffer.Write(cosArmsInventoryItem);
        buffer.Write(cosHandsInventoryItem);
        buffer.Write(cosLegsInventoryItem);
        buffer.Write(cosFeetInventoryItem);
        buffer.Write(cosSpecialInventoryItem);
    }

    /// <summary>
    /// Assigns all nineteen fields, so nothing from an earlier use of the same value survives a
    /// complete read.
    /// </summary>
    public void Deserialize(NetBuffer buffer)
    {
        characterInventoryItem = buffer.ReadNetSerializable<TwkInventoryItemData>();
        // The slots share one type, so the compiler cannot notice a wrong order. If the ring1 and
        // ring2 reads were exchanged, the code would still build and run, and the two rings would
        // trade places.
        skill1InventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        skill2InventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        skill3InventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        rangedWeaponInventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        meleeWeaponInventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        headInventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        bodyInventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        ring1InventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        ring2InventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        cosHeadInventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        cosUpperBodyInventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        cosLowerBodyInventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        cosBackInventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        cosArmsInventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        cosHandsInventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        cosLegsInventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        cosFeetInventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
        cosSpecialInventoryItem = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
    }
}
