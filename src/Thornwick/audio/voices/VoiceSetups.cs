using ZuEngine.Audio;

namespace Thornwick;

// Each voice is an event or, while the event is unassigned, a random clip of the list beside it.

public record VoiceSetup
{
    public List<SoundClip> voices = [];
    public AudioEvent voiceEvent = new();
}

public record CooledVoiceSetup : VoiceSetup
{
    public RandomTimer cooldown = new();
}

public sealed record GetHurtVoicesSetup : CooledVoiceSetup
{
    public Range initialCooldown;
}

/// <summary>Speaks when health passes the second threshold, having been at the first. Both run from 0 to 1.</summary>
public sealed record HealthVoicesSetup : CooledVoiceSetup
{
    public float healthPercentageFrom;
    public float healthPercentageTo;
}

public sealed record IdleVoiceSetup
{
    public bool autoPlay;
    public List<SoundClip> idleVoices = [];
    public AudioEvent idleVoiceEvent = new();

    /// <summary>How long the unit must have been idle without a break.</summary>
    public RandomTimer idleVoicesDelay = new();

    public RandomTimer idleVoicesCooldown = new();
    public Range initialIdleVoicesCooldown;
}

public sealed record DeadVoicesSetup
{
    public List<SoundClip> deadVoices = [];
    public AudioEvent deadVoiceEvent = new();
}

public sealed record AttackVoicesSetup
{
    public List<SoundClip> attackVoices = [];
    public AudioEvent attackVoiceEvent = new();
    public Range attackVoicesInitialCooldown;
    public RandomTimer attackVoicesCooldown = new();
}

public sealed record KillVoicesSetup
{
    public List<SoundClip> killVoices = [];
    public AudioEvent killVoiceEvent = new();
    public Range killVoicesInitialCooldown;
    public RandomTimer killVoicesCooldown = new();
}

public sealed record KnockDownVoicesSetup
{
    public List<SoundClip> knockedOffVoices = [];
    public AudioEvent knockedOffVoiceEvent = new();
    public RandomTimer knockedOffVoicesCooldown = new();
    public List<SoundClip> knockedDownAndRecoverVoices = [];
    public AudioEvent knockedDownVoiceEvent = new();
    public RandomTimer knockedDownAndRecoverCooldown = new();

    /// <summary>In seconds.</summary>
    public Range leastIntervalBetweenKnockedOffAndRecover;
}
