/*
 * Owns at most one instance of the named event, which it gives up on Stop, before each new Play
 * and when it is destroyed.
 */
namespace ZuEngine.Audio;

/// <summary>Plays one event from its entity: an ambience, or a sound that a cut-scene switches on.</summary>
public sealed class SoundEmitter : Behaviour
{
    public string identifier = "";
    public bool playOnEnable = true;
    public bool stopOnDisable = true;

    SoundInstance? instance;

    public bool isPlaying => instance is { state: not SoundState.Stopped };

    public void Play()
    {
        Stop();
        if (SoundEvents.Find(identifier) is not { } sound)
        {
            Log.Error($"Sound event not found: {identifier}");
            return;
        }

        instance = SoundEvents.Create(sound);
        instance.followed = transform;
        // Only marks the instance as starting; its voices begin in the next SoundEvents.Step.
        instance.Start();
    }

    public void Stop()
    {
        // Once released, the instance finishes any fade by itself and is then reused for other
        // plays, so the reference must be dropped here.
        instance?.Stop(fadeOut: true);
        instance?.Release();
        instance = null;
    }

    protected override void Enabled()
    {
        if (playOnEnable) Play();
    }

    protected override void Disabled()
    {
        if (stopOnDisable) Stop();
    }

    protected override void Destroyed() => Stop();
}
