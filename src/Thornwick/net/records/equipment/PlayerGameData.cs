using System.Diagnostics.CodeAnalysis;
using Thornwick.Utils;
using ZuNet;
using ZuUtility;

namespace Thornwick.Data;

/// <summary>A character's loadout with the items themselves, as every peer of a game needs it.</summary>
public struct PlayerGameData : INetSerializable
{
    public TwkInventoryItemData characterInventoryItem;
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

    [UnscopedRef]
    public ref TwkInventoryItemData? this[LoadoutSlot slot]
    {
        get
        {
            switch (slot)
            {
                case LoadoutSlot.Skill1: return ref skill1InventoryItem;
                case LoadoutSlot.Skill2: return ref skill2InventoryItem;
                case LoadoutSlot.Skill3: return ref skill3InventoryItem;
                case LoadoutSlot.RangedWeapon: return ref rangedWeaponInventoryItem;
                case LoadoutSlot.MeleeWeapon: return ref meleeWeaponInventoryItem;
                case LoadoutSlot.Head: return ref headInventoryItem;
                case LoadoutSlot.Body: return ref bodyInventoryItem;
                case LoadoutSlot.Ring1: return ref ring1InventoryItem;
                case LoadoutSlot.Ring2: return ref ring2InventoryItem;
                case LoadoutSlot.CosHead: return ref cosHeadInventoryItem;
                case LoadoutSlot.CosUpperBody: return ref cosUpperBodyInventoryItem;
                case LoadoutSlot.CosLowerBody: return ref cosLowerBodyInventoryItem;
                case LoadoutSlot.CosBack: return ref cosBackInventoryItem;
                case LoadoutSlot.CosArms: return ref cosArmsInventoryItem;
                case LoadoutSlot.CosHands: return ref cosHandsInventoryItem;
                case LoadoutSlot.CosLegs: return ref cosLegsInventoryItem;
                case LoadoutSlot.CosFeet: return ref cosFeetInventoryItem;
                case LoadoutSlot.CosSpecial: return ref cosSpecialInventoryItem;
                default: throw new ArgumentOutOfRangeException(nameof(slot));
            }
        }
    }

    public void Serialize(NetBuffer buffer)
    {
        buffer.Write(characterInventoryItem);
        foreach (var slot in LoadoutSlots.all) buffer.Write(this[slot]);
    }

    public void Deserialize(NetBuffer buffer)
    {
        characterInventoryItem = buffer.ReadNetSerializable<TwkInventoryItemData>();
        foreach (var slot in LoadoutSlots.all) this[slot] = buffer.ReadNullableNetSerializable<TwkInventoryItemData>();
    }
}
