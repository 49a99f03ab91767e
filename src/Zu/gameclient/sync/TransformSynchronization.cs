/*
 * Turns a transform into keyframes on the owner and back into motion on receivers, driven by
 * KeyframeSynchronizationHandler. To send, the handler has a keyframe prepared and then filled
 * from the source. When a set arrives, it records the shown pose, re-aims the previous keyframe at
 * the new one, updates playback and then measures the offset that keeps the shown pose unchanged.
 * Playback only stores the current keyframe and time and shrinks the offsets; the target moves
 * when ApplyTransformPosRotSynchronization is called.
 */
namespace ZuSynchronization;

/// <summary>
/// Synchronises position and rotation. Receivers move along straight segments between keyframes, extrapolate past the
/// newest, and hide each correction behind an offset that decays.
/// </summary>
public partial class TransformSynchronization : Behaviour, IKeyframeSynchronization
{
    /// <summary>
    /// The keyframe shifts the number up by 5 within one byte, which leaves three bits, so 8 would
    /// arrive as 0.
    /// </summary>
    const int ContinuityIDs = 8;

    // Each of the three is this component's own transform when left unset.
    public Transform? sourceTransform;
    public Transform? targetTransformPos;
    public Transform? targetTransformRot;

    public bool synchronizePosition = true;
    public RotationSynchronization synchronizeRotation = RotationSynchronization.YOnly;

    /// <summary>The fraction of the correction offsets that is removed each second.</summary>
    public float errorCorrectionSpeed = 5;

    KeyframeSynchronizationHandler synchronizationHandler = null!;
    Vector3? prevPosition;
    Quaternion? prevRotation;
    byte continuityID;

    float currentPlaybackTime;
    /// <summary>
    /// The pose shown just before a new set is taken in, offsets included. It is meaningful only
    /// between the pre-correct and post-correct calls.
    /// </summary>
    Vector3 positionBeforeCorrection;
    Quaternion rotationBeforeCorrection = Quaternion.Identity;
    bool synchronizedTransformPosRotOnce, resetExtrapolationAfterCorrection;

    /// <summary>Raised on receivers, with the new position.</summary>
    public event Action<Vector3>? OnTeleported;

    public Vector3 extrapolationPositionDrift { get; set; }

    public Quaternion extrapolationRotationDrift { get; set; } = Quaternion.Identity;

    public TransformSynchronizationKeyframe? currentKeyframe { get; set; }

    public TransformSynchronizationKeyframe? latestKeyframe { get; set; }

    /// <summary>Playback has been applied since creation or the last reset.</summary>
    public bool syncInitialized { get; set; }

    /// <summary>Reads the source and writes the target.</summary>
    public Vector3 position
    {
        get => OwnIfUnset(sourceTransform).position;
        set => OwnIfUnset(targetTransformPos).position = value;
    }

    /// <inheritdoc cref="position"/>
    public Quaternion rotation
    {
        get => OwnIfUnset(sourceTransform).rotation;
        set => OwnIfUnset(targetTransformRot).rotation = value;
    }

    /// <summary>
    /// The time counts from the current keyframe: at position 10 with velocity 4, 0.05 seconds
    /// gives 10.2. The same sum extrapolates once playback runs past the newest keyframe.
    /// </summary>
    public Vector3 syncPositionWithOutErrorCorrection => currentKeyframe is { } keyframe
        ? keyframe.position + keyframe.velocity * currentPlaybackTime
        : OwnIfUnset(targetTransformPos).position;

    /// <summary>
    /// The angular velocity is in the keyframe's own frame, so the turn multiplies on the right.
    /// </summary>
    public Quaternion syncRotationWithOutErrorCorrection => currentKeyframe is { } keyframe
        ? keyframe.rotation * Quaternion.Euler(keyframe.angularVelocity * currentPlaybackTime)
        : OwnIfUnset(targetTransformRot).rotation;

    public Vector3 syncPosition => syncPositionWithOutErrorCorrection + extrapolationPositionDrift;

