/*
 * Gives a unit one voice at a time, spoken through an audio event or a pooled clip. Play checks
 * the cooldown and picks a clip, PlayVoice has StopVoice make room, and Speak starts the sound and
 * keeps its handle. ForgetVoice clears the handles when the sound ends or is cut off, and
 * isSpeaking rests on them. Idle lines are tried on each late tick if autoPlay is set; the others
 * come from calls such as OnHealthChanged and OnDie.
 */
using AudioSourcePooling;
using Utilities;
using ZuEngine.Audio;

namespace Thornwick;

/// <summary>Speaks a unit's lines, one at a time.</summary>
public class UnitVoiceManager : Behaviour
{
    /// <summary>Applies to an interrupted clip; an event fades as it was designed to.</summary>
    public float voiceFadeOutDuration = 0.25f;

    public AudioSourceOptions audioSourceOptions = AudioSourceOptions.Default;
    public VoiceSetup spawnVoiceSetup = new();
    public IdleVoiceSetup idleVoiceSetup = new();
    public DeadVoicesSetup deadVoicesSetup = new();
    public HealthVoicesSetup healthRecoverVoicesSetup = new();
    public HealthVoicesSetup healthReduceVoicesSetup = new();
    public GetHurtVoicesSetup getHurtVoicesSetup = new();

    readonly Action onVoiceStopped;
    IAudioSourcePoolObject? lastAudioObject;
    AudioEventObject? lastAudioEventObject;
    bool playingIdleVoice;

    /// <summary>The extremes of the health ratio since the matching voice last spoke.</summary>
    float maxHealthPercentage, minHealthPercentage;

    public UnitVoiceManager() => onVoiceStopped = ForgetVoice;

    public bool isSpeaking => lastAudioObject != null || lastAudioEventObject != null;

    protected Unit? unit { get; private set; }

    /// <summary>
    /// Without a Unit among the parents, this is false and the voice counts as alive.
    /// </summary>
    protected bool isDead => unit != null && unit.IsDead();

    public virtual void Reset()
    {
        // A high of 1 arms the reduce voice at once. A low of 1 keeps a recover voice with a first
        // threshold below 1 waiting until health has been down there.
        maxHealthPercentage = minHealthPercentage = 1;
        idleVoiceSetup.idleVoicesDelay.Trigger();
        idleVoiceSetup.idleVoicesCooldown.Trigger(idleVoiceSetup.initialIdleVoicesCooldown.GetRandom());
    }

    /// <summary>Prefers the event to the clip. False with neither, or when another voice has the floor.</summary>
    public bool PlayVoice(AudioEvent audioEvent, SoundClip? clip, StopVoiceBehavior stopVoiceBehavior)
    {
        // With nothing to say, it returns before StopVoice is called, so an empty setup does not
        // cut off the current voice.
        if ((!audioEvent.isAssigned && clip == null) || StopVoice(stopVoiceBehavior)) return false;

        Speak(audioEvent, clip);
        return true;
    }

    /// <summary>Makes way for a new voice. True means that it could not, and the new voice is refused.</summary>
    public bool StopVoice(StopVoiceBehavior stopVoiceBehavior)
    {
        if (stopVoiceBehavior == StopVoiceBehavior.None && playingIdleVoice) return true;
        if (stopVoiceBehavior != StopVoiceBehavior.StopAnyVoice && isSpeaking) return true;

        // The old clip fades on and despawns later. Were it still subscribed, that would run
        // ForgetVoice and wipe the handle of the voice that has taken its place.
        lastAudioObject?.onDespawned -= onVoiceStopped;
        lastAudioObject?.FadeOut(voiceFadeOutDuration);
        lastAudioEventObject?.Stop(allowFadeOut: true);
        ForgetVoice();
        return false;
    }

    public void PlaySpawnVoice() => Play(spawnVoiceSetup.voiceEvent, spawnVoiceSetup.voices, StopVoiceBehavior.None);

    public void TryToPlayIdleVoice()
    {
        if (!AllowToPlayIdleVoice())
            idleVoiceSetup.idleVoicesDelay.Trigger();
        else if (idleVoiceSetup.idleVoicesCooldown.IsFinished() && idleVoiceSetup.idleVoicesDelay.IsFinished())
            PlayIdleVoice();
    }

    public void PlayIdleVoice()
    {
        // The flag is set after Play, because StopVoice inside it clears the flag through
        // ForgetVoice.
        if (Play(idleVoiceSetup.idleVoiceEvent, idleVoiceSetup.idleVoices, StopVoiceBehavior.None))
            playingIdleVoice = true;
    }

