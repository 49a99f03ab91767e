namespace ZuEngine.Audio;

/// <summary>A designed sound, such as a shot or a piece of music. It is played by its name.</summary>
public sealed class SoundEvent : Asset
{
    public string bus = "";

    /// <summary>Played together.</summary>
    public List<SoundLayer> layers = [];

    public bool is3D;
    public bool loops;

    /// <summary>When its clips have ended, it holds in silence until it is stopped.</summary>
    public bool sustains;

    public float minDistance = 4;
    public float maxDistance = 45;

    /// <summary>Each play is detuned by up to this share, so that repeats do not sound mechanical.</summary>
    public float pitchSpread;

    public float fadeOutSeconds = 0.15f;

    /// <summary>The same in every process.</summary>
    public int id => NameHash.Of(name);

    /// <summary>Of its longest clip.</summary>
    public float seconds => clips.Select(clip => clip.seconds).DefaultIfEmpty().Max();

    IEnumerable<SoundClip> clips => layers.SelectMany(layer => layer.variants);

    /// <summary>Decodes its clips ahead of the next play.</summary>
    public void LoadSamples()
    {
        foreach (var clip in clips) clip.LoadSamples();
    }

    /// <summary>Frees the decoded clips. Whatever is playing them plays on.</summary>
    public void UnloadSamples()
    {
        foreach (var clip in clips) clip.UnloadSamples();
    }
}

/// <summary>One strand of a <see cref="SoundEvent"/>.</summary>
public sealed class SoundLayer
{
    /// <summary>Each play picks one.</summary>
    public List<SoundClip> variants = [];

    public float volume = 1;

    /// <summary>The instance's or global parameter that steers this layer; empty for none.</summary>
    public string parameter = "";

    /// <summary>Taken while nobody has set the parameter.</summary>
    public float parameterDefault;

    public Curve volumeByParameter = new();

    /// <summary>How long the layer takes from silent to full when its parameter changes.</summary>
    public float seekSeconds = 1;
}