    public Quaternion syncRotation => syncRotationWithOutErrorCorrection * extrapolationRotationDrift;

    public Vector3 syncVelocity => currentKeyframe?.velocity ?? Vector3.Zero;

    public Vector3 syncAngularVelocity => currentKeyframe?.angularVelocity ?? Vector3.Zero;

    /// <summary>Keyframes carry no inertia apart from their velocity.</summary>
    public Vector3 syncInertiaVelocity => Vector3.Zero;

    bool rotates => synchronizeRotation != RotationSynchronization.Never;

    /// <summary>Wraps each angle into (-180, 180].</summary>
    public static Vector3 FormatEulerRotation180(Vector3 angles)
    {
        return new(Wrap(angles.X), Wrap(angles.Y), Wrap(angles.Z));

        // The ceiling keeps 180 and turns -180 into 180; 270 gives 270 - 360 * 1 = -90.
        static float Wrap(float degrees) => degrees - 360 * MathF.Ceiling((degrees - 180) / 360);
    }

    /// <summary>On the owner, marks a jump, so that receivers snap instead of gliding.</summary>
    public void Teleported()
    {
        // With no previous pose the next keyframe is sent with zero rates; otherwise the jump
        // would be sent as a huge velocity and extrapolated.
        prevPosition = null;
        prevRotation = null;
        continuityID = (byte)((continuityID + 1) % ContinuityIDs);
    }

    /// <summary>On a receiver, moves the targets to the pose that playback has reached.</summary>
    public void ApplyTransformPosRotSynchronization()
    {
        // After a reset the old keyframe is still referenced, and this check keeps it from moving
        // the target until playback is applied again.
        if (!syncInitialized) return;

        if (synchronizePosition) position = syncPosition;
        if (rotates) rotation = syncRotation;
        synchronizedTransformPosRotOnce = true;
    }

    public Type GetKeyframeType() => typeof(TransformSynchronizationKeyframe);

    public void OnCreatedKeyframe(SyncKeyframe keyframe)
    {
        var pose = (TransformSynchronizationKeyframe)keyframe;
        // These settings decide which fields are written and read, so they must be set before
        // either happens. A pooled keyframe comes with its own defaults, which differ from this
        // component's.
        pose.synchronizePosition = synchronizePosition;
        pose.synchronizeRotation = synchronizeRotation;
    }

    public void PopulateSyncKeyframe(SyncKeyframe keyframe)
    {
        var pose = (TransformSynchronizationKeyframe)keyframe;
        // The rates sent are over the nominal send interval. Receivers use them only until the
        // following keyframe arrives, when CorrectKeyframe replaces them.
        float interval = synchronizationHandler.sendInterval;
        pose.continuityID = continuityID;
        if (synchronizePosition)
        {
            pose.position = position;
            pose.velocity = prevPosition is { } from ? (pose.position - from) / interval : Vector3.Zero;
            prevPosition = pose.position;
        }

        if (rotates)
        {
            pose.rotation = rotation;
            pose.angularVelocity = prevRotation is { } from ? Turn(from, pose.rotation) / interval : Vector3.Zero;
            prevRotation = pose.rotation;
        }
    }

    public void OnReceiveNewKeyframe(SyncKeyframe newKeyframe, float interpolationTime) =>
        latestKeyframe = (TransformSynchronizationKeyframe)newKeyframe;

