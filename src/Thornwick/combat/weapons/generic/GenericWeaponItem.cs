/*
 * Describes a firearm as data, namely what a shot casts and how the weapon fires and reloads, and
 * builds the motor that acts on it.
 */
using ItemSystem;

namespace Thornwick;

/// <summary>A firearm.</summary>
[ItemCategory("Generic Weapon", typeof(GameItemDatabase))]
public class GenericWeaponItem : WeaponItem
{
    public WeaponAbilityDef weaponAbilityDef = null!;
    /// <summary>
    /// A struct, so each motor works on the copy taken when it was built, and later changes here do
    /// not reach it.
    /// </summary>
    public GenericWeaponInfo weaponInfo;

    /// <summary>
    /// The level and the enhancements are not used, so they make no difference to the motor.
    /// </summary>
    public override WeaponMotor CreateWeaponMotor(IDamageDealer caster, uint weaponLevel,
        List<WeaponAttachmentItem>? weaponAttachmentItems, List<EnhancementItem>? enhancementItems,
        IAmmoInventory? ammoInventory, IWeapon mainWeapon, IWeapon? sideWeapon) =>
        new GenericWeaponMotor(this, caster, ammoInventory, weaponAttachmentItems, mainWeapon, sideWeapon);
}

/// <summary>Marks an item id as that of a <see cref="GenericWeaponItem"/>.</summary>
public sealed class GenericWeaponItemPickerAttribute() : GameItemKindPickerAttribute(typeof(GenericWeaponItem));
