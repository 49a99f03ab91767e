/*
 * Turns authored audio events into sound instances by two routes. A one-shot is created, started
 * and released at once; a tracked event is wrapped in a pooled object, updated every late tick and
 * handed back through Release when it stops. Both routes build the instance in
 * CreateEventInstance, which also loads the samples of common events. The pools, the list of live
 * objects and the loaded samples belong to the manager, which stops its tracked events and unloads
 * those samples when it is destroyed.
 */
using System.Diagnostics.CodeAnalysis;
using ZuEngine.Audio;

namespace Thornwick;

/// <summary>Plays sound events, and moves, fades and recycles the ones that it tracks. It is made on demand.</summary>
public sealed class AudioEventManager : Behaviour
{
    public uint initialTransformCount = 16;

    /// <summary>
    /// Holds idle anchors only: a 3D event borrows one in Setup, and Release puts it back.
    /// </summary>
    Queue<Transform> transformPool = null!;
    Queue<AudioEventObject> audioEventObjectPool = null!;
    List<AudioEventObject> audioEventObjects = null!;
    /// <summary>
    /// Keyed by event id, so that samples are loaded once however often the event plays, and
    /// unloaded once at the end.
    /// </summary>
    Dictionary<int, SoundEvent> sampleDataLoadedEventDescriptions = null!;

    public static AudioEventManager? instance { get; private set; }

    public static AudioEventManager GetInstance() =>
        instance != null ? instance : new Entity(nameof(AudioEventManager)).Add<AudioEventManager>();

    /// <summary>Null when the event is unassigned or unknown. Drop the result when it stops: it is reused.</summary>
    public static AudioEventObject? PlayEvent(AudioEvent eventData, float volumeScale = 1, float pitchScale = 1)
    {
        var played = CreateAssigned(eventData, volumeScale, pitchScale);
        played?.Start();
        return played;
    }

    public static AudioEventObject? PlayEvent(
        AudioEvent eventData, Vector3 position, float volumeScale = 1, float pitchScale = 1)
    {
        var played = CreateAssigned(eventData, volumeScale, pitchScale);
        // Placed before the start, so that the anchor is already there when the sound begins. A 2D
        // event has no transform and ignores the position.
        played?.transform?.position = position;
        played?.Start();
        return played;
    }

    public static AudioEventObject? PlayEvent(
        AudioEvent eventData, Transform parent, float volumeScale = 1, float pitchScale = 1)
    {
        var played = CreateAssigned(eventData, volumeScale, pitchScale);
        played?.SetParent(parent);
        played?.Start();
        return played;
    }

    public static void PlayOneShotEvent(AudioEvent eventData, float volumeScale = 1, float pitchScale = 1) =>
        PlayUntracked(eventData, null, null, volumeScale, pitchScale);

    public static void PlayOneShotEvent(
        AudioEvent eventData, Vector3 position, float volumeScale = 1, float pitchScale = 1) =>
        PlayUntracked(eventData, position, null, volumeScale, pitchScale);

    public static void PlayOneShotEvent(
        AudioEvent eventData, Transform attached, float volumeScale = 1, float pitchScale = 1) =>
        PlayUntracked(eventData, null, attached, volumeScale, pitchScale);

    /// <summary>
    /// Builds an instance without starting it; the caller must start it and later release it. An
    /// unknown identifier is logged and gives false, with both results null.
    /// </summary>
    public static bool CreateEventInstance(
        AudioEvent eventData, float volumeScale, float pitchScale,
        [NotNullWhen(true)] out SoundInstance? instance, [NotNullWhen(true)] out SoundEvent? description)
    {
        instance = null;
        description = SoundEvents.Find(eventData.identifier);
        if (description == null)
        {
            Log.Error($"Sound event not found: {eventData.identifier}");
            return false;
        }

        instance = SoundEvents.Create(description);
        // Authored and caller's values multiply: an authored volume of 0.8 with a scale of 0.5
        // gives 0.4, and a scale of 0 starts the sound silent.
        instance.volume = eventData.volume * volumeScale;
        instance.pitch = eventData.pitch * pitchScale;
        foreach (var parameter in eventData.parameters)
            instance.SetParameter(NameHash.Of(parameter.name), parameter.value);

        if (eventData.overrideAttenuation && description.is3D)
        {
            instance.minDistance = eventData.overrideMinDistance;
            instance.maxDistance = eventData.overrideMaxDistance;
        }
        // The manager owns the loaded samples, so even a one-shot brings it into being when its
        // event is common.
        if (eventData.isCommon) GetInstance().KeepSampleDataReference(description);
        return true;
    }

