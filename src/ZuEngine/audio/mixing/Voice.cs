namespace ZuEngine.Audio;

/// <summary>One clip as it plays. Its owner sets gain and pitch each frame; the mixer moves it along.</summary>
sealed class Voice
{
    float[] samples = [];
    int sampleRate = Mixer.SampleRate;
    double position;
    Vector2? mixedGain;

    /// <summary>Left and right.</summary>
    public Vector2 gain { get; set; }

    public float pitch { get; set; } = 1;

    public bool loops { get; set; }

    public bool isPlaying { get; private set; }

    public float seconds => (float)(position / sampleRate);

    double stride => (pitch > 0 ? MathF.Min(pitch, 16) : 0) * (double)sampleRate / Mixer.SampleRate;

    public void Play(SoundClip clip)
    {
        (samples, sampleRate) = (clip.LoadSamples(), clip.sampleRate);
        (position, mixedGain) = (0, null);
        isPlaying = samples.Length > 0;
        if (isPlaying) Mixer.Add(this);
    }

    /// <summary>
    /// Lets go of the clip's samples too: a voice outlives the scene whose clip it played, as voices are kept for
    /// reuse, and the samples would keep that clip's memory alive until the next play.
    /// </summary>
    public void Stop() => (isPlaying, samples) = (false, []);

    public void Skip(int frames)
    {
        if (isPlaying) Advance(stride * frames);
    }

    public void MixInto(Span<float> stereo)
    {
        int frames = stereo.Length / 2;
        var level = mixedGain ?? gain;
        mixedGain = gain;
        if (level == Vector2.Zero && gain == Vector2.Zero)
        {
            Skip(frames);
            return;
        }

        // Gain glides across the block, because a jump would be heard as a click.
        var glide = (gain - level) / frames;
        double step = stride;
        for (int i = 0; i < stereo.Length && isPlaying; i += 2)
        {
            int index = (int)position;
            float next = index + 1 < samples.Length ? samples[index + 1] : loops ? samples[0] : 0;
            float sample = Maths.LerpUnclamped(samples[index], next, (float)(position - index));
            level += glide;
            stereo[i] += sample * level.X;
            stereo[i + 1] += sample * level.Y;
            Advance(step);
        }
    }

    void Advance(double distance)
    {
        position += distance;
        if (position < samples.Length) return;

        if (loops) position %= samples.Length;
        else Stop();
    }
}
