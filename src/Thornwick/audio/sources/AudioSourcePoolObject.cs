/*
 * Runs one pooled source through its cycle of Play, Update on each late tick, and Despawn. It
 * shares two collections with the manager: Obtain moves the object from the queue to the spawned
 * list before Play, and Despawn moves it back. The same object serves one clip after another, so
 * what one clip sets must be cleared in Despawn or overwritten in Play.
 */
using ZuEngine.Audio;

namespace AudioSourcePooling;

public sealed partial class AudioSourcePoolManager
{
    sealed class AudioSourcePoolObject(AudioSourcePoolManager manager, SoundSource audioSource)
        : IAudioSourcePoolObject, IComparable<AudioSourcePoolObject>
    {
        float fadeOutTime, fadeOutSpeed;

        public event Action? onDespawned;

        public AudioSourcePoolManager manager { get; } = manager;

        public SoundSource audioSource { get; } = audioSource;

        public Transform transform => audioSource.transform;

        public uint priority { get; private set; }

        public Transform? parent { get; set; }

        public bool fadingOut { get; private set; }

        /// <summary>The least important clip, the one with the largest priority number, comes first.</summary>
        public int CompareTo(AudioSourcePoolObject? other) => other == null ? -1 : other.priority.CompareTo(priority);

        public void Play(SoundClip? clip, Vector3 position, in AudioSourceOptions options, float volumeScale, uint rank)
        {
            (fadingOut, priority, transform.position) = (false, rank, position);
            // Despawn leaves the source disabled, and Update despawns a disabled one, so it has to
            // be enabled again for each clip.
            audioSource.enabled = true;
            audioSource.clip = clip;
            audioSource.loops = options.isLoop;
            audioSource.volume = options.volume * volumeScale;
            audioSource.pitch = options.pitch;
            audioSource.spatialBlend = options.spatialBlend;
            audioSource.maxDistance = options.maxDistance;
            audioSource.bus =
                options.audioMixerGroup is null or "" ? manager.defaultAudioMixerGroup : options.audioMixerGroup;
            audioSource.Play();
        }

        public void FadeOut(float duration) => FadeOut(duration, 0);

        public void FadeOut(float duration, float delay)
        {
            // The speed is worked out once, from the volume at the time of the call: 0.8 over 0.25
            // seconds falls by 3.2 a second.
            if (!fadingOut)
                (fadingOut, fadeOutTime, fadeOutSpeed) = (true, Clock.time + delay, audioSource.volume / duration);
        }

        public void Update()
        {
            if (parent != null) transform.position = parent.position;
            if (fadingOut && Clock.time > fadeOutTime)
            {
                audioSource.volume = MathF.Max(0, audioSource.volume - fadeOutSpeed * Clock.deltaTime);
                // The negated test also stops a NaN volume, which a fade of 0 seconds can yield
                // from a volume of 0.
                if (!(audioSource.volume > 0)) audioSource.Stop();
            }

            if (!audioSource.isPlaying || !audioSource.enabled) Despawn();
        }

        public void Despawn()
        {
            (fadingOut, parent) = (false, null);
            audioSource.Stop();
            audioSource.enabled = false;
            // Remove succeeds only while the object is out, so a second Despawn cannot queue it
            // twice and hand one source to two clips.
            if (manager.spawnedAudioSources.Remove(this)) manager.audioSourcesInPool.Enqueue(this);

            // Cleared before the holders hear of it: one of them may play its next clip on this very source.
            var handlers = onDespawned;
            onDespawned = null;
            handlers?.Invoke();
        }
    }
}
