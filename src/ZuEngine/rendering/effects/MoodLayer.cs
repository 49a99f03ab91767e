namespace ZuEngine;

/// <summary>Blends the live <see cref="MoodVolume"/>s and applies them to its camera's picture.</summary>
public sealed class MoodLayer : StockImageStep
{
    static readonly Material material = new("Hidden/Grading");
    static readonly Color neutral = Color.white.WithAlpha(0);

    public LayerMask volumeLayers = LayerMask.all;

    public override bool changesPicture => Blend() != neutral;

    protected override Material Prepare() => material.Set("_Mood", Blend());

    /// <summary>The tint, with the vignette as its alpha.</summary>
    Color Blend()
    {
        var mood = neutral;
        foreach (var volume in MoodVolume.live)
        {
            if (volumeLayers.Contains(volume.entity.layer))
                mood = Color.Lerp(mood, volume.tint.WithAlpha(volume.vignette), volume.weight);
        }

        return mood;
    }
}
