/*
 * Places and dims a row of lights along the beam. It ticks at 101, after LaserLine's 100, so the
 * length it reads is this frame's.
 */
namespace Thornwick;

/// <summary>Spreads lights evenly along a beam.</summary>
[TickOrder(101)]
public sealed class LaserLightLine : LaserPart
{
    public Light[] lights = [];
    public float intensity = 1;

    /// <summary>The line whose obstacle ends the lights too.</summary>
    public LaserLine? beam;

    protected override void LateTick()
    {
        float length = beam == null ? maxLength : MathF.Min(beam.length, maxLength);
        for (int i = 0; i < lights.Length; i++)
        {
            var light = lights[i];
            light.enabled = strength > 0;
            (light.color, light.intensity) = (color, intensity * strength * (1 + flare));
            // Four lights on a length of 10 stand at 2, 4.5, 7 and 9.5.
            light.transform.position = transform.position + transform.forward * (length * (i + 0.8f) / lights.Length);
        }
    }
}
