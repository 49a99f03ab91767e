/*
 * Turns a held trigger into shots. WhileCasting adds up the time held and, once nextShootTime has
 * passed, leaves the rest to the fire mode; PhysicsStep lets out what remains of a burst. Both end
 * in Shoot, which calls the delegate and then takes a round from the clip. The clip and the bolt
 * belong to the motor; without a motor, ammunition is endless and the bolt is never due.
 */
namespace Thornwick;

/// <summary>
/// Meters a firearm's shots by its fire mode, and drains the clip. A long frame fires all that it owes.
/// </summary>
public class GenericWeaponCastingHandler(GenericWeaponInfo weaponInfo, WeaponCastAbilityDelegate? castAbility)
    : WeaponCastingHandler
{
    readonly WeaponMotor? weaponMotor;
    float accumulatedShootTime, accumulatedBurstTime;
    float nextShootTime, nextShootTimeForBurst;
    int burstBulletsLeft;
    bool canFireSingle = true;

    public GenericWeaponCastingHandler(GenericWeaponInfo weaponInfo, GenericWeaponMotor weaponMotor)
        : this(weaponInfo, weaponMotor.CastAbility) => this.weaponMotor = weaponMotor;

    public GenericWeaponInfo weaponInfo { get; } = weaponInfo;

    public IDamageDealer? caster => weaponMotor?.caster;
    /// <summary>
    /// Seconds between shots: a fire rate of 600 gives 60 / 600 = 0.1.
    /// </summary>
    public float shootInterval => 60 / weaponInfo.fireRate;
    public bool infiniteAmmo => weaponMotor?.infiniteAmmo ?? true;

    public int currentClipCapacity
    {
        get => weaponMotor?.currentClipCapacity ?? weaponInfo.maxClipCapacity;
        set => weaponMotor?.currentClipCapacity = value;
    }

    public bool requireBoltAction
    {
        get => weaponMotor?.requireBoltAction ?? false;
        set => weaponMotor?.requireBoltAction = value;
    }

    bool isClipEmpty => !infiniteAmmo && currentClipCapacity < 1;

    public override bool WhileCasting(bool casting, IDamageReceiver? target, float deltaTime, float speedMultiplier)
    {
        // Letting go arms the next single shot and drops the time saved up. nextShootTime stays,
        // so quick tapping cannot beat the fire rate.
        if (!casting)
        {
            (canFireSingle, accumulatedShootTime) = (true, 0);
            return false;
        }

        accumulatedShootTime += deltaTime;
        if (isClipEmpty) return false;

        // The wait between two shots counts as firing, so the answer does not flicker while the
        // trigger is held.
        return Clock.time <= nextShootTime || weaponInfo.fireMode switch
        {
            GenericWeaponInfo.FireMode.Auto => FireAuto(target, speedMultiplier),
            GenericWeaponInfo.FireMode.SemiAuto => FireOncePerPull(target, speedMultiplier),
            GenericWeaponInfo.FireMode.Single => FireSingle(target, speedMultiplier),
            GenericWeaponInfo.FireMode.Burst => FireBurst(target, speedMultiplier),
            _ => true,
        };
    }

    public override bool IsProcessingCasting() => burstBulletsLeft > 0;

    public override void PhysicsStep(IDamageReceiver? target, float deltaTime, float speedMultiplier)
    {
        accumulatedBurstTime += deltaTime;
        HandleBurstFire(target, speedMultiplier);
    }

    public void Initialize()
    {
        burstBulletsLeft = 0;
        accumulatedShootTime = accumulatedBurstTime = nextShootTime = nextShootTimeForBurst = 0;
    }

    public override void Reset() => Initialize();

    bool FireAuto(IDamageReceiver? target, float speedMultiplier)
    {
        float interval = shootInterval / speedMultiplier;
        nextShootTime = Clock.time + interval;
        // With an interval of 0.1 and 0.35 saved up, three shots leave and 0.05 is carried over.
        // The first shot leaves even if less than an interval is saved up; the sum then goes below
        // zero, and later frames pay it back.
        do
        {
            Shoot(target);
            if (isClipEmpty) break;

            accumulatedShootTime -= interval;
        }
        while (accumulatedShootTime >= interval);

        return true;
    }

    bool FireOncePerPull(IDamageReceiver? target, float speedMultiplier)
    {
        if (!canFireSingle) return false;

        // However long the trigger was held, and however long the frame, the pull is worth one shot.
        (canFireSingle, accumulatedShootTime) = (false, 0);
        // From a sum of zero, one pass of the loop in FireAuto takes it below zero, so just one
        // shot leaves.
        return FireAuto(target, speedMultiplier);
    }

    bool FireSingle(IDamageReceiver? target, float speedMultiplier)
    {
        if (!canFireSingle || requireBoltAction) return false;

        // Due before the shot leaves, so that the shot already finds the bolt open.
        requireBoltAction = true;
        return FireOncePerPull(target, speedMultiplier);
    }

    bool FireBurst(IDamageReceiver? target, float speedMultiplier)
    {
        // A burst under way is left to PhysicsStep; starting another here would refill its count.
        if (burstBulletsLeft > 0) return false;

        nextShootTime = Clock.time + shootInterval / speedMultiplier;
        nextShootTimeForBurst = 0;
        // A clip of 2 cuts a burst of 3 down to 2.
        burstBulletsLeft = Math.Min(currentClipCapacity, weaponInfo.shotsPerBurst);
        return HandleBurstFire(target, speedMultiplier);
    }

    bool HandleBurstFire(IDamageReceiver? target, float speedMultiplier)
    {
        // Clearing the time on each idle step keeps it from piling up between bursts, which would
        // let the next burst out all at once.
        if (burstBulletsLeft < 1 || isClipEmpty)
        {
            (accumulatedBurstTime, burstBulletsLeft) = (0, 0);
            return false;
        }

        if (nextShootTimeForBurst > Clock.time) return false;

        float interval = weaponInfo.burstInterval / speedMultiplier;
        nextShootTimeForBurst = Clock.time + interval;
        do
        {
            burstBulletsLeft--;
            Shoot(target);
            // Checked after each shot, so a long step can't fire past the end of the burst or of
            // the clip.
            if (burstBulletsLeft < 1 || isClipEmpty) break;

            accumulatedBurstTime -= interval;
        }
        while (accumulatedBurstTime >= interval);

        return true;
    }

    void Shoot(IDamageReceiver? target)
    {
        // The shot is cast before the count drops, so whatever it calls still finds this round in
        // the clip.
        castAbility?.Invoke(caster, target.OrNull());
        if (!infiniteAmmo) currentClipCapacity--;
    }
}
