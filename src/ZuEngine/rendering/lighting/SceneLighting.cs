namespace ZuEngine;

/// <summary>Ambient light, fog and sky. The one in the active scene holds, or else the last one enabled.</summary>
public sealed class SceneLighting : Behaviour
{
    static readonly List<SceneLighting> live = [];
    static readonly SceneLighting neutral = new() { fogStart = 1e5f, fogEnd = 2e5f };

    /// <summary>The light on surfaces that face up, and on those that face down.</summary>
    public Color ambientSky = new(0.55f, 0.57f, 0.65f), ambientGround = new(0.3f, 0.28f, 0.3f);

    public Color fogColor = new(0.6f, 0.65f, 0.75f);

    /// <summary>Metres from the camera.</summary>
    public float fogStart = 30, fogEnd = 150;

    /// <summary>The sky runs from the fog's colour at the horizon through these two.</summary>
    public Color skyLow = new(0.5f, 0.6f, 0.8f), skyHigh = new(0.2f, 0.3f, 0.6f);

    /// <summary>Added to the sky and the fog towards the sun.</summary>
    public Color sunHaze = Color.black;

    /// <summary>The brightness of the stars, from 0 to 1.</summary>
    public float stars;

    public static SceneLighting current
    {
        get
        {
            foreach (var lighting in live)
            {
                if (lighting.entity.scene == Scenes.active) return lighting;
            }

            return live.Count > 0 ? live[^1] : neutral;
        }
    }

    protected override void Enabled() => live.Add(this);

    protected override void Disabled() => live.Remove(this);
}
