/*
 * Keeps the open music requests and, each late tick, picks one and steers two independent channels
 * towards it: a clip on its own source and a tracked sound event. A channel whose content differs
 * from the target fades down, swaps, and then fades up. PlayBGM only adds a request and a handle's
 * Stop only marks it; the next tick acts on both. The volumes are written last, so that they use
 * the levels of that same tick.
 */
using ZuEngine.Audio;

namespace Thornwick;

/// <summary>
/// Plays the open music request of the highest layer; which of two on one layer wins is not fixed. A change fades
/// the old music out, swaps when it is all but silent, and fades the new music in.
/// </summary>
public sealed class BGMManager : ZuUtility.Singleton<BGMManager>
{
    /// <summary>
    /// Smoothing closes in on 0 ever more slowly, so the swap happens at a small level instead of
    /// waiting for exact silence.
    /// </summary>
    const float SwapLevel = 0.01f;

    public float emptyFadeOutDuration = 1;
    public float volume = 1;

    readonly List<BGMHandle> bgmHandles = [];
    SoundSource audioSource = null!;
    AudioEventObject? audioEventObject;
    BGMHandle? currentBGMHandle;
    /// <summary>
    /// The fade level starts at 0, already below the swap level, so the first clip starts on the
    /// first tick that wants it.
    /// </summary>
    float clipFadeVolumeMultiplier, clipFadingSpeed, audioClipVolume = 1;
    float audioEventFadeVolumeMultiplier, audioEventFadingSpeed, audioEventVolume = 1;

    /// <summary>
    /// The incoming request sets the pace of both the old music's fade-out and its own fade-in. It
    /// is a smoothing time, not an exact length.
    /// </summary>
    float smoothTime => currentBGMHandle?.fadeDuration ?? emptyFadeOutDuration;

    /// <summary>
    /// The caller must keep the handle and stop it, or the request stays in the running for as long
    /// as the manager lives.
    /// </summary>
    public IBGMHandle PlayBGM(
        SoundClip? clip, AudioEvent? audioEvent, float volume, uint layer, float fadeDuration, bool isLooping)
    {
        bgmHandles.Add(new BGMHandle(clip, audioEvent, layer, volume, fadeDuration, isLooping));
        return bgmHandles[^1];
    }

    protected override void Created()
    {
        base.Created();
        audioSource = Get<SoundSource>();
        (audioSource.loops, audioSource.spatialBlend) = (true, 0);
        (audioSource.clip, audioSource.playOnEnable) = (null, false);
    }

    protected override void LateTick()
    {
        currentBGMHandle = GetTargetBGMHandle();
        FadeClip(currentBGMHandle);
        FadeEvent(currentBGMHandle);
        UpdateVolume();
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        // The event is tracked by the audio event manager, not by this component, so it has to be
        // stopped explicitly.
        audioEventObject?.Stop(allowFadeOut: true);
    }

    BGMHandle? GetTargetBGMHandle()
    {
        // Runs backwards so that a removal does not shift entries still to be checked.
        for (int i = bgmHandles.Count - 1; i >= 0; i--)
        {
            if (bgmHandles[i].isStopped) bgmHandles.RemoveAt(i);
        }

        if (bgmHandles.Count == 0) return null;

        bgmHandles.Sort();
        return bgmHandles[0];
    }

    void FadeClip(BGMHandle? target)
    {
        // A new request for the clip already playing is no change: the clip plays on, with the
        // volume and looping of the request that started it.
        bool isChanging = audioSource.clip != target?.clip;
        if (!Fade(ref clipFadeVolumeMultiplier, ref clipFadingSpeed, isChanging)) return;

        audioSource.clip = target?.clip;
        if (target?.clip == null)
        {
            audioSource.Stop();
            return;
        }

        audioSource.loops = target.isLooping;
        audioClipVolume = target.volume;
        audioSource.Play();
    }

    void FadeEvent(BGMHandle? target)
    {
        var wanted = target?.audioEvent;
        // An event that has stopped playing also counts as a change, so it is started again while
        // its request remains the chosen one.
        bool isChanging = audioEventObject == null
            ? wanted != null
            : audioEventObject.eventData != wanted || !audioEventObject.isPlaying;
        if (!Fade(ref audioEventFadeVolumeMultiplier, ref audioEventFadingSpeed, isChanging)) return;

        audioEventObject?.Stop(allowFadeOut: false);
        audioEventObject = null;
        if (target?.audioEvent == null) return;

        audioEventVolume = target.volume;
        // Starts silent; UpdateVolume sets the real level later in the same tick.
        audioEventObject = AudioEventManager.PlayEvent(target.audioEvent, volumeScale: 0);
        audioEventObject?.onStopped += ForgetEventObject;
    }

    /// <summary>True when a change is due and the old music has faded far enough to swap.</summary>
    bool Fade(ref float level, ref float speed, bool isChanging)
    {
        level = Maths.SmoothDamp(level, isChanging ? 0 : 1, ref speed, smoothTime, Clock.deltaTime);
        if (!isChanging || level >= SwapLevel) return false;

        // Drops the downward speed left from the fade-out, which would otherwise drag on the start
        // of the fade-in.
        speed = 0;
        return true;
    }

    // A stopped object is handed to the next sound that plays, which must not be faded as music.
    void ForgetEventObject() => audioEventObject = null;

    void UpdateVolume()
    {
        audioSource.volume = volume * audioClipVolume * clipFadeVolumeMultiplier;
        // This overwrites the instance's volume, so the authored volume, lost to the zero scale at
        // the start, is multiplied in again: 1 * 0.8 * 0.5 * 0.5 gives 0.2.
        audioEventObject?.volume =
            volume * audioEventVolume * audioEventFadeVolumeMultiplier * audioEventObject.eventData.volume;
    }

    /// <summary>One open request. Requests sort with the highest layer first.</summary>
    sealed class BGMHandle(
        SoundClip? clip, AudioEvent? audioEvent, uint layer, float volume, float fadeDuration, bool isLooping)
        : IBGMHandle, IComparable<BGMHandle>
    {
        public readonly SoundClip? clip = clip;
        public readonly AudioEvent? audioEvent = audioEvent;
        public readonly uint layer = layer;
        public readonly float volume = volume;
        public readonly float fadeDuration = fadeDuration;
        public readonly bool isLooping = isLooping;

        public bool isStopped { get; private set; }

        public void Stop() => isStopped = true;

        /// <summary>
        /// The operands are swapped to sort downwards: for layer 256 against 128,
        /// 128.CompareTo(256) is negative, so 256 comes first.
        /// </summary>
        public int CompareTo(BGMHandle? other) => other == null ? -1 : other.layer.CompareTo(layer);
    }
}
