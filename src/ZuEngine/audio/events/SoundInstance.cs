namespace ZuEngine.Audio;

public enum SoundState
{
    Stopped,
    Starting,
    Playing,
    Sustaining,
    Stopping,
}

/// <summary>One play of a <see cref="SoundEvent"/>. Instances are reused, so forget one after releasing it.</summary>
public sealed class SoundInstance
{
    /// <summary>Sound has its own random numbers, so that what is heard never changes what happens.</summary>
    static readonly Random variation = new(1);

    readonly List<(Voice voice, float level)> strands = [];
    readonly Dictionary<int, float> parameters = [];
    float detune, fade;
    bool isReleased, skipsSeek;

    internal SoundInstance()
    {
    }

    public SoundEvent sound { get; private set; } = null!;

    /// <summary>False once it has been released and has ended.</summary>
    public bool isValid { get; private set; }

    public SoundState state { get; private set; }

    public float volume { get; set; }

    public float pitch { get; set; }

    public float minDistance { get; set; }

    public float maxDistance { get; set; }

    /// <summary>Matters only to a 3D event.</summary>
    public Vector3 position { get; set; }

    /// <summary>Keeps <see cref="position"/> up to date for as long as it exists.</summary>
    public Transform? followed { get; set; }

    /// <summary>How far the first layer has played.</summary>
    public float seconds => state == SoundState.Stopped || sound.layers is [] ? 0 : strands[0].voice.seconds;

    /// <summary>The parameter's id is the <see cref="NameHash"/> of its name.</summary>
    public void SetParameter(int id, float value, bool immediate = false)
    {
        parameters[id] = value;
        skipsSeek |= immediate;
    }

    public void Start()
    {
        state = SoundState.Starting;
        fade = 1;
        skipsSeek = true;
        detune = 1 + sound.pitchSpread * (variation.NextSingle() * 2 - 1);
    }

    public void Stop(bool fadeOut)
    {
        if (fadeOut && state is SoundState.Playing or SoundState.Stopping)
        {
            state = SoundState.Stopping;
            return;
        }

        state = SoundState.Stopped;
        foreach (var (voice, _) in strands) voice.Stop();
    }

    /// <summary>Gives the instance up. It plays to its end, and goes on following its transform.</summary>
    public void Release() => isReleased = true;

    internal void Assign(SoundEvent assigned)
    {
        sound = assigned;
        (isValid, isReleased, state) = (true, false, SoundState.Stopped);
        (volume, pitch, minDistance, maxDistance) = (1, 1, sound.minDistance, sound.maxDistance);
        (position, followed) = (Vector3.Zero, null);
        parameters.Clear();
        while (strands.Count < sound.layers.Count) strands.Add((new Voice(), 0));
    }

    internal void Step()
    {
        if (state == SoundState.Starting) StartVoices();
        if (state == SoundState.Stopping) fade -= Clock.realDeltaTime / sound.fadeOutSeconds;

        if (state is SoundState.Playing or SoundState.Stopping)
        {
            bool isSounding = fade > 0 && SteerVoices();
            if (!isSounding && state == SoundState.Playing && sound.sustains) state = SoundState.Sustaining;
            else if (!isSounding) Stop(fadeOut: false);
        }

        if (isReleased && state == SoundState.Stopped) Retire();
    }

    /// <summary>Forgets the event and the followed transform, which may belong to a scene that is gone by reuse.</summary>
    void Retire()
    {
        isValid = false;
        (sound, followed) = (null!, null);
    }

    void StartVoices()
    {
        state = SoundState.Playing;
        for (int i = 0; i < sound.layers.Count; i++)
        {
            var variants = sound.layers[i].variants;
            if (variants.Count > 0) strands[i].voice.Play(variants[variation.Next(variants.Count)]);
        }
    }

    bool SteerVoices()
    {
        if (followed != null) position = followed.position;
        var gain = (sound.is3D ? SoundListener.Hear(position, minDistance, maxDistance) : Vector2.One)
            * (volume * fade * Mixer.GetBusVolume(sound.bus));

        bool isSounding = false;
        for (int i = 0; i < sound.layers.Count; i++)
        {
            var layer = sound.layers[i];
            var (voice, level) = strands[i];
            level = Maths.MoveTowards(
                level, LevelOf(layer), skipsSeek ? float.PositiveInfinity : Clock.realDeltaTime / layer.seekSeconds);
            strands[i] = (voice, level);
            (voice.gain, voice.pitch, voice.loops) = (gain * layer.volume * level, pitch * detune, sound.loops);
            isSounding |= voice.isPlaying;
        }

        skipsSeek = false;
        return isSounding;
    }

    float LevelOf(SoundLayer layer) => layer.parameter == ""
        ? 1
        : layer.volumeByParameter.Evaluate(parameters.TryGetValue(NameHash.Of(layer.parameter), out float own)
            ? own
            : SoundEvents.GetGlobalParameter(layer.parameter) ?? layer.parameterDefault);
}
