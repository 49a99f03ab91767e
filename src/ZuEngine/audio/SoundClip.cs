/*
 * Keeps the recording in packed, from which both the WAV body and the playable floats are made, so
 * dropping the floats loses nothing.
 */
namespace ZuEngine.Audio;

/// <summary>A mono recording. It rests as 16-bit samples, and is decoded when it is first played.</summary>
public sealed class SoundClip : Asset, IBinaryAsset
{
    short[] packed = [];
    float[]? decoded;

    public int sampleRate { get; private set; } = Mixer.SampleRate;

    /// <summary>
    /// One sample per moment, as the clip is mono: 22,050 samples at 44,100 a second last 0.5.
    /// </summary>
    public float seconds => (float)packed.Length / sampleRate;

    string IBinaryAsset.bodyExtension => "wav";

    public static SoundClip Of(string name, ReadOnlySpan<float> samples, int sampleRate) =>
        new() { name = name, packed = Wave.Quantise(samples), sampleRate = sampleRate };

    /// <summary>From -1 to 1.</summary>
    public float[] LoadSamples() =>
        decoded ??= Array.ConvertAll(packed, static sample => sample / (float)short.MaxValue);

    /// <summary>
    /// A voice under way holds its own reference to the array and plays on; the next LoadSamples
    /// decodes afresh.
    /// </summary>
    public void UnloadSamples() => decoded = null;

    byte[] IBinaryAsset.WriteBody()
    {
        using var file = new MemoryStream();
        Wave.Write(file, packed, sampleRate, channels: 1);
        return file.ToArray();
    }

    void IBinaryAsset.ReadBody(byte[] body) => (packed, sampleRate) = Wave.ReadMono(body);
}
