using ZuEngine.Audio;

namespace AudioSourcePooling;

/// <summary>A clip that plays on a pooled source. Its holder drops it on <see cref="onDespawned"/>.</summary>
public interface IAudioSourcePoolObject
{
    AudioSourcePoolManager manager { get; }

    Transform transform { get; }

    SoundSource audioSource { get; }

    /// <summary>0 is the most important.</summary>
    uint priority { get; }

    Transform? parent { get; set; }

    bool fadingOut { get; }

    void FadeOut(float duration);

    /// <summary>A fade that has been asked for already is kept.</summary>
    void FadeOut(float duration, float delay);

    void Despawn();

    /// <summary>Raised once, when the source has gone back to the pool, and then cleared.</summary>
    event Action? onDespawned;
}
