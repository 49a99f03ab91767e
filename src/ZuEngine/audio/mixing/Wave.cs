/*
 * Converts float samples to 16-bit ones, and those to and from WAV bytes, for clips and for saved
 * recordings.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace ZuEngine.Audio;

/// <summary>WAV files of 16-bit samples with the plain 44-byte header.</summary>
static class Wave
{
    const int HeaderBytes = 44;

    public static short[] Quantise(ReadOnlySpan<float> samples)
    {
        var result = new short[samples.Length];
        // Without the clamp, a sample beyond 1 would not fit a short. The cast cuts towards zero:
        // 0.5 becomes 16,383.
        for (int i = 0; i < result.Length; i++) result[i] = (short)(Maths.Clamp(samples[i], -1, 1) * short.MaxValue);
        return result;
    }

    public static void Write(Stream stream, ReadOnlySpan<short> samples, int sampleRate, short channels)
    {
        var data = MemoryMarshal.AsBytes(samples);
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own 8 bytes of tag and length, so 100 bytes of data give
        // 136.
        writer.Write(HeaderBytes - 8 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(channels);
        writer.Write(sampleRate);
        // Bytes per second: 44,100 in stereo gives 176,400.
        writer.Write(sampleRate * channels * sizeof(short));
        writer.Write((short)(channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
    }

    public static (short[] samples, int sampleRate) ReadMono(ReadOnlySpan<byte> file)
    {
        // The length is tested first, so that the reads at offsets 22 and 24 stay within the
        // header.
        if (file.Length < HeaderBytes || !file.StartsWith("RIFF"u8) || BitConverter.ToInt16(file[22..]) != 1)
            throw new InvalidDataException("Not a mono WAV file");

        int sampleRate = BitConverter.ToInt32(file[24..]);
        if (sampleRate <= 0) throw new InvalidDataException("The WAV file has no sample rate");

        // An odd last byte is dropped by the cast.
        return (MemoryMarshal.Cast<byte, short>(file[HeaderBytes..]).ToArray(), sampleRate);
    }
}
