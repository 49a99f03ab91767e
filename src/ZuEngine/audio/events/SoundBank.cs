namespace ZuEngine.Audio;

/// <summary>The game's sound events. The bank is a built-in resource, so sound works before any download.</summary>
public sealed class SoundBank : Asset
{
    public const string BuiltInName = "SoundBank";

    public List<SoundEvent> events = [];
}
