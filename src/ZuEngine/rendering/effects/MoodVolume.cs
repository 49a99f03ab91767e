namespace ZuEngine;

/// <summary>A tint and darkened corners, shown by every camera with a <see cref="MoodLayer"/> for its layer.</summary>
public sealed class MoodVolume : Behaviour
{
    public float weight = 1;
    public Color tint = Color.white;

    /// <summary>How dark the corners are, from 0 to 1.</summary>
    public float vignette;

    internal static List<MoodVolume> live { get; } = [];

    protected override void Enabled() => live.Add(this);

    protected override void Disabled() => live.Remove(this);
}
