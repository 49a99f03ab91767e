/*
 * Fills keyframes from the owner's animator and copies received ones into the settings that the
 * base class applies. PopulateSyncKeyframe samples the synchronised layers and parameters in
 * settings order, and ApplyKeyframePlayback walks the same order to take them out again. It
 * touches no animator itself: it stores the values and raises the flags, and the next
 * UpdateAnimator does the rest. OnCreatedKeyframe must have linked a keyframe to this object
 * before it is deserialized.
 */
using ZuFsm;
using ZuSynchronization;

namespace ZuAnimation;

/// <summary>Carries an animator's reports in the keyframes of its network object.</summary>
public partial class KeyframeAnimatorSynchronization : AnimatorSynchronizationBase, IKeyframeSynchronization
{
    /// <summary>
    /// The highest keyframe ID applied so far. It starts at 0, so only IDs from 1 up are taken.
    /// </summary>
    ulong currentLocalKeyframeID;
    KeyframeSynchronizationHandler synchronizationHandler = null!;

    /// <summary>
    /// Needs the handler fetched in Created.
    /// </summary>
    public override float GetSyncInterval() => synchronizationHandler.sendInterval;

    public Type GetKeyframeType() => typeof(AnimatorSynchronizationKeyframe);

    public void OnCreatedKeyframe(SyncKeyframe keyframe) =>
        ((AnimatorSynchronizationKeyframe)keyframe).animatorSynchronization = this;

    public void PopulateSyncKeyframe(SyncKeyframe keyframe)
    {
        var report = (AnimatorSynchronizationKeyframe)keyframe;
        int bit = 0;
        foreach (var info in layerInfos)
        {
            if (!info.synchronize) continue;

            var state = animator.GetDestinationStateInfo(info.layerIndex);
            // While the layer is blending, even into the empty state, hash and time are sent in
            // full; the bit is used only once it has settled.
            bool isEmpty =
                info.hasEmptyBit && !animator.IsInTransition(info.layerIndex) && state.statePathHash == info.emptyState;
            // The index moves on for each layer with an empty bit, whether or not it is set, to
            // stay level with the reader. If only the second such layer is empty, the mask is 2.
            // The mask has room for 32 of them.
            if (info.hasEmptyBit) report.emptyStateInfos |= (isEmpty ? 1u : 0) << bit++;

            var item = new AnimatorLayerSyncInfo();
            if (info.sendsState && !isEmpty)
            {
                item.fullPathHash = state.statePathHash;
                if (info.useHalfPrecisionForNormalizedTime) item.halfNormalizedTime = new(state.normalizedTime);
                else item.normalizedTime = state.normalizedTime;
            }

            if (info.sendsWeight) item.weight = animator.GetLayerWeight(info.layerIndex);
            // Added even when it holds no value, so that positions in the list match the
            // synchronised layers.
            report.animatorLayerSyncInfos.Add(item);
        }

        foreach (var info in parameterInfos)
        {
            if (info.synchronize) report.animatorParameterSyncInfos.Add(ReadParameter(info));
        }
    }

    /// <summary>Takes the newer of the two keyframes, once and without interpolation.</summary>
    public void ApplyKeyframePlayback(
        SyncKeyframe keyframe, SyncKeyframe? nextKeyframe, float playbackTime, float deltaTime)
    {
        // Falls back on the first keyframe when there is no next one.
        var report = nextKeyframe as AnimatorSynchronizationKeyframe ?? (AnimatorSynchronizationKeyframe)keyframe;
        // Playback may pass the same pair again and again; the ID check lets a report through once
        // and drops older ones.
        if (report.localKeyframeID <= currentLocalKeyframeID) return;

        currentLocalKeyframeID = report.localKeyframeID;
        // These count synchronised entries, not settings. With three layers of which the middle
        // one is not synchronised, the third reads item 1.
        int layer = 0, bit = 0, parameter = 0;
        foreach (var info in layerInfos)
        {
            if (!info.synchronize) continue;

            var item = report.animatorLayerSyncInfos[layer++];
            if (info.sendsState)
            {
                // The bit is tested again here rather than relying on the item, as a keyframe
                // filled by PopulateSyncKeyframe has no hash or time for an empty layer.
                bool isEmpty = info.hasEmptyBit && (report.emptyStateInfos >> bit++ & 1) != 0;
                info.currentStateFullPathHash = isEmpty ? info.emptyState : item.fullPathHash.GetValueOrDefault();
                info.currentStateNormalizedTime = isEmpty ? ZuAnimator.NoOffset
                    : info.useHalfPrecisionForNormalizedTime ? (float)item.halfNormalizedTime.GetValueOrDefault()
                    : item.normalizedTime.GetValueOrDefault();
            }

            // Only the goal is stored; UpdateAnimator moves the actual weight towards it at the
            // layer's speed.
            if (info.sendsWeight) info.currentWeight = item.weight.GetValueOrDefault();
        }

        foreach (var info in parameterInfos)
        {
            if (!info.synchronize) continue;

            var item = report.animatorParameterSyncInfos[parameter++];
            if (info.type == ZuFsmGraphParameterType.Float)
            {
                info.floatValue = info.useHalfPrecision
                    ? (float)item.halfValue.GetValueOrDefault()
                    : item.floatValue.GetValueOrDefault();
            }
            else if (info.type == ZuFsmGraphParameterType.Int) info.intValue = item.intValue.GetValueOrDefault();
            else if (info.type is ZuFsmGraphParameterType.Bool or ZuFsmGraphParameterType.Trigger)
                info.boolValue = item.boolValue.GetValueOrDefault();
        }

        // Raised after all values are stored, so that UpdateAnimator works from one complete
        // report.
        waitForSync = syncInitialized = true;
    }

    // Reports are taken as they come, so there is nothing to correct or reset.
    public void CorrectKeyframe(SyncKeyframe lastKeyframe, SyncKeyframe nextKeyframe, float interpolationTime) { }

    public void OnPreCorrectKeyframe() { }

    public void OnPostCorrectKeyframe() { }

    public void ResetKeyframePlayback() { }

    public void OnReceiveNewKeyframe(SyncKeyframe newKeyframe, float interpolationTime) { }

    protected override void Created()
    {
        // The base method sets up the default play and cross-fade delegates, which UpdateAnimator
        // needs.
        base.Created();
        synchronizationHandler = Get<KeyframeSynchronizationHandler>();
    }

    /// <summary>
    /// The type and precision chosen here decide what goes on the wire, so a change needs its
    /// counterpart in the keyframe's own ReadParameter. A trigger is sampled as a bool, and an
    /// unlisted type gives an empty item that keeps its place in the list.
    /// </summary>
    AnimatorParameterSyncInfo ReadParameter(AnimatorParameterInfo info) => info.type switch
    {
        ZuFsmGraphParameterType.Float when info.useHalfPrecision =>
            new(halfValue: new(animator.GetFloat(info.parameterHash))),
        ZuFsmGraphParameterType.Float => new(floatValue: animator.GetFloat(info.parameterHash)),
        ZuFsmGraphParameterType.Int => new(intValue: animator.GetInteger(info.parameterHash)),
        ZuFsmGraphParameterType.Bool or ZuFsmGraphParameterType.Trigger => new(animator.GetBool(info.parameterHash)),
        _ => default,
    };
}
