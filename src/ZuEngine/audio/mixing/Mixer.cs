namespace ZuEngine.Audio;

/// <summary>The one mixer. Sounds start, move and end the same way whether or not it has an output.</summary>
public static class Mixer
{
    public const int SampleRate = 44_100;

    const int BlockFrames = 1024;

    static readonly List<Voice> voices = [];
    static readonly Dictionary<string, float> busVolumes = [];
    static readonly float[] block = new float[BlockFrames * 2];
    static double owedFrames;

    static Mixer() => Engine.stopped += Reset;

    /// <summary>Where the mix goes. Without one, sounds run their course in silence and cost next to nothing.</summary>
    public static ISoundOutput? output { get; set; }

    /// <summary>The linear gain of everything that is routed to the bus.</summary>
    public static void SetBusVolume(string bus, float volume) => busVolumes[bus] = volume;

    public static float GetBusVolume(string bus) => busVolumes.GetValueOrDefault(bus, 1);

    internal static void Add(Voice voice)
    {
        if (!voices.Contains(voice)) voices.Add(voice);
    }

    internal static void Step()
    {
        SoundEvents.Step();

        owedFrames += Clock.realDeltaTime * (double)SampleRate;
        int elapsed = (int)owedFrames;
        owedFrames -= elapsed;

        if (output == null)
        {
            foreach (var voice in voices) voice.Skip(elapsed);
        }
        else
        {
            for (int left = output.FramesWanted(elapsed); left > 0; left -= BlockFrames)
                output.Write(Mix(Math.Min(left, BlockFrames)));
        }

        voices.RemoveAll(static voice => !voice.isPlaying);
    }

    static Span<float> Mix(int frames)
    {
        var samples = block.AsSpan(0, frames * 2);
        samples.Clear();
        foreach (var voice in voices) voice.MixInto(samples);
        foreach (ref float sample in samples) sample = Limit(sample);
        return samples;
    }

    /// <summary>Leaves ordinary levels alone, and bends peaks so that a crowded fight never clips.</summary>
    static float Limit(float sample)
    {
        const float Knee = 0.7f, Headroom = 0.29f;
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0 ? sample : MathF.CopySign(Knee + Headroom * excess / (excess + Headroom), sample);
    }

    static void Reset()
    {
        voices.Clear();
        busVolumes.Clear();
        owedFrames = 0;
        output = null;
    }
}
