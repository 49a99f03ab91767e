/*
 * Wraps one sound instance while it plays, then returns to the manager's pool. Setup binds the
 * instance, the manager's late tick calls Update to run fades, delayed stops and following, and
 * every ending goes through DoStop, which raises the stop event, releases the instance and clears
 * the state. Volume, pitch and parameter calls first check that the instance is valid, so they
 * have no effect on a stopped object.
 */
using ZuEngine.Audio;

namespace Thornwick;

/// <summary>A tracked, playing event. Its holder drops it on <see cref="onStopped"/>: it is then reused.</summary>
public sealed class AudioEventObject
{
    bool autoStop, allowAutoStopFadeOut, isFadingOut;
    /// <summary>
    /// Both times are readings of Clock.time after which Update acts; the speed is volume lost per
    /// second.
    /// </summary>
    float autoStopTime, fadeOutTime, fadeOutSpeed;

    /// <summary>Raised once, and then cleared.</summary>
    public event Action? onStopped;

    public AudioEventManager? manager { get; private set; }

    public AudioEvent eventData { get; private set; } = null!;

    public SoundEvent eventDescription { get; private set; } = null!;

    /// <summary>Null once stopped.</summary>
    public SoundInstance? instance { get; private set; }

    /// <summary>Places a 3D event; null for a 2D one.</summary>
    public Transform? transform { get; private set; }

    public Transform? parent { get; private set; }

    public bool isStopped { get; private set; }

    public float volume
    {
        // Reads as 1, not 0, when there is no valid instance.
        get => instance is { isValid: true } ? instance.volume : 1;
        set
        {
            if (instance is { isValid: true }) instance.volume = MathF.Max(0, value);
        }
    }

    public float pitch
    {
        get => instance is { isValid: true } ? instance.pitch : 1;
        set
        {
            if (instance is { isValid: true }) instance.pitch = MathF.Max(0, value);
        }
    }

    public bool isPlaying => instance is { isValid: true, state: SoundState.Starting or SoundState.Playing };

    public void Start()
    {
        if (instance is { isValid: true }) instance.Start();
    }

    /// <summary>
    /// Only the position is followed, copied here and again in each Update. A 2D event has no
    /// transform and ignores the call.
    /// </summary>
    public void SetParent(Transform followed)
    {
        if (transform == null) return;

        parent = followed;
        transform.position = followed.position;
    }

    public void Stop(bool allowFadeOut) => DoStop(manual: true, allowFadeOut);

    /// <summary>
    /// Only records the request; Update carries it out on the first tick past the time.
    /// </summary>
    public void Stop(float delay, bool allowFadeOut) =>
        (autoStop, autoStopTime, allowAutoStopFadeOut) = (true, Clock.time + delay, allowFadeOut);

    /// <summary>
    /// The speed is fixed from the volume at the time of the call: 0.8 over 2 seconds loses 0.4 per
    /// second. A volume of 0 gives speed 0, and Update then stops the event as soon as the delay
    /// has passed.
    /// </summary>
    public void FadeOut(float duration, float delay = 0) =>
        (isFadingOut, fadeOutTime, fadeOutSpeed) = (true, Clock.time + delay, volume > 0 ? volume / duration : 0);

    public void SetParameter(string name, float value, bool immediate) =>
        SetParameter(NameHash.Of(name), value, immediate);

    public void SetParameter(int id, float value, bool immediate)
    {
        if (instance is { isValid: true }) instance.SetParameter(id, value, immediate);
    }

    /// <summary>In seconds.</summary>
    public float GetLength() => eventDescription.seconds;

    /// <summary>In seconds.</summary>
    public float GetTimelinePosition() => instance?.seconds ?? 0;

    internal void Setup(AudioEventManager owner, AudioEvent data, SoundEvent description, SoundInstance created)
    {
        (manager, eventData, eventDescription, instance) = (owner, data, description, created);
        onStopped = null;
        isFadingOut = isStopped = autoStop = false;
        // Only a 3D event takes an anchor; a 2D one relies on DoStop having left the transform
        // null.
        if (description.is3D) created.followed = transform = owner.GetTransform();
    }

    internal void Update()
    {
        // An instance that has become invalid still goes through DoStop, so that the holder hears
        // onStopped and the object is recycled.
        if (instance is not { isValid: true }) DoStop(manual: true, allowFadeOut: false);
        if (isStopped) return;

        // Once a fade has begun it takes precedence: a delayed stop that falls due meanwhile is
        // not looked at.
        if (isFadingOut && Clock.time > fadeOutTime)
        {
            volume = MathF.Max(0, volume - fadeOutSpeed * Clock.deltaTime);
            if (volume < float.Epsilon) DoStop(manual: true, allowFadeOut: false);
        }
        else if (autoStop && Clock.time > autoStopTime)
        {
            DoStop(manual: true, allowAutoStopFadeOut);
        }

        // Either branch above may have stopped the event and cleared the instance, which the last
        // line uses without a null check.
        if (isStopped) return;

        if (parent != null && transform != null) transform.position = parent.position;
        // The sound ended by itself, so manual is false and DoStop releases the instance without
        // stopping it again.
        if (instance!.state == SoundState.Stopped) DoStop(manual: false, allowFadeOut: true);
    }

    internal void DoStop(bool manual, bool allowFadeOut)
    {
        // Handlers run before the instance is released and the fields are cleared, so they can
        // still read what was playing.
        if (isStopped) return;

        // Cleared before it is raised, so that a handler which stops this object again does not hear it twice.
        if (onStopped is { } handlers)
        {
            onStopped = null;
            handlers();
        }

        if (instance is { isValid: true })
        {
            // A fade-out needs the consent of both the caller and the authored event.
            if (manual) instance.Stop(allowFadeOut && eventData.allowFadeout);

            // The transform goes to the next event; a sound that is fading out stays where it is.
            instance.followed = null;
            instance.Release();
        }

        instance = null;
        // Must come before the fields are cleared, because Release reads the transform to put it
        // back in its pool.
        manager?.Release(this);
        (transform, parent, manager, onStopped, isStopped) = (null, null, null, null, true);
        (autoStop, allowAutoStopFadeOut, autoStopTime) = (false, false, 0);
        (isFadingOut, fadeOutTime, fadeOutSpeed) = (false, 0, 0);
    }
}
