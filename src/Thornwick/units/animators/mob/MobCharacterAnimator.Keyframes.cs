/*
 * Carries the playback speed and the turn between peers through shared sync fields.
 * PopulateSyncKeyframe sends the controlling peer's values, and on the others
 * ApplyKeyframePlayback writes the received ones into the same fields, from which
 * UpdateAnimatorSpeed takes the speed. States and cross-fades travel separately:
 * animatorSynchronization calls back into SyncPlayAnimation and SyncCrossFadeAnimation.
 */
using ZuAnimation;
using ZuSynchronization;

namespace Thornwick;

// What the other peers need beside the graph's own state: the playback speed, and the angle of a turn.
public abstract partial class MobCharacterAnimator<TCommand> : IKeyframeSynchronization
{
    KeyframeAnimatorSynchronization animatorSynchronization = null!;
    /// <summary>
    /// Both delegates are created at the first synchronization and then kept, so that no frame
    /// allocates new ones.
    /// </summary>
    AnimatorSynchronizationBase.PlayAnimationDelegate? syncPlayAnimation;
    AnimatorSynchronizationBase.CrossFadeAnimationDelegate? syncCrossfadeAnimation;
    bool syncIsTurning;
    float syncTurnAngle, syncSpeed;

    public virtual Type GetKeyframeType() => typeof(MobCharacterAnimatorSyncKeyframe);

    public virtual void PopulateSyncKeyframe(SyncKeyframe keyframe)
    {
        // The cast relies on GetKeyframeType naming this same type, so an override that changes
        // one has to respect the other.
        var sent = (MobCharacterAnimatorSyncKeyframe)keyframe;
        (sent.isTurning, sent.turnAngle, sent.speed) = (syncIsTurning, syncTurnAngle, syncSpeed);
    }

    /// <summary>Nothing is interpolated: the newer keyframe counts as soon as it is queued.</summary>
    public virtual void ApplyKeyframePlayback(
        SyncKeyframe keyframe, SyncKeyframe? nextKeyframe, float playbackTime, float deltaTime)
    {
        var received = (MobCharacterAnimatorSyncKeyframe)(nextKeyframe ?? keyframe);
        (syncIsTurning, syncSpeed) = (received.isTurning, received.speed);
        // A keyframe without a turn leaves the last angle in place.
        if (received.isTurning) syncTurnAngle = received.turnAngle;
    }

    protected virtual void SynchronizeAnimator(float deltaTime) => animatorSynchronization.UpdateAnimator(
        syncPlayAnimation ??= SyncPlayAnimation, syncCrossfadeAnimation ??= SyncCrossFadeAnimation, deltaTime);

    protected virtual void SyncPlayAnimation(int fullPathHash, int layer, float normalizedTime) =>
        cAnimator.Play(fullPathHash, layer, normalizedTime);

    /// <summary>
    /// The animator takes the duration before the layer, so the arguments change places here.
    /// </summary>
    protected virtual void SyncCrossFadeAnimation(
        int fullPathHash, int layer, float normalizedTime, float transitionDuration) =>
        cAnimator.CrossFade(fullPathHash, transitionDuration, layer, normalizedTime);

    /// <summary>
    /// The speed goes back to 1 rather than 0, because UpdateAnimatorSpeed hands it to the animator
    /// as it is.
    /// </summary>
    public virtual void ResetSynchronization() => (syncSpeed, syncIsTurning) = (1, false);

    public virtual void OnCreatedKeyframe(SyncKeyframe keyframe) { }
    public virtual void OnReceiveNewKeyframe(SyncKeyframe newKeyframe, float interpolationTime) { }
    public virtual void CorrectKeyframe(
        SyncKeyframe lastKeyframe, SyncKeyframe nextKeyframe, float interpolationTime)
    { }
    public virtual void OnPreCorrectKeyframe() { }
    public virtual void OnPostCorrectKeyframe() { }
    public virtual void ResetKeyframePlayback() { }
}
