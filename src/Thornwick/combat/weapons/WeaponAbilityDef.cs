using ItemSystem;

namespace Thornwick;

/// <summary>What one shot of a weapon casts, and how it kicks the shooter's camera.</summary>
[ItemCategory("WeaponAbility", 0, typeof(AbilityDatabase))]
public class WeaponAbilityDef : Item
{
    public AbilityDef? ability;
    public CameraKickOptionsAsset? cameraKickOptions;
}