    public void CorrectKeyframe(SyncKeyframe lastKeyframe, SyncKeyframe nextKeyframe, float interpolationTime)
    {
        var last = (TransformSynchronizationKeyframe)lastKeyframe;
        var next = (TransformSynchronizationKeyframe)nextKeyframe;
        // On a teleport the previous keyframe itself takes the new pose and stands still, so no
        // segment crosses the gap. If it is the one being played, the offset must be dropped too,
        // or the jump would be smoothed into a glide.
        if (last.continuityID != next.continuityID)
        {
            last.position = next.position;
            last.rotation = next.rotation;
            last.velocity = last.angularVelocity = Vector3.Zero;
            if (last == currentKeyframe) resetExtrapolationAfterCorrection = true;
            OnTeleported?.Invoke(next.position);
            return;
        }

        // Aims the segment to end exactly on the next keyframe: from 2 to 3 in 0.1 seconds is 10 a
        // second. This hides any error in the rate that was sent.
        if (synchronizePosition) last.velocity = Rate(next.position - last.position, interpolationTime);
        if (rotates) last.angularVelocity = Rate(Turn(last.rotation, next.rotation), interpolationTime);
    }

    public void OnPreCorrectKeyframe()
    {
        // Includes what is left of the earlier offset, so that successive corrections build on the
        // pose last shown.
        if (synchronizePosition) positionBeforeCorrection = syncPosition;
        if (rotates) rotationBeforeCorrection = syncRotation;
    }

    public void OnPostCorrectKeyframe()
    {
        // Until playback has written the target once, there is no shown pose to preserve, so the
        // first pose is taken without an offset.
        if (!synchronizedTransformPosRotOnce || resetExtrapolationAfterCorrection)
        {
            extrapolationPositionDrift = Vector3.Zero;
            extrapolationRotationDrift = Quaternion.Identity;
            resetExtrapolationAfterCorrection = false;
            return;
        }

        // The handler has already updated playback with the new set, so this compares old and new
        // paths at the same moment. If 5.2 was shown and the new path gives 5.0, the offset is 0.2
        // and 5.2 is still shown.
        if (synchronizePosition)
            extrapolationPositionDrift = positionBeforeCorrection - syncPositionWithOutErrorCorrection;
        // The inverse stands on the left because syncRotation applies the offset on the right;
        // swapping them would not give back the earlier rotation.
        if (rotates) extrapolationRotationDrift = syncRotationWithOutErrorCorrection.inverse * rotationBeforeCorrection;
    }

    public void ApplyKeyframePlayback(
        SyncKeyframe keyframe, SyncKeyframe? nextKeyframe, float playbackTime, float deltaTime)
    {
        currentPlaybackTime = playbackTime;
        currentKeyframe = (TransformSynchronizationKeyframe)keyframe;

        // At speed 5 and a frame of 0.02 seconds, a tenth of the remaining offset goes. The
        // handler's call on arrival passes 0, which leaves the offset whole.
        float decay = errorCorrectionSpeed * deltaTime;
        if (synchronizePosition)
            extrapolationPositionDrift = Maths.Lerp(extrapolationPositionDrift, Vector3.Zero, decay);
        if (rotates) extrapolationRotationDrift = Maths.Lerp(extrapolationRotationDrift, Quaternion.Identity, decay);
        syncInitialized = true;
    }

    /// <summary>
    /// The next set to arrive then clears the offsets, so playback restarts at its pose instead of
    /// gliding from the old one.
    /// </summary>
    public void ResetKeyframePlayback() =>
        synchronizedTransformPosRotOnce = syncInitialized = resetExtrapolationAfterCorrection = false;

    protected override void Created() => synchronizationHandler = Get<KeyframeSynchronizationHandler>();

    protected override void FirstTick()
    {
        prevPosition = position;
        prevRotation = rotation;
    }

    /// <summary>
    /// The turn is relative to the first rotation. Wrapping makes a turn of 350 degrees into -10,
    /// so receivers go the short way round.
    /// </summary>
    static Vector3 Turn(Quaternion from, Quaternion to) => FormatEulerRotation180((from.inverse * to).euler);

    /// <summary>
    /// An interval byte of 0 gives a segment of no length, where dividing would yield infinity or
    /// NaN.
    /// </summary>
    static Vector3 Rate(Vector3 change, float seconds) => seconds > 0 ? change / seconds : Vector3.Zero;

    Transform OwnIfUnset(Transform? authored) => authored.OrNull() ?? transform;
}
