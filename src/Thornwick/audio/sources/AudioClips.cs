using ZuEngine.Audio;

namespace AudioSourcePooling;

/// <summary>Clips that share their options. It remembers its last pick, so use it in place and never a copy.</summary>
public record struct AudioClips
{
    public AudioSourceOptions options;
    public SoundClip[] clips;
    public int lastClipIndex;

    public static AudioClips Default => new() { options = AudioSourceOptions.Default, clips = [] };

    /// <summary>Never the same clip twice running, unless there is only one.</summary>
    public SoundClip? GetRandomClip()
    {
        if (clips is null or []) return null;

        int index = Rng.Range(0, clips.Length);
        if (index == lastClipIndex && clips.Length > 1)
            index = (index + (Rng.value > 0.5f ? 1 : clips.Length - 1)) % clips.Length;
        return clips[lastClipIndex = index];
    }

    public readonly IAudioSourcePoolObject? Play(int index, Vector3 position, float volumeScale, uint priority) =>
        AudioSourcePoolManager.PlayClip(clips[index], position, options, volumeScale, priority);

    public readonly IAudioSourcePoolObject? Play(int index, Transform parent, float volumeScale, uint priority) =>
        AudioSourcePoolManager.PlayClip(clips[index], parent, options, volumeScale, priority);

    public IAudioSourcePoolObject? PlayRandom(Vector3 position, float volumeScale, uint priority) =>
        GetRandomClip() == null ? null : Play(lastClipIndex, position, volumeScale, priority);

    public IAudioSourcePoolObject? PlayRandom(Transform parent, float volumeScale, uint priority) =>
        GetRandomClip() == null ? null : Play(lastClipIndex, parent, volumeScale, priority);
}
