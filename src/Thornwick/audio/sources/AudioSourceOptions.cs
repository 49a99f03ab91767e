namespace AudioSourcePooling;

/// <summary>How a clip is played on a pooled source.</summary>
public record struct AudioSourceOptions(
    float volume, float pitch, float spatialBlend, float maxDistance, float dopplerLevel, bool isLoop,
    bool bypassEffects, bool bypassReverbZone, string? audioMixerGroup)
{
    public float volume = volume;
    public float pitch = pitch;

    /// <summary>0 is heard alike everywhere, and 1 wholly from its place.</summary>
    public float spatialBlend = spatialBlend;

    public float maxDistance = maxDistance;

    /// <summary>Not heard: the mixer has no Doppler shift, and no effects or reverberation to bypass.</summary>
    public float dopplerLevel = dopplerLevel;

    public bool isLoop = isLoop;
    public bool bypassEffects = bypassEffects;
    public bool bypassReverbZone = bypassReverbZone;

    /// <summary>The bus to play on; empty or null for the pool's default.</summary>
    public string? audioMixerGroup = audioMixerGroup;

    public static AudioSourceOptions Default => new(1, 1, 1, 40, 1, false, false, false, null);
}
