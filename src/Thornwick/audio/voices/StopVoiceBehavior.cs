namespace Thornwick;

/// <summary>What a new voice does about the one that is speaking.</summary>
public enum StopVoiceBehavior
{
    None = 0,

    /// <summary>Waits its turn like <see cref="None"/>: it does not in fact interrupt.</summary>
    StopIdleVoice = 1,

    StopAnyVoice = 2,
}
