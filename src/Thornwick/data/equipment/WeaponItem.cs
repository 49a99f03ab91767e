/*
 * Adds to equipment its ammunition, the attachments it accepts and the factory for the motor. The
 * filter relies on GetAllowedWeaponAttachmentItems, which unless overridden accepts just the
 * default attachments.
 */
namespace Thornwick;

/// <summary>Equipment that attacks. Each kind of weapon supplies its own motor.</summary>
public abstract class WeaponItem : EquipmentItem
{
    public AmmoItem? ammo;

    public override string GetEquipmentType() => "WEAPON";

    /// <summary>
    /// A weapon that overrides neither this nor the allowed set accepts no attachment, and the
    /// filter then empties the list.
    /// </summary>
    public virtual List<WeaponAttachmentItem> GetDefaultWeaponAttachmentItems() => [];

    public virtual HashSet<WeaponAttachmentItem> GetAllowedWeaponAttachmentItems(
        uint weaponLevel, List<EnhancementItem>? enhancementItems) => [.. GetDefaultWeaponAttachmentItems()];

    /// <summary>Takes out of the list whatever this weapon does not allow.</summary>
    public virtual void FilterAllowedWeaponAttachments(
        uint weaponLevel, List<EnhancementItem>? enhancementItems, ref List<WeaponAttachmentItem> weaponAttachmentItems)
    {
        var allowed = GetAllowedWeaponAttachmentItems(weaponLevel, enhancementItems);
        // Edits the caller's list in place and keeps the order of what remains.
        weaponAttachmentItems.RemoveAll(attachment => !allowed.Contains(attachment));
    }

    public abstract WeaponMotor CreateWeaponMotor(IDamageDealer caster, uint weaponLevel,
        List<WeaponAttachmentItem>? weaponAttachmentItems, List<EnhancementItem>? enhancementItems,
        IAmmoInventory? ammoInventory, IWeapon mainWeapon, IWeapon? sideWeapon);
}
