using ZuEngine.Audio;

namespace AudioSourcePooling;

/// <summary>Plays clips on a fixed number of sources. When all are busy, the least important clip gives way.</summary>
public sealed partial class AudioSourcePoolManager : Behaviour
{
    public uint poolSize = 64;

    /// <summary>The bus of the clips whose options name none.</summary>
    public string defaultAudioMixerGroup = "";

    public bool useCustomRollOffCurve;
    public Curve customRollOffCurve = new();

    readonly Queue<AudioSourcePoolObject> audioSourcesInPool = new();
    readonly List<AudioSourcePoolObject> spawnedAudioSources = [];

    public static AudioSourcePoolManager? instance { get; private set; }

    /// <summary>Null when there is no pool, or every source plays something more important.</summary>
    public static IAudioSourcePoolObject? PlayClip(
        SoundClip? clip, Vector3 position, AudioSourceOptions options, float volumeScale, uint priority)
    {
        var source = instance.OrNull()?.Obtain(priority);
        source?.Play(clip, position, options, volumeScale, priority);
        return source;
    }

    public static IAudioSourcePoolObject? PlayClip(
        SoundClip? clip, Transform parent, AudioSourceOptions options, float volumeScale, uint priority)
    {
        var source = PlayClip(clip, parent.position, options, volumeScale, priority);
        source?.parent = parent;
        return source;
    }

    public static IAudioSourcePoolObject? PlayClip2D(SoundClip? clip, float volume, float pitch) => PlayClip(
        clip, Vector3.Zero, new AudioSourceOptions { volume = volume, pitch = pitch, bypassReverbZone = true }, 1, 0);

    protected override void Created()
    {
        instance = this;
        for (int i = 0; i < poolSize; i++)
        {
            var holder = new Entity("Audio Source");
            holder.transform.SetParent(transform);
            var source = holder.Add(new SoundSource { enabled = false });
            if (useCustomRollOffCurve) source.rollOff = customRollOffCurve;
            audioSourcesInPool.Enqueue(new AudioSourcePoolObject(this, source));
        }
    }

    protected override void LateTick()
    {
        for (int i = spawnedAudioSources.Count - 1; i >= 0; i--)
        {
            if (i < spawnedAudioSources.Count) spawnedAudioSources[i].Update();
        }
    }

    AudioSourcePoolObject? Obtain(uint priority)
    {
        // Only an exhausted pool sorts what plays, to find the clip that matters least.
        if (audioSourcesInPool.Count == 0 && spawnedAudioSources.Count > 0)
        {
            spawnedAudioSources.Sort();
            if (spawnedAudioSources[0].priority >= priority) spawnedAudioSources[0].Despawn();
        }

        if (!audioSourcesInPool.TryDequeue(out var free)) return null;

        spawnedAudioSources.Add(free);
        return free;
    }
}
