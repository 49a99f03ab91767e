/*
 * Casts and reloads the held weapon and answers what the graph and the weapon allow.
 * UpdateWeaponCast runs for the owner and for other peers: the owner casts from its fire command
 * and records the result in syncIsFiring, and the others repeat the cast from that flag, without a
 * target. UpdateWeaponReload runs for the owner alone.
 */
namespace Thornwick;

public abstract partial class PlayerCharacterAnimator<TCommand>
{
    public bool isFiring { get; private set; }

    /// <summary>
    /// Looked up anew at each use; without a weapon the queries below that depend on it give false.
    /// </summary>
    CharacterWeapon? weapon => motor.GetCurrentWeapon().OrNull();

    public virtual bool ShouldWeaponAimBeHeld() => weapon?.ShouldAimBeHeld() == true;

    public virtual bool IsWeaponProcessingCasting() => weapon?.IsProcessingCasting() == true;

    public virtual bool IsProcessingCasting() => IsWeaponProcessingCasting();

    public virtual bool CanWeaponCast() => stateCheck.CanAim();

    public virtual bool CanWeaponReload() => !IsWeaponProcessingCasting() && weapon?.CanReload() == true;

    public virtual bool CanReload() => stateCheck.CanReload() && CanWeaponReload();

    public virtual bool ForbidToReloadWeapon() => stateCheck.ForbidToReload();

    public override bool IsWeaponCastReady() => stateCheck.IsWeaponCastReady();

    public override void StartWeaponPreparation(WeaponHandiness handiness) =>
        cAnimator.SetTrigger(Hash.StartWeaponPrepartion);

    public override void StartWeaponRecoil(WeaponHandiness handiness)
    {
        if (handiness == WeaponHandiness.MainWeapon && stateCheck.hasRecoil)
            cAnimator.SetTrigger(Hash.StartWeaponRecoil);
        else if (handiness == WeaponHandiness.SideWeapon && stateCheck.hasSideRecoil)
            cAnimator.SetTrigger(Hash.StartSideWeaponRecoil);
    }

    /// <summary>From the origin to the point, that far away, which lies under the crosshair.</summary>
    public override Ray CreateCastRay(Vector3 origin, float targetCastRange)
    {
        var (eye, view) = isMine
            ? (motor.cameraController.GetPosition(), motor.cameraController.GetForwardDirection(false))
            : (poseHandler.aim.position, poseHandler.aim.forward);
        // The direction runs to the point seen, not along the view: eye (0, 2, 0), view +z, range
        // 10 and origin (1, 1, 0) give (-1, 1, 10).
        return new Ray(origin, eye + view * targetCastRange - origin);
    }

    protected virtual void UpdateWeaponCast(float deltaTime)
    {
        if (weapon is not { } held) return;

        if (!CanWeaponCast())
        {
            isFiring = !isMine && syncIsFiring;
            held.CancellCasting();
        }
        else if (isMine)
        {
            var target = motor.currentTargetReceiver;
            // The weapon is updated even while fire is up, but its result counts only while fire
            // is held.
            isFiring = held.WhileCasting(command.fire, target, deltaTime, GetAttackSpeedMultiplier()) && command.fire;
            if (isFiring) OnWeaponCast(target);
            // Or-ed in, so that a frame without fire does not wipe out a shot from an earlier one.
            syncIsFiring |= isFiring;
        }
        else
        {
            isFiring = held.WhileCasting(syncIsFiring, null, deltaTime, GetAttackSpeedMultiplier());
        }
    }

    protected virtual void OnWeaponCast(IDamageReceiver? target)
    {
        if (!motor.IsDead()) voiceManager?.OnWeaponCast(weapon, target);
        OnWeaponCast();
    }

    protected virtual void UpdateWeaponReload()
    {
        bool isForbidden = ForbidToReloadWeapon();
        // Written before the returns, so the flag also clears once reloading is allowed again.
        cAnimator.SetBool(Hash.ResetReload, isForbidden);
        if (!command.reload || isForbidden || !CanReload() || !TakeAction(CharacterAction.Reload)) return;

        command.reload.Reset();
        OnReload();
    }
}
