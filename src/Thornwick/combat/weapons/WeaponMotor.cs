namespace Thornwick;

/// <summary>The firing logic of a weapon, apart from anything that can be seen of it.</summary>
public abstract class WeaponMotor(
    IDamageDealer caster, IAmmoInventory? ammoInventory, IWeapon? mainWeapon, IWeapon? sideWeapon)
{
    public IDamageDealer caster { get; } = caster;
    public IAmmoInventory? ammoInventory { get; } = ammoInventory;
    public IWeapon? mainWeapon { get; } = mainWeapon;
    public IWeapon? sideWeapon { get; } = sideWeapon;

    public bool isMine => caster.IsMine();
    public bool isPlayer => caster.IsPlayer();

    public abstract int maxClipCapacity { get; }

    /// <summary>The shots that are left in the clip.</summary>
    public virtual int currentClipCapacity { get; set; }

    public virtual bool infiniteAmmo => false;

    /// <summary>A bolt action is due before the next single shot.</summary>
    public virtual bool requireBoltAction { get; set; }

    /// <summary>One frame with the trigger held or not. Tells whether the weapon counts as firing.</summary>
    public virtual bool WhileCasting(
        bool casting, bool isReadyToCast, IDamageReceiver? target, float deltaTime, float speedMultiplier) => false;

    public virtual bool CanReload() => false;

    public virtual bool CanBoltAction() => false;

    public virtual bool ShouldBoltAction() => false;

    /// <summary>Shots are owed, whatever the trigger does.</summary>
    public virtual bool IsProcessingCasting() => false;

    public virtual bool ShouldAimBeHeld() => false;

    public virtual void CancellCasting()
    {
    }

    public virtual void Reload()
    {
    }

    public virtual void ReloadWithoutBoltAction()
    {
    }

    public virtual void BoltAction()
    {
    }

    public virtual bool HasAmmoToCast() => false;

    public virtual void ResetCurrentClipCapacity()
    {
    }

    // A value that names neither hand reaches both weapons.
    public virtual void OnPrepareToCast(WeaponHandiness handiness)
    {
        if (handiness != WeaponHandiness.SideWeapon) mainWeapon.OrNull()?.OnPrepareToCast();
        if (handiness != WeaponHandiness.MainWeapon) sideWeapon.OrNull()?.OnPrepareToCast();
    }

    public virtual void OnChargingToCast(
        WeaponHandiness handiness, int currentCastLevel, float currentTime, float chargingTime)
    {
        if (handiness != WeaponHandiness.SideWeapon)
            mainWeapon.OrNull()?.OnChargingToCast(currentCastLevel, currentTime, chargingTime);
        if (handiness != WeaponHandiness.MainWeapon)
            sideWeapon.OrNull()?.OnChargingToCast(currentCastLevel, currentTime, chargingTime);
    }

    public virtual void OnAfterCasting(WeaponHandiness handiness)
    {
        if (handiness != WeaponHandiness.SideWeapon) mainWeapon.OrNull()?.OnAfterCasting();
        if (handiness != WeaponHandiness.MainWeapon) sideWeapon.OrNull()?.OnAfterCasting();
    }

    public virtual void Reset()
    {
        ResetCurrentClipCapacity();
        requireBoltAction = false;
    }

    public virtual void PhysicsStep(
        IDamageDealer caster, IDamageReceiver? target, float deltaTime, float speedMultiplier)
    {
    }

    protected IWeapon? WeaponIn(WeaponHandiness handiness) =>
        (handiness == WeaponHandiness.MainWeapon ? mainWeapon : sideWeapon).OrNull();
}
