using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using ZuEngine.Audio;

namespace ZuEngine.Desktop;

/// <summary>The sound device. The main thread keeps a ring of samples topped up, and the device's thread drains it.</summary>
sealed unsafe class Speakers : ISoundOutput, IDisposable
{
    /// <summary>Enough to play through a slow frame, and little enough that a shot is not heard late.</summary>
    const int LeadFrames = Mixer.SampleRate * 80 / 1000;

    // Static, because the device's callback is a bare function pointer.
    static readonly float[] ring = new float[LeadFrames * 2];
    static long written, played;

    readonly AudioStream stream = Raylib.LoadAudioStream(Mixer.SampleRate, sampleSize: 32, channels: 2);

    Speakers()
    {
        Raylib.SetAudioStreamCallback(stream, &Drain);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>Null when there is no sound device; the game then plays silently.</summary>
    public static Speakers? Open()
    {
        // Without a card or a sound server, merely asking fills the console with the sound library's complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd") && Environment.GetEnvironmentVariable("PULSE_SERVER") == null)
            return null;

        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new Speakers() : null;
    }

    public int FramesWanted(int elapsedFrames) => LeadFrames - (int)(written - Volatile.Read(ref played)) / 2;

    public void Write(ReadOnlySpan<float> samples)
    {
        for (int i = 0; i < samples.Length; i++) ring[(written + i) % ring.Length] = samples[i];
        Volatile.Write(ref written, written + samples.Length);
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Drain(void* buffer, uint frames)
    {
        var wanted = new Span<float>(buffer, (int)frames * 2);
        int ready = (int)Math.Min(wanted.Length, Volatile.Read(ref written) - played);
        for (int i = 0; i < ready; i++) wanted[i] = ring[(played + i) % ring.Length];
        wanted[ready..].Clear();
        Volatile.Write(ref played, played + ready);
    }
}
