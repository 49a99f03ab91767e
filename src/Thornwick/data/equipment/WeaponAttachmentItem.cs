namespace Thornwick;

/// <summary>Something fitted to a weapon. Attachments sort into the order in which they apply.</summary>
public abstract class WeaponAttachmentItem : NonConsumableItem, IComparable<WeaponAttachmentItem>
{
    public abstract int contributionPriority { get; }

    public int CompareTo(WeaponAttachmentItem? other) =>
        other == null ? 1 : contributionPriority.CompareTo(other.contributionPriority);
}
