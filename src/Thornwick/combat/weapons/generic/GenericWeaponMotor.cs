namespace Thornwick;

/// <summary>
/// A firearm's shot sequence, clip and bolt. Peers that do not own the character run it too, for the animations, with
/// endless ammunition and without casting anything.
/// </summary>
public class GenericWeaponMotor : WeaponMotor
{
    public enum GenericWeaponState { None, PreparingToShoot, Shooting }

    readonly GenericWeaponCastingHandler castingHandler;
    float boltActionDelayTimer;
    float pendingShootTime;

    public GenericWeaponMotor(GenericWeaponItem weaponItem, IDamageDealer caster, IAmmoInventory? ammoInventory,
        List<WeaponAttachmentItem>? weaponAttachmentItems, IWeapon? mainWeapon, IWeapon? sideWeapon)
        : base(caster, ammoInventory, mainWeapon, sideWeapon)
    {
        this.weaponItem = weaponItem;
        weaponAttachmentItems?.Sort();
        castingHandler = new GenericWeaponCastingHandler(weaponItem.weaponInfo, this);
        base.Reset();
    }

    public GenericWeaponItem weaponItem { get; }
    public GenericWeaponState state { get; private set; }
    public WeaponHandiness nextWeaponHandiness { get; private set; }

    public AmmoItem? ammo => weaponItem.ammo;
    public GenericWeaponInfo weaponInfo => castingHandler.weaponInfo;
    public override int maxClipCapacity => weaponInfo.maxClipCapacity;
    public override bool infiniteAmmo => !isMine || weaponInfo.infiniteAmmo;

    public override bool requireBoltAction
    {
        set
        {
            base.requireBoltAction = value;
            boltActionDelayTimer = Clock.time + weaponInfo.boltActionDelay;
        }
    }

    public override bool WhileCasting(
        bool casting, bool isReadyToCast, IDamageReceiver? target, float deltaTime, float speedMultiplier)
    {
        bool fires;
        switch (state)
        {
            case GenericWeaponState.None:
                if (!infiniteAmmo && currentClipCapacity < 1) return false;
                if (!casting) return true;

                // With no delay and the aim up, the pull fires in its own frame: a one-frame click is a shot.
                PrepareToShoot();
                if (!IsFirstShotDue(isReadyToCast)) return true;
                (fires, state) = (true, GenericWeaponState.Shooting);
                break;
            case GenericWeaponState.PreparingToShoot:
                // Automatic fire lasts as long as the trigger is held, so letting go before the first shot ends the
                // sequence. In the other modes a pull is worth its shot, or its whole burst, however short it was.
                bool isAbandoned = !casting && weaponInfo.fireMode == GenericWeaponInfo.FireMode.Auto;
                fires = !isAbandoned && IsFirstShotDue(isReadyToCast);
                if (fires) state = GenericWeaponState.Shooting;
                else if (isAbandoned) state = GenericWeaponState.None;
                break;
            default:
                fires = casting && isReadyToCast;
                if (!casting) state = GenericWeaponState.None;
                break;
        }

        return castingHandler.WhileCasting(fires, target, deltaTime, speedMultiplier);
    }

    public override void PhysicsStep(
        IDamageDealer caster, IDamageReceiver? target, float deltaTime, float speedMultiplier) =>
        castingHandler.PhysicsStep(target, deltaTime, speedMultiplier);

    /// <summary>One shot, from the weapon whose turn it is.</summary>
    public void CastAbility(IDamageDealer? caster, IDamageReceiver? target)
    {
        var hand = sideWeapon.IsAlive() ? nextWeaponHandiness : WeaponHandiness.MainWeapon;
        if (WeaponIn(hand) is { } weapon) CastAbility(weapon.CreateCastRay(), caster, target);
        OnAfterCasting(hand);
        nextWeaponHandiness = hand == WeaponHandiness.MainWeapon && sideWeapon.IsAlive()
            ? WeaponHandiness.SideWeapon
            : WeaponHandiness.MainWeapon;
    }

    public void CastAbility(Ray castRay, IDamageDealer? caster, IDamageReceiver? target)
    {
        if (!caster.IsControlledHere()) return;

        switch (weaponItem.weaponAbilityDef?.ability)
        {
            case ProjectileCastingAbilityDef shot:
                shot.Cast(castRay, caster, target, null);
                break;
            case InstantAttackCastingAbilityDef hitScan:
                hitScan.Cast(castRay, caster, target, null);
                break;
            case GuidedMissileCastingAbilityDef missile:
                missile.Cast(castRay, caster, target, null);
                break;
        }
    }

    public override bool IsProcessingCasting() =>
        state == GenericWeaponState.PreparingToShoot || castingHandler.IsProcessingCasting();

    public override bool ShouldAimBeHeld() => state != GenericWeaponState.None || IsProcessingCasting();

    /// <summary>A burst that is under way still runs out.</summary>
    public override void CancellCasting() => state = GenericWeaponState.None;

    public override bool HasAmmoToCast() => weaponInfo.infiniteAmmo || currentClipCapacity > 0;

    public override bool CanReload() =>
        (weaponInfo.canReloadWhenBoltActionRequired || !requireBoltAction)
        && currentClipCapacity < maxClipCapacity
        && (ammoInventory == null || ammoInventory.GetAmmoAmount(ammo) > 0);

    public override void ReloadWithoutBoltAction() => currentClipCapacity = weaponInfo.reloadType switch
    {
        GenericWeaponInfo.ReloadType.Fill =>
            ammoInventory?.ReloadFill(ammo, currentClipCapacity, maxClipCapacity) ?? maxClipCapacity,
        GenericWeaponInfo.ReloadType.Increment =>
            ammoInventory?.ReloadIncrement(ammo, currentClipCapacity, maxClipCapacity, 1)
            ?? Math.Min(currentClipCapacity + 1, maxClipCapacity),
        _ => currentClipCapacity,
    };

    public override void Reload()
    {
        ReloadWithoutBoltAction();
        BoltAction();
    }

    public override void BoltAction() => requireBoltAction = false;

    public override bool ShouldBoltAction() =>
        requireBoltAction && (!weaponInfo.canReloadWhenBoltActionRequired || currentClipCapacity > 0);

    public override bool CanBoltAction() => Clock.time > boltActionDelayTimer && ShouldBoltAction();

    public override void ResetCurrentClipCapacity() => currentClipCapacity = maxClipCapacity;

    public override void Reset()
    {
        base.Reset();
        castingHandler.Reset();
        nextWeaponHandiness = WeaponHandiness.MainWeapon;
        state = GenericWeaponState.None;
    }

    bool IsFirstShotDue(bool isReadyToCast) => isReadyToCast && Clock.time >= pendingShootTime;

    void PrepareToShoot()
    {
        state = GenericWeaponState.PreparingToShoot;
        pendingShootTime = Clock.time + weaponInfo.fireDelay;
        OnPrepareToCast(nextWeaponHandiness);
    }
}
