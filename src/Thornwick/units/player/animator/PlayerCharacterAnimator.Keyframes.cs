/*
 * Exchanges the animator's state between peers through keyframes. On the owner's side the aiming
 * and casting code fills the sync fields, and PopulateSyncKeyframe copies them into a record.
 * ApplyKeyframePlayback writes a record back into the same fields, from which FollowOwnersAim
 * takes another peer's aim. The empty virtual methods are hooks for subclasses.
 */
using ZuSynchronization;

namespace Thornwick;

public abstract partial class PlayerCharacterAnimator<TCommand>
{
    bool syncIsAiming, syncIsFiring;
    Vector3 syncAimDirection;
    /// <summary>
    /// Null until FollowOwnersAim has run since the last reset; readers then fall back to the
    /// facing.
    /// </summary>
    Vector3? smoothSyncAimDirection;
    float syncSpeed;

    public bool syncIsCasting { get; private set; }

    /// <summary>The skill under way, as every peer knows it.</summary>
    public PlayerAbilityDef? syncAbilityToCast { get; private set; }

    public virtual void ResetSynchronization()
    {
        syncIsFiring = syncIsCasting = syncIsAiming = false;
        (syncSpeed, syncAbilityToCast, smoothSyncAimDirection) = (1, null, null);
    }

    public virtual Type GetKeyframeType() => typeof(PlayerCharacterAnimatorSyncKeyframe);

    public virtual void PopulateSyncKeyframe(SyncKeyframe keyframe)
    {
        var record = (PlayerCharacterAnimatorSyncKeyframe)keyframe;
        (record.isDead, record.speed) = (isDead, syncSpeed);
        (record.isAiming, record.aimDirection, record.isFiring) = (syncIsAiming, syncAimDirection, syncIsFiring);
        (record.isCasting, record.abilityToCast) = (syncIsCasting, syncAbilityToCast);

        // Cleared here rather than each frame, so that a single shot between two ticks is reported.
        syncIsFiring = false;
    }

    public virtual void ApplyKeyframePlayback(
        SyncKeyframe keyframe, SyncKeyframe? nextKeyframe, float playbackTime, float deltaTime)
    {
        // The later record wins when there is one, so values switch over whole instead of being
        // blended by playback time. Both must be of the type that GetKeyframeType names.
        var record = (PlayerCharacterAnimatorSyncKeyframe)(nextKeyframe ?? keyframe);
        (isDead, syncSpeed) = (record.isDead, record.speed);
        (syncIsAiming, syncIsFiring) = (record.isAiming, record.isFiring);
        (syncIsCasting, syncAbilityToCast) = (record.isCasting, record.abilityToCast);
        // A record without a direction leaves the last known one standing.
        if (record.hasAimDirection) syncAimDirection = record.aimDirection;
    }

    public virtual void OnCreatedKeyframe(SyncKeyframe keyframe) { }
    public virtual void OnReceiveNewKeyframe(SyncKeyframe newKeyframe, float interpolationTime) { }
    public virtual void CorrectKeyframe(
        SyncKeyframe lastKeyframe, SyncKeyframe nextKeyframe, float interpolationTime)
    { }
    public virtual void OnPreCorrectKeyframe() { }
    public virtual void OnPostCorrectKeyframe() { }
    public virtual void ResetKeyframePlayback() { }
}
