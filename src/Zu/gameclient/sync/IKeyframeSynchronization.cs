namespace ZuSynchronization;

/// <summary>
/// A component whose state the <see cref="KeyframeSynchronizationHandler"/> beside it sends and plays back.
/// </summary>
public interface IKeyframeSynchronization
{
    Type GetKeyframeType();

    /// <summary>Copies into a fresh keyframe the settings on which its wire form depends.</summary>
    void OnCreatedKeyframe(SyncKeyframe keyframe);

    /// <summary>On the owner, fills the keyframe from the local state.</summary>
    void PopulateSyncKeyframe(SyncKeyframe keyframe);

    /// <summary>Shows the state at <paramref name="playbackTime"/> seconds after the keyframe.</summary>
    void ApplyKeyframePlayback(SyncKeyframe keyframe, SyncKeyframe? nextKeyframe, float playbackTime, float deltaTime);

    /// <summary>Revises the keyframe that was the newest, now that its successor is known.</summary>
    void CorrectKeyframe(SyncKeyframe lastKeyframe, SyncKeyframe nextKeyframe, float interpolationTime);

    /// <summary>Remembers what is shown, before a new set is read.</summary>
    void OnPreCorrectKeyframe();

    /// <summary>Reconciles what is shown with the revised keyframes.</summary>
    void OnPostCorrectKeyframe();

    void ResetKeyframePlayback();

    void OnReceiveNewKeyframe(SyncKeyframe newKeyframe, float interpolationTime);
}
