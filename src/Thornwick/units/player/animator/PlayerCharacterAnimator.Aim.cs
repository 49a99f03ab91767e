/*
 * Works out where the hero aims and how far the weapon is raised. The owner derives both from its
 * command and firing and writes them to the sync fields; another peer's copy reads those fields
 * and smooths the direction. Both paths meet in UpdateAimState, which turns the direction into yaw
 * and pitch for SetAiming. UpdatePose then points the body at the owner's target, or at a point
 * along the smoothed direction.
 */
using ZuUtility;

namespace Thornwick;

public abstract partial class PlayerCharacterAnimator<TCommand>
{
    /// <summary>Layer weight per second at which the weapon is raised and lowered.</summary>
    const float AimFadeSpeed = 10;

    /// <summary>How far ahead another peer's hero is taken to be aiming.</summary>
    const float RemoteAimDistance = 20;

    /// <summary>Beyond this many degrees from the facing, the aim fades back to straight ahead.</summary>
    public float maxAimYawAngle = 150;

    /// <summary>Seconds for which the weapon stays raised: at least, and after the last shot.</summary>
    public float leastAimingTime = 1, aimingSustainTime = 0.2f;

    /// <summary>
    /// Clock time until which the weapon stays raised without being asked for; zeroed as soon as
    /// aiming is not allowed.
    /// </summary>
    float aimingReleaseTime;

    public bool isAiming { get; private set; }

    public virtual bool CanAim() => stateCheck.CanAim();

    protected virtual void UpdateAimState(float deltaTime)
    {
        var direction = isMine ? AimAsOwner() : FollowOwnersAim(deltaTime);
        ZuMath.CalculateAimYawPitch(motor.GetForward(), direction, maxAimYawAngle, out float yaw, out float pitch);
        SetAiming(isAiming, yaw, pitch, deltaTime);
    }

    protected virtual void SetAiming(bool isAiming, float aimYaw, float aimPitch, float deltaTime)
    {
        int layer = stateCheck.aimingLayer.GetLayerIndex(cAnimator);
        float aimable = stateCheck.GetAimableWeight(), weight = cAnimator.GetLayerWeight(layer);
        // Taken from the weight before this frame's change, so it stays true while a lowered
        // weapon is still sinking.
        cAnimator.SetBool(Hash.WasAiming, weight > 0);
        cAnimator.SetBool(Hash.IsAiming, isAiming);
        cAnimator.SetFloat(Hash.AimYaw, aimYaw);
        cAnimator.SetFloat(Hash.AimPitch, aimPitch);

        // The weight moves at a fixed rate, but the outer minimum makes a drop in the allowed
        // weight count at once. At 0.02 s a frame the step is 0.2, so a full raise takes five
        // frames.
        weight = MathF.Min(aimable, Maths.MoveTowards(weight, isAiming ? aimable : 0, AimFadeSpeed * deltaTime));
        cAnimator.SetLayerWeight(layer, weight);
        if (stateCheck.hasRecoil) cAnimator.SetLayerWeight(stateCheck.recoilLayer.GetLayerIndex(cAnimator), weight);
        if (stateCheck.hasSideRecoil)
            cAnimator.SetLayerWeight(stateCheck.sideRecoilLayer.GetLayerIndex(cAnimator), weight);
    }

    protected virtual void UpdatePose(float aimTargetClampWeight, float bodyAimWeight)
    {
        var point = isMine
            ? motor.aimTarget
            : poseHandler.aim.position + (smoothSyncAimDirection ?? motor.GetForward()) * RemoteAimDistance;
        poseHandler.UpdatePose(point, new CharacterAimState(aimTargetClampWeight, bodyAimWeight), detailed: true);
    }

    Vector3 AimAsOwner()
    {
        if (CanAim()) HoldAim(command.weaponAim || isFiring);
        else (isAiming, aimingReleaseTime) = (false, 0);

        syncIsAiming = isAiming;
        return syncAimDirection = (motor.aimTarget - poseHandler.aim.position).normalized;
    }

    void HoldAim(bool isWanted)
    {
        bool wasAiming = isAiming;
        isAiming = isWanted || Clock.time < aimingReleaseTime;
        // Raised at 10.0 s with the default times, the weapon stays up until 11.0. If it is still
        // wanted and to be held at 10.9, the release moves to 11.1; the maximum keeps it from ever
        // moving earlier.
        if (isAiming && !wasAiming) aimingReleaseTime = MathF.Max(aimingReleaseTime, Clock.time + leastAimingTime);
        else if (isWanted && ShouldWeaponAimBeHeld())
            aimingReleaseTime = MathF.Max(aimingReleaseTime, Clock.time + aimingSustainTime);
    }

    Vector3 FollowOwnersAim(float deltaTime)
    {
        isAiming = syncIsAiming;
        // The first step starts from the facing, and a near-zero direction is replaced by it. With
        // frames of 0.02 s and a send interval of 0.1 s, the weight passed is 0.2.
        smoothSyncAimDirection = ZuMath.DirectionLerpInCylindricalCooridnate(
            smoothSyncAimDirection ?? motor.GetForward(),
            syncAimDirection.isNearZero ? motor.GetForward() : syncAimDirection,
            deltaTime / motor.keyframeSynchronizationHandler.GetNetworkSendInterval());
        return smoothSyncAimDirection.Value;
    }
}
