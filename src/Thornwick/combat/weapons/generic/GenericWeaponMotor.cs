/*
 * Takes a firearm through three states: a pull leads from None to PreparingToShoot, and a shot
 * that is due leads on to Shooting, which lasts until the trigger is let go. The casting handler
 * decides when shots fall and calls CastAbility for each, which picks the hand, casts, shows the
 * recoil and passes the turn. The handler also reads and changes the clip and bolt kept here.
 * WhileCasting follows the trigger, but PhysicsStep has to run as well, or bursts stop after their
 * first shots.
 */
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
        // Sorts the caller's own list in place; the motor does not keep it.
        weaponAttachmentItems?.Sort();
        // Has to come before the lines below: setting the bolt and filling the clip both read
        // weaponInfo, which comes from the handler.
        castingHandler = new GenericWeaponCastingHandler(weaponItem.weaponInfo, this);
        requireBoltAction = false;
        (nextWeaponHandiness, state) = (WeaponHandiness.MainWeapon, GenericWeaponState.None);
        ResetCurrentClipCapacity();
    }

    public GenericWeaponItem weaponItem { get; }
    public GenericWeaponState state { get; private set; }
    public WeaponHandiness nextWeaponHandiness { get; private set; }

    public AmmoItem? ammo => weaponItem.ammo;
    public GenericWeaponInfo weaponInfo => castingHandler.weaponInfo;
    public override int maxClipCapacity => weaponInfo.maxClipCapacity;
    public override bool infiniteAmmo => !isMine || weaponInfo.infiniteAmmo;

    /// <summary>
    /// Only the setter is overridden. Any assignment, even of false, restarts the delay: with a
    /// delay of 0.5, a bolt that falls due at 10 can be worked only after 10.5.
    /// </summary>
    public override bool requireBoltAction
    {
        set
        {
            base.requireBoltAction = value;
            boltActionDelayTimer = Clock.time + weaponInfo.boltActionDelay;
        }
    }

    /// <summary>
    /// A pull first prepares the shot, which leaves no sooner than the next frame. A prepared shot leaves even if the
    /// trigger has been let go by then; after that, fire lasts as long as the trigger is held.
    /// </summary>
    public override bool WhileCasting(
        bool casting, bool isReadyToCast, IDamageReceiver? target, float deltaTime, float speedMultiplier)
    {
        switch (state)
        {
            case GenericWeaponState.None:
                // An empty clip stops the pull here, before any preparation is shown.
                if (!infiniteAmmo && currentClipCapacity < 1) return false;
                if (casting) PrepareToShoot();
                return true;
            case GenericWeaponState.PreparingToShoot:
                bool isDue = Clock.time >= pendingShootTime && isReadyToCast;
                if (isDue) state = GenericWeaponState.Shooting;
                // Until the shot is due the handler is told that the trigger is up, which arms its
                // single shot and clears its time. The trigger itself is not read in this state.
                return castingHandler.WhileCasting(isDue, target, deltaTime, speedMultiplier);
            default:
                // The handler is still called in the frame of release, so that it sees the trigger
                // go up; in None it is not called at all.
                if (!casting) state = GenericWeaponState.None;
                return castingHandler.WhileCasting(casting && isReadyToCast, target, deltaTime, speedMultiplier);
        }
    }

    public override void PhysicsStep(
        IDamageDealer caster, IDamageReceiver? target, float deltaTime, float speedMultiplier) =>
        castingHandler.PhysicsStep(target, deltaTime, speedMultiplier);

    /// <summary>One shot, from the weapon whose turn it is.</summary>
    public void CastAbility(IDamageDealer? caster, IDamageReceiver? target)
    {
        // With a living side weapon the hands take turns, main first. Without one, every shot is
        // the main hand's, whatever nextWeaponHandiness says.
        var hand = sideWeapon.IsAlive() ? nextWeaponHandiness : WeaponHandiness.MainWeapon;
        if (WeaponIn(hand) is { } weapon) CastAbility(weapon.CreateCastRay(), caster, target);
        OnAfterCasting(hand);
        nextWeaponHandiness = hand == WeaponHandiness.MainWeapon && sideWeapon.IsAlive()
            ? WeaponHandiness.SideWeapon
            : WeaponHandiness.MainWeapon;
    }

    public void CastAbility(Ray castRay, IDamageDealer? caster, IDamageReceiver? target)
    {
        // Returns from this overload only, so the recoil and the change of hands still happen in
        // the caller where nothing may be cast.
        if (!caster.IsControlledHere()) return;

        // With no ability, or one of another kind, nothing is cast, though the round is still
        // spent.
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

    /// <summary>
    /// Asks the item and not infiniteAmmo, so for a character that is not owned here the clip
    /// decides, and there it is not drained.
    /// </summary>
    public override bool HasAmmoToCast() => weaponInfo.infiniteAmmo || currentClipCapacity > 0;

    /// <summary>
    /// Having no ammunition store counts as having enough.
    /// </summary>
    public override bool CanReload() =>
        (weaponInfo.canReloadWhenBoltActionRequired || !requireBoltAction)
        && currentClipCapacity < maxClipCapacity
        && (ammoInventory == null || ammoInventory.GetAmmoAmount(ammo) > 0);

    /// <summary>
    /// One step of a reload. Without a store, Fill goes straight to the maximum, while Increment
    /// takes a clip of 3 out of 5 to 4 and leaves a full one at 5.
    /// </summary>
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

    /// <summary>
    /// If the weapon may reload with the bolt open, an empty clip waits for Reload, which closes
    /// it. If it may not, CanReload refuses until the bolt is worked, so the bolt has to be due on
    /// an empty clip too, or the weapon would be stuck.
    /// </summary>
    public override bool ShouldBoltAction() =>
        requireBoltAction && (!weaponInfo.canReloadWhenBoltActionRequired || currentClipCapacity > 0);

    public override bool CanBoltAction() => Clock.time > boltActionDelayTimer && ShouldBoltAction();

    public override void ResetCurrentClipCapacity() => currentClipCapacity = maxClipCapacity;

    public override void Reset()
    {
        // Refills the clip and closes the bolt, which also restarts the bolt delay.
        base.Reset();
        castingHandler.Reset();
        nextWeaponHandiness = WeaponHandiness.MainWeapon;
        state = GenericWeaponState.None;
    }

    void PrepareToShoot()
    {
        state = GenericWeaponState.PreparingToShoot;
        pendingShootTime = Clock.time + weaponInfo.fireDelay;
        // Picks the hand by the same rule as CastAbility, so that the weapon seen to prepare is
        // the one that fires.
        OnPrepareToCast(sideWeapon.IsAlive() ? nextWeaponHandiness : WeaponHandiness.MainWeapon);
    }
}
