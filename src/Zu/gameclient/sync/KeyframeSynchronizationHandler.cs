using ZuNet;

namespace ZuSynchronization;

/// <summary>
/// Sends one keyframe for each synchroniser of its entity, and on other peers plays them back a little behind the
/// newest. The wire says nothing of which synchronisers there are, so all peers must use the same template.
/// </summary>
public class KeyframeSynchronizationHandler : SynchronizationBehaviour
{
    /// <summary>The unit, in seconds, of the interval byte.</summary>
    const float IntervalStep = 0.01f;

    /// <summary>
    /// Sends the measured time since the previous set; otherwise sets count as one send interval apart.
    /// </summary>
    public bool synchronizeInterpolationTime = true;
    public bool limitMaxPlaybackTime = true;

    /// <summary>How far playback may run past the newest keyframe, in multiples of its interval.</summary>
    public float maxPlaybackTimeFactor = 2;

    /// <summary>Seconds behind the newest keyframe.</summary>
    public float targetLatency = 0.125f;

    /// <summary>The fraction of the remaining drift that is removed each second.</summary>
    public float timeCorrectionSpeed = 2;

    readonly List<IKeyframeSynchronization> syncs = [];

    /// <summary>Oldest first; the first is being played.</summary>
    readonly List<KeyframeList> keyframeLists = [];

    float playbackTime;

    /// <summary>Positive while playback lags by more than the target latency.</summary>
    float timeDrift;

    ulong currentLocalKeyframeID;

    /// <summary>
    /// Where, on the exact clock, the intervals sent so far end. Each is cut to whole steps, and what is cut is carried
    /// over to the next, so that they add up to the time that really passed, however long the frames. Otherwise
    /// playback, fed too little time, would settle short of its target latency.
    /// </summary>
    double? sentUntil;

    public virtual float GetTargetLatency() => targetLatency;

    /// <summary>Seconds by which playback trails the newest keyframe that has arrived.</summary>
    public float GetPlaybackLag()
    {
        float lead = 0;
        for (int i = 1; i < keyframeLists.Count; i++) lead += keyframeLists[i].interpolationTime;
        return lead - playbackTime;
    }

    /// <summary>
    /// The <see cref="GetPlaybackLag"/> of the moment that the newest set arrived, before any frame played on from it:
    /// the figure that the drift correction steers towards the target latency, whatever the length of the frames.
    /// </summary>
    public float arrivalLag { get; private set; }

    public override void OnNetworkSerialize(NetBuffer buffer)
    {
        if (synchronizeInterpolationTime)
        {
            double steps = sentUntil is { } end ? Math.Floor((Clock.exactTime - end) / IntervalStep) : 0;
            bool isInRange = sentUntil != null && steps is >= 0 and < byte.MaxValue;
            buffer.Write((byte)Math.Clamp(steps, 0, byte.MaxValue));

            // After a long pause, or on a clock that has started again, counting starts afresh.
            sentUntil = isInRange ? sentUntil + steps * IntervalStep : Clock.exactTime;
        }

        foreach (var sync in syncs)
        {
            var keyframe = ObtainKeyframe(sync);
            sync.PopulateSyncKeyframe(keyframe);
            keyframe.Serialize(buffer);
            keyframe.Recycle();
        }

        m_LastClientSendTime = Clock.time;
    }

    public override void OnNetworkDeserialize(NetBuffer buffer)
    {
        float interval = synchronizeInterpolationTime ? buffer.ReadByte() * IntervalStep : sendInterval;
        var previous = keyframeLists.Count > 0 ? keyframeLists[^1] : null;
        if (previous == null) interval = MathF.Max(GetTargetLatency(), IntervalStep);

        float lead = interval;
        for (int i = 1; i < keyframeLists.Count; i++) lead += keyframeLists[i].interpolationTime;
        timeDrift = lead - playbackTime - GetTargetLatency();

        foreach (var sync in syncs) sync.OnPreCorrectKeyframe();
        var set = AutoObjectPool.Obtain<KeyframeList>();
        set.interpolationTime = interval;
        currentLocalKeyframeID++;

        // A set that does not read is dropped, not pooled: the synchronisers before the fault already hold its keyframes.
        for (int i = 0; i < syncs.Count; i++)
        {
            var keyframe = ObtainKeyframe(syncs[i]);
            keyframe.localKeyframeID = currentLocalKeyframeID;
            keyframe.Deserialize(buffer);
            set.Add(keyframe);
            syncs[i].OnReceiveNewKeyframe(keyframe, interval);
            if (previous != null) syncs[i].CorrectKeyframe(previous[i], keyframe, interval);
        }

        keyframeLists.Add(set);
        UpdatePlayback(0);
        arrivalLag = GetPlaybackLag();
        m_LastClientSyncTime = Clock.time;
        foreach (var sync in syncs) sync.OnPostCorrectKeyframe();
    }

    /// <summary>The component that drives the object calls this every frame, on peers that do not own it.</summary>
    public void UpdatePlayback(float deltaTime)
    {
        if (keyframeLists.Count == 0) return;

        if (deltaTime > 0)
        {
            playbackTime += deltaTime;
            float correction = timeDrift * Maths.Clamp01(timeCorrectionSpeed * deltaTime);
            playbackTime += correction;
            timeDrift -= correction;
        }

        while (keyframeLists.Count > 1 && playbackTime >= keyframeLists[1].interpolationTime)
        {
            playbackTime -= keyframeLists[1].interpolationTime;
            keyframeLists[0].Dispose();
            keyframeLists.RemoveAt(0);
        }

        var current = keyframeLists[0];
        var next = keyframeLists.Count > 1 ? keyframeLists[1] : null;
        if (limitMaxPlaybackTime)
            playbackTime = MathF.Min(playbackTime, (next ?? current).interpolationTime * maxPlaybackTimeFactor);

        for (int i = 0; i < syncs.Count; i++)
            syncs[i].ApplyKeyframePlayback(current[i], next?[i], playbackTime, deltaTime);
    }

    public void ResetPlayback()
    {
        if (keyframeLists.Count == 0) return;

        foreach (var sync in syncs) sync.ResetKeyframePlayback();
        playbackTime = timeDrift = 0;

        // Synchronisers still refer to these keyframes, so they must not go back to the pool.
        keyframeLists.Clear();
    }

    protected override void Created() => entity.FindAll(syncs);

    static SyncKeyframe ObtainKeyframe(IKeyframeSynchronization sync)
    {
        var keyframe = (SyncKeyframe)AutoObjectPool.Obtain(sync.GetKeyframeType());
        sync.OnCreatedKeyframe(keyframe);
        return keyframe;
    }

    /// <summary>The keyframes of one tick, in the order of the synchronisers.</summary>
    public sealed class KeyframeList : List<SyncKeyframe>, IAutoPoolableObject, IDisposable
    {
        /// <summary>Seconds from the previous set to this one.</summary>
        public float interpolationTime;

        public void OnObtain()
        {
        }

        public void OnRelease()
        {
            interpolationTime = 0;
            foreach (var keyframe in this) keyframe.Recycle();
            Clear();
        }

        public void Dispose() => AutoObjectPool.Release(this);
    }
}
