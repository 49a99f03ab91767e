namespace Thornwick.UI;

/// <summary>A place for gear or a costume piece, in the order in which a loadout has them after its skills.</summary>
public enum EquipmentSlot
{
    RangedWeapon,
    MeleeWeapon,
    Head,
    Body,
    Ring1,
    Ring2,
    CosHead,
    CosUpperBody,
    CosLowerBody,
    CosBack,
    CosArms,
    CosHands,
    CosLegs,
    CosFeet,
    CosSpecial,
}
