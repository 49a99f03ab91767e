namespace ZuEngine.Audio;

/// <summary>Plays plain clips from its entity's position.</summary>
[TickOrder(int.MaxValue)]
public sealed class SoundSource : Behaviour
{
    const float NearDistance = 2;

    public SoundClip? clip;
    public bool playOnEnable;
    public bool loops;
    public float volume = 1;
    public float pitch = 1;

    /// <summary>0 is heard alike everywhere, and 1 wholly from its place.</summary>
    public float spatialBlend;

    public float maxDistance = 40;

    /// <summary>Loudness from the source (0) to the maximum distance (1). Empty for the natural fall.</summary>
    public Curve rollOff = new();

    /// <summary>Empty for no bus.</summary>
    public string bus = "";

    readonly Voice voice = new();
    readonly List<Voice> oneShots = [];

    /// <summary>True straight after <see cref="Play"/>, until the clip ends.</summary>
    public bool isPlaying => voice.isPlaying;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        voice.Stop();
        if (clip != null && isLive) Start(voice, clip);
    }

    /// <summary>Plays a clip once, over whatever is playing.</summary>
    public void PlayOnce(SoundClip sound)
    {
        if (!isLive) return;

        oneShots.Add(new Voice());
        Start(oneShots[^1], sound);
    }

    public void Stop()
    {
        voice.Stop();
        foreach (var oneShot in oneShots) oneShot.Stop();
    }

    protected override void Enabled()
    {
        if (playOnEnable) Play();
    }

    protected override void LateTick()
    {
        if (voice.isPlaying) Steer(voice);
        oneShots.RemoveAll(static oneShot => !oneShot.isPlaying);
        foreach (var oneShot in oneShots) Steer(oneShot);
    }

    protected override void Disabled() => Stop();

    void Start(Voice started, SoundClip sound)
    {
        started.Play(sound);
        Steer(started);
    }

    void Steer(Voice steered)
    {
        var placed = SoundListener.Hear(
            transform.position, NearDistance, maxDistance, rollOff.keys is [] ? null : rollOff);
        steered.gain = Maths.Lerp(Vector2.One, placed, spatialBlend) * volume * Mixer.GetBusVolume(bus);
        steered.pitch = pitch;
        steered.loops = loops && steered == voice;
    }
}