    public void CooldownIdleVoices() => idleVoiceSetup.idleVoicesCooldown.Trigger();

    public virtual void OnDie() =>
        Play(deadVoicesSetup.deadVoiceEvent, deadVoicesSetup.deadVoices, StopVoiceBehavior.StopAnyVoice);

    public virtual void OnHealthChanged(uint currentHealth, int healthDiff, uint maxHealth)
    {
        // 0 / 0 would give NaN, which Max and Min below would carry into the extremes.
        float ratio = maxHealth == 0 ? 0 : (float)currentHealth / maxHealth;
        HealthVoicesSetup recover = healthRecoverVoicesSetup, reduce = healthReduceVoicesSetup;
        // Both tests use the extremes from before this change. With recover from 0.3 to 0.6, a low
        // of 0.25 arms the voice and a heal to 0.7 sets it off.
        bool hasRecovered = recover.healthPercentageFrom >= minHealthPercentage && ratio > recover.healthPercentageTo;
        // With reduce from 0.5 to 0.3, a fall from 1 to 0.25 sets it off. Once it has spoken, a
        // further fall to 0.2 does not, until health has been back at 0.5.
        bool hasSunk = reduce.healthPercentageFrom <= maxHealthPercentage && ratio < reduce.healthPercentageTo;

        if (healthDiff > 0)
        {
            // Only an accepted line resets the low, so a refused one stays armed for a later heal.
            if (hasRecovered && Play(recover, StopVoiceBehavior.StopIdleVoice)) minHealthPercentage = 1;
        }
        else if (healthDiff < 0 && hasSunk && reduce.cooldown.IsFinished())
        {
            if (Play(reduce, StopVoiceBehavior.StopAnyVoice)) maxHealthPercentage = 0;
        }
        else if (healthDiff < 0)
        {
            // Also reached while the reduce voice cools down, which is why the branch above tests
            // that cooldown before Play does.
            Play(getHurtVoicesSetup, StopVoiceBehavior.StopIdleVoice);
        }

        // After a reset to 0 or 1, these two lines bring the extreme to the present ratio, from
        // which the voice must be armed anew.
        maxHealthPercentage = MathF.Max(ratio, maxHealthPercentage);
        minHealthPercentage = MathF.Min(ratio, minHealthPercentage);
    }

    protected override void Created()
    {
        unit = FindInParents<Unit>();
        Reset();
    }

    protected override void LateTick()
    {
        if (idleVoiceSetup.autoPlay) TryToPlayIdleVoice();
    }

    protected virtual bool AllowToPlayIdleVoice() => !isDead;

    protected bool Play(CooledVoiceSetup setup, StopVoiceBehavior behavior) =>
        Play(setup.voiceEvent, setup.voices, behavior, setup.cooldown);

    /// <summary>With a cooldown, it speaks only once that has run out, and then starts it again.</summary>
    protected bool Play(
        AudioEvent voiceEvent, List<SoundClip> clips, StopVoiceBehavior behavior, RandomTimer? cooldown = null)
    {
        // A missing cooldown compares as null, not as false, and so lets the line through.
        if (cooldown?.IsFinished() == false) return false;
        if (!PlayVoice(voiceEvent, voiceEvent.isAssigned ? null : clips.Sample(), behavior)) return false;

        cooldown?.Trigger();
        return true;
    }

    /// <summary>
    /// Callers run StopVoice first, since a handle is overwritten here without stopping the sound
    /// it held.
    /// </summary>
    protected void Speak(AudioEvent audioEvent, SoundClip? clip)
    {
        if (audioEvent.isAssigned)
        {
            lastAudioEventObject = AudioEventManager.PlayEvent(audioEvent, transform);
            lastAudioEventObject?.onStopped += onVoiceStopped;
        }
        else if (clip != null)
        {
            // At priority 0 an exhausted pool gives up its least important clip for this one, even
            // if that clip has priority 0 too.
            lastAudioObject = AudioSourcePoolManager.PlayClip(clip, transform, audioSourceOptions, 1, priority: 0);
            lastAudioObject?.onDespawned += onVoiceStopped;
        }

        // Any line, not just an idle one, puts off the next idle line.
        CooldownIdleVoices();
    }

    void ForgetVoice() => (lastAudioObject, lastAudioEventObject, playingIdleVoice) = (null, null, false);
}