    /// <summary>
    /// The tracked object is taken only after the instance exists, so a failed lookup leaves the
    /// live list and the pools untouched.
    /// </summary>
    public AudioEventObject? CreateEvent(AudioEvent eventData, float volumeScale, float pitchScale)
    {
        if (!CreateEventInstance(eventData, volumeScale, pitchScale, out var created, out var description)) return null;

        var tracked = ObtainAudioEventObject();
        tracked.Setup(this, eventData, description, created);
        return tracked;
    }

    public void DoStopAll()
    {
        for (int i = audioEventObjects.Count - 1; i >= 0; i--)
        {
            // Each stop removes its entry, and a stop handler may remove more. With three events,
            // if stopping index 2 also stops another, one is left, and index 1 must be skipped.
            if (i < audioEventObjects.Count) audioEventObjects[i].DoStop(manual: true, allowFadeOut: false);
        }
    }

    /// <summary>
    /// An empty pool grows by one, so initialTransformCount is a starting size and not a limit.
    /// </summary>
    internal Transform GetTransform()
    {
        if (transformPool.Count == 0) CreateTransform();
        return transformPool.Dequeue();
    }

    internal void Release(AudioEventObject tracked)
    {
        // Only an object still in the live list is recycled. A second return would queue it twice
        // and hand it to two events at once.
        if (!audioEventObjects.Remove(tracked)) return;

        audioEventObjectPool.Enqueue(tracked);
        if (tracked.transform != null) transformPool.Enqueue(tracked.transform);
    }

    protected override void Created()
    {
        // A second manager does not displace the first, though it still builds pools of its own.
        if (instance == null) instance = this;
        int capacity = (int)initialTransformCount;
        (transformPool, audioEventObjectPool, audioEventObjects) = (new(capacity), new(capacity), new(capacity));
        sampleDataLoadedEventDescriptions = new(64);
        for (int i = 0; i < initialTransformCount; i++) CreateTransform();
    }

    protected override void LateTick()
    {
        // A stop handler may stop other events too, and so shorten the list by more than one.
        for (int i = audioEventObjects.Count - 1; i >= 0; i--)
        {
            if (i < audioEventObjects.Count) audioEventObjects[i].Update();
        }
    }

    protected override void Destroyed()
    {
        // Tracked events stop before the samples go, so that none of them is still playing from
        // data being unloaded.
        DoStopAll();
        ReleaseSampleDataReferences();
        if (instance == this) instance = null;
    }

    /// <summary>
    /// The assignment test comes first, so an unassigned event does not bring the manager into
    /// being.
    /// </summary>
    static AudioEventObject? CreateAssigned(AudioEvent eventData, float volumeScale, float pitchScale) =>
        eventData.isAssigned ? GetInstance().CreateEvent(eventData, volumeScale, pitchScale) : null;

    /// <summary>A bare position is given to a 2D event too; an attachment only to a 3D one.</summary>
    static void PlayUntracked(
        AudioEvent eventData, Vector3? position, Transform? attached, float volumeScale, float pitchScale)
    {
        if (!eventData.isAssigned
            || !CreateEventInstance(eventData, volumeScale, pitchScale, out var shot, out var description))
        {
            return;
        }

        if (position is { } place) shot.position = place;
        if (attached != null && description.is3D) (shot.position, shot.followed) = (attached.position, attached);
        shot.Start();
        // No reference to the shot is kept, so the caller cannot stop, fade or move it afterwards.
        shot.Release();
    }

    AudioEventObject ObtainAudioEventObject()
    {
        // A reused object carries no valid instance until Setup binds one, so CreateEvent must
        // call Setup straight after this.
        audioEventObjects.Add(audioEventObjectPool.TryDequeue(out var reused) ? reused : new AudioEventObject());
        return audioEventObjects[^1];
    }

    void CreateTransform()
    {
        var anchor = new Entity("Audio Event").transform;
        anchor.SetParent(transform);
        transformPool.Enqueue(anchor);
    }

    void KeepSampleDataReference(SoundEvent description)
    {
        if (sampleDataLoadedEventDescriptions.TryAdd(description.id, description)) description.LoadSamples();
    }

    void ReleaseSampleDataReferences()
    {
        foreach (var description in sampleDataLoadedEventDescriptions.Values) description.UnloadSamples();
        sampleDataLoadedEventDescriptions.Clear();
    }
}
