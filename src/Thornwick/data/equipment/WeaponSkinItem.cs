using ItemSystem;

namespace Thornwick;

/// <summary>Swaps a weapon's materials for those of a variant.</summary>
[ItemCategory("WeaponSkin", typeof(GameItemDatabase))]
public sealed class WeaponSkinItem : WeaponAttachmentItem
{
    public string variantName = "";

    public override int contributionPriority => 1000;
}
