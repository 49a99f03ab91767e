namespace Thornwick;

/// <summary>An authored reference to a sound event, with the settings that it is played with.</summary>
public sealed class AudioEvent : IBeforeSave
{
    /// <summary>Empty when unassigned.</summary>
    public string identifier = "";

    /// <summary>Keeps the event's samples decoded for as long as the manager lives.</summary>
    public bool isCommon = true;

    public bool allowFadeout = true;
    public bool overrideAttenuation;
    public float overrideMinDistance = -1;
    public float overrideMaxDistance = -1;
    public float volume = 1;
    public float pitch = 1;
    public AudioEventParam[] parameters = [];

    /// <summary>While false, saving puts the settings back to their defaults.</summary>
    public bool isInitialized;

    public bool isAssigned => !string.IsNullOrEmpty(identifier);

    /// <summary>A reference whose settings are kept as they are authored.</summary>
    public static AudioEvent To(string identifier, float volume = 1, float pitch = 1) =>
        new() { identifier = identifier, volume = volume, pitch = pitch, isInitialized = true };

    void IBeforeSave.BeforeSave()
    {
        if (isInitialized) return;

        overrideAttenuation = false;
        isCommon = allowFadeout = isInitialized = true;
        overrideMinDistance = overrideMaxDistance = -1;
        volume = pitch = 1;
    }
}

/// <summary>A parameter that an <see cref="AudioEvent"/> sets on each of its instances.</summary>
public sealed class AudioEventParam
{
    public string name = "";
    public float value;
}
