namespace Thornwick.UI;

/// <summary>What kind of thing an entry is, as filters tell them apart.</summary>
public enum InventoryType
{
    Undefined,
    Gold,
    Diamond,
    Consumable,
    Skill,
    RangedWeapon,
    Head,
    Body,
    Ring,
    MeleeWeapon,
    CosHead,
    CosUpperBody,
    CosLowerBody,
    CosBack,
    CosArms,
    CosHands,
    CosLegs,
    CosFeet,
    CosSpecial,
    Costume,
}
