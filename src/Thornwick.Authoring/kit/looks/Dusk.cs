namespace Thornwick.Authoring;

/// <summary>The town's light: one warm, low sun under a cool sky.</summary>
public static class Dusk
{
    /// <param name="sunYaw">The heading in which the light travels, in degrees from +z.</param>
    /// <param name="lateness">From 0 at sunset to 1 when night has all but fallen.</param>
    public static Entity Lighting(float sunYaw = 125, float lateness = 0)
    {
        var sun = new Light
        {
            kind = LightKind.Sun,
            color = Mix(0xFFA85C, 0xB8507A),
            intensity = 0.92f - 0.4f * lateness
        };
        return new Entity("Dusk").Turned(sunYaw, pitch: 27).With(sun, new SceneLighting
        {
            ambientSky = Mix(0x7C82BA, 0x5E66A6),
            ambientGround = Mix(0x74607C, 0x4C4268),
            fogColor = Mix(0x9A6690, 0x3E3064),
            skyLow = Mix(0x6A5498, 0x2C2A5A),
            skyHigh = Mix(0x22285A, 0x10132C),
            sunHaze = Mix(0x8C5210, 0x581830),
            fogStart = 14,
            fogEnd = 185,
            stars = 0.7f + 0.3f * lateness,
        });

        Color Mix(uint sunset, uint night) => Color.Lerp(Color.Hex(sunset), Color.Hex(night), lateness);
    }
}
