/*
 * Keeps what a weapon in the hand knows of its wielder, item, level and attachments, and leaves
 * the muzzle and the line of the shot to subclasses. SetupWeapon has to come before any use of
 * caster or weaponItem, which are null until then. SetupWeaponUser is a separate step that hands
 * over the motor and the animator, and either may be null. Created and FirstTick are sealed and
 * lead to OnAwake and OnStart, where subclasses hook in.
 */
namespace Thornwick;

/// <summary>A weapon in a player character's hand. It does nothing until it has been set up.</summary>
public abstract class CharacterWeaponBase : Behaviour, IWeapon
{
    /// <summary>
    /// Null until the first SetupWeapon, which takes that as the sign to search the model. Until
    /// then GetWeaponAttachment returns null.
    /// </summary>
    WeaponAttachment[]? weaponAttachments;

    public IDamageDealer caster { get; private set; } = null!;
    public WeaponItem weaponItem { get; private set; } = null!;
    public uint weaponLevel { get; private set; }
    public List<WeaponAttachmentItem> weaponAttachmentItems { get; private set; } = [];
    public List<EnhancementItem> enhancementItems { get; private set; } = [];
    public CharacterMotor? characterMotor { get; private set; }
    public CharacterAnimator? characterAnimator { get; private set; }

    public bool isMine => caster.IsMine();
    public bool isPlayer => caster.IsPlayer();

    public virtual WeaponItem GetIdentity() => weaponItem;

    public virtual void Show()
    {
        if (!entity.isActive) entity.isActive = true;
    }

    public virtual void Hide()
    {
        if (entity.isActive) entity.isActive = false;
    }

    protected virtual void OnAwake()
    {
    }

    protected virtual void OnStart()
    {
    }

    public virtual void Reset()
    {
    }

    public virtual int GetWeaponAnimID() => 0;

    /// <summary>
    /// The attachment that shows the equipped item of a kind, or else the last that shows the default.
    /// </summary>
    public virtual WeaponAttachment? GetWeaponAttachment<T>(
        List<WeaponAttachmentItem> equippedWeaponAttachmentItems, T? defaultWeaponAttachmentItem)
        where T : WeaponAttachmentItem
    {
        // Only the first equipped item of kind T counts. If no attachment shows it, the search
        // falls through to the default, just as when nothing of the kind is equipped.
        var equipped = equippedWeaponAttachmentItems.Find(item => item is T);
        return weaponAttachments?.FirstOrDefault(each => equipped != null && each.GetIdentity() == equipped)
            ?? weaponAttachments?.LastOrDefault(each => each.GetIdentity() == defaultWeaponAttachmentItem);
    }

    /// <summary>Attachments that the weapon does not allow are taken out of the caller's own list.</summary>
    public virtual void SetupWeapon(IDamageDealer caster, WeaponItem weaponItem, uint weaponLevel,
        List<WeaponAttachmentItem> weaponAttachmentItems, List<EnhancementItem> enhancementItems)
    {
        (this.caster, this.weaponItem, this.weaponLevel) = (caster, weaponItem, weaponLevel);
        this.enhancementItems = enhancementItems;
        if (weaponAttachments == null)
        {
            // Done on the first setup only, so a later setup neither searches the model again nor
            // hides attachments that have been shown since. Inactive children are included because
            // attachments may already be switched off.
            weaponAttachments = [.. FindAllInChildren<WeaponAttachment>(includeInactive: true)];
            foreach (var attachment in weaponAttachments) attachment.Hide();
        }

        var allowed = weaponItem.GetAllowedWeaponAttachmentItems(weaponLevel, enhancementItems);
        // The trimmed list is then kept as it is, not copied, so what the caller later adds or
        // removes shows here too, without passing this check.
        weaponAttachmentItems.RemoveAll(attachment => !allowed.Contains(attachment));
        this.weaponAttachmentItems = weaponAttachmentItems;
    }

    public virtual void SetupWeaponUser(CharacterMotor? characterMotor, CharacterAnimator? characterAnimator) =>
        (this.characterMotor, this.characterAnimator) = (characterMotor, characterAnimator);

    public virtual void OnPrepareToCast()
    {
    }

    public virtual void OnChargingToCast(int currentCastLevel, float currentTime, float chargingTime)
    {
    }

    public virtual void OnAfterCasting()
    {
    }

    /// <summary>The muzzle.</summary>
    public abstract Transform GetShootTransform();

    public abstract Ray CreateCastRay();

    protected sealed override void Created() => OnAwake();

    protected sealed override void FirstTick() => OnStart();
}
