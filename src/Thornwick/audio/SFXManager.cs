/*
 * Maps interface sound types to authored events through a list, and plays the match as an
 * untracked one-shot.
 */
namespace Thornwick;

/// <summary>The sounds of the interface.</summary>
public enum AudioType
{
    Character = 0,
    Button = 1,
    Error = 2,
    PopupOpen = 3,
    PopupClose = 4,
    ClaimReward = 5,
    Purchase = 6,
}

/// <summary>Plays the sounds of the interface.</summary>
public sealed class SFXManager : Utilities.Singleton<SFXManager>
{
    public List<AudioObject> audioObjects = [];

    public void Play(AudioType type)
    {
        // The first entry of a type wins, so a later duplicate is not heard; a type without an
        // entry is silent.
        if (audioObjects.Find(entry => entry.type == type) is { } found)
            AudioEventManager.PlayOneShotEvent(found.audioEvent);
    }

    public sealed class AudioObject
    {
        public AudioType type;
        public AudioEvent audioEvent = new();
    }
}
