namespace Thornwick.Data;

/// <summary>A place in a loadout, in wire order.</summary>
public enum LoadoutSlot
{
    Skill1 = 0,
    Skill2 = 1,
    Skill3 = 2,
    RangedWeapon = 3,
    MeleeWeapon = 4,
    Head = 5,
    Body = 6,
    Ring1 = 7,
    Ring2 = 8,
    CosHead = 9,
    CosUpperBody = 10,
    CosLowerBody = 11,
    CosBack = 12,
    CosArms = 13,
    CosHands = 14,
    CosLegs = 15,
    CosFeet = 16,
    CosSpecial = 17,
}
