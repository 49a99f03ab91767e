namespace Thornwick;

/// <summary>The main weapon. It owns the motor, which drives a side weapon too.</summary>
public abstract class CharacterWeapon : CharacterWeaponBase
{
    public WeaponMotor weaponMotor { get; private set; } = null!;
    public IAmmoInventory? ammoInventory { get; private set; }

    public virtual void SetupWeaponMotor(CharacterSideWeapon? sideWeapon, IAmmoInventory? ammoInventory)
    {
        this.ammoInventory = ammoInventory;
        weaponMotor = CreateWeaponMotor(
            caster, weaponLevel, weaponAttachmentItems, enhancementItems, ammoInventory, this, sideWeapon.OrNull());
        OnCreatedWeaponMotor(weaponMotor);
    }

    protected virtual WeaponMotor CreateWeaponMotor(IDamageDealer caster, uint weaponLevel,
        List<WeaponAttachmentItem> weaponAttachmentItems, List<EnhancementItem> enhancementItems,
        IAmmoInventory? ammoInventory, IWeapon mainWeapon, IWeapon? sideWeapon) => GetIdentity().CreateWeaponMotor(
        caster, weaponLevel, weaponAttachmentItems, enhancementItems, ammoInventory, mainWeapon, sideWeapon);

    protected virtual void OnCreatedWeaponMotor(WeaponMotor motor)
    {
    }

    public virtual bool HasAmmoToCast() => weaponMotor.HasAmmoToCast();

    public virtual int GetCurrentClipCapacity() => weaponMotor.currentClipCapacity;

    public virtual int GetMaxClipCapacity() => weaponMotor.maxClipCapacity;

    public virtual bool CanReload() => weaponMotor.CanReload();

    public virtual bool CanBoltAction() => weaponMotor.CanBoltAction();

    public virtual bool IsProcessingCasting() => weaponMotor.IsProcessingCasting();

    public virtual bool ShouldAimBeHeld() => weaponMotor.ShouldAimBeHeld();

    public virtual void Reload() => weaponMotor.Reload();

    public virtual void BoltAction() => weaponMotor.BoltAction();

    public virtual void CancellCasting() => weaponMotor.CancellCasting();

    /// <summary>One frame with the trigger held or not. Tells whether the weapon counts as firing.</summary>
    public virtual bool WhileCasting(bool casting, IDamageReceiver? target, float deltaTime, float speedMultiplier)
    {
        bool isReadyToCast = characterAnimator == null || characterAnimator.IsWeaponCastReady();
        return weaponMotor.WhileCasting(casting, isReadyToCast, target, deltaTime, speedMultiplier);
    }

    /// <summary>Must be called in every physics step: a burst never ends without it.</summary>
    public virtual void WeaponPhysicsStep(IDamageReceiver? target, float deltaTime, float speedMultiplier) =>
        weaponMotor.PhysicsStep(caster, target, deltaTime, speedMultiplier);

    /// <summary>How far ahead the point lies at which shots are aimed, in metres.</summary>
    public abstract float GetTargetRange();

    public override void Reset() => weaponMotor?.Reset();
}
