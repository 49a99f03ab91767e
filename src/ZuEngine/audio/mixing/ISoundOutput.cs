namespace ZuEngine.Audio;

/// <summary>Takes the mix as interleaved stereo at <see cref="Mixer.SampleRate"/>, on the main thread.</summary>
public interface ISoundOutput
{
    /// <summary>How many stereo frames to mix now, given how many the engine's clock has moved on by.</summary>
    int FramesWanted(int elapsedFrames);

    void Write(ReadOnlySpan<float> samples);
}
