using System.Runtime.InteropServices;

namespace ZuEngine.Audio;

/// <summary>An output that keeps the mix in memory, in step with the engine's clock.</summary>
public sealed class SoundRecording : ISoundOutput
{
    readonly List<float> recorded = [];

    /// <summary>Interleaved stereo.</summary>
    public ReadOnlySpan<float> samples => CollectionsMarshal.AsSpan(recorded);

    public float seconds => recorded.Count / 2f / Mixer.SampleRate;

    /// <summary>The largest sample so far; at 1 the mix would clip.</summary>
    public float peak => recorded.Select(MathF.Abs).DefaultIfEmpty().Max();

    public int FramesWanted(int elapsedFrames) => elapsedFrames;

    public void Write(ReadOnlySpan<float> samples) => recorded.AddRange(samples);

    /// <summary>The root mean square of the left and the right channel over the last seconds.</summary>
    public (float left, float right) Loudness(float lastSeconds)
    {
        var tail = samples[Math.Max(0, recorded.Count - 2 * (int)(lastSeconds * Mixer.SampleRate))..];
        var sum = Vector2.Zero;
        for (int i = 0; i < tail.Length; i += 2) sum += new Vector2(tail[i] * tail[i], tail[i + 1] * tail[i + 1]);

        var level = Vector2.SquareRoot(sum / Math.Max(1, tail.Length / 2));
        return (level.X, level.Y);
    }

    public void Save(string path)
    {
        using var file = File.Create(path);
        Wave.Write(file, Wave.Quantise(samples), Mixer.SampleRate, channels: 2);
    }
}
