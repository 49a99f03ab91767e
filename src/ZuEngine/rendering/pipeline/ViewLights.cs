/*
 * Gather picks the lights whose layers the camera shares, keeping one sun and a sorted list of
 * faded point lights. FallingOn tests that list against a box, and bit i of its mask stands for
 * points[i]. Gather therefore has to run first, and a mask holds only until the next Gather
 * refills the list.
 */
namespace ZuEngine;

/// <summary>The lights that matter to one camera in one frame.</summary>
sealed class ViewLights
{
    public const int MaxPerDraw = 6;

    /// <summary>
    /// A mask is a uint, so a 33rd light would have no bit of its own.
    /// </summary>
    const int MaxPerView = 32;

    /// <summary>Metres from the camera over which point lights fade out, so that none vanishes at once.</summary>
    const float FadeStart = 35, FadeEnd = 50;

    public Light? sun { get; private set; }

    /// <summary>Nearest first.</summary>
    public List<PointLight> points { get; } = [];

    public void Gather(Camera camera, in Frustum frustum)
    {
        sun = null;
        points.Clear();
        foreach (var light in Light.live)
        {
            if ((light.layers & camera.layers) == 0) continue;

            // Of several matching suns, the last in Light.live wins.
            if (light.kind == LightKind.Sun) sun = light;
            else AddPoint(light, camera.transform.position, frustum);
        }

        points.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        if (points.Count > MaxPerView) points.RemoveRange(MaxPerView, points.Count - MaxPerView);
    }

    /// <summary>One bit for each of the nearest points that reach the box.</summary>
    public uint FallingOn(in Bounds box, int layer)
    {
        uint mask = 0;
        int most = Math.Min(Quality.lightsPerDraw, MaxPerDraw);
        // Goes by nearness to the camera, not to the box, and stops once enough bits are set.
        for (int i = 0; i < points.Count && BitOperations.PopCount(mask) < most; i++)
        {
            var light = points[i];
            float squared = Vector3.DistanceSquared(box.ClosestPoint(light.position), light.position);
            if (squared < light.range * light.range && light.layers.Contains(layer)) mask |= 1u << i;
        }

        return mask;
    }

    void AddPoint(Light light, Vector3 eye, in Frustum frustum)
    {
        var position = light.transform.position;
        float distance = Vector3.Distance(position, eye);
        // At 42.5 metres, (42.5 - 50) / (35 - 50) leaves half the intensity.
        float strength = light.intensity * Maths.InverseLerp(FadeEnd, FadeStart, distance);
        if (strength <= 0 || light.range <= 0 || !frustum.Touches(new(position, new(2 * light.range)))) return;

        float phase = Clock.time * 7 + light.instanceID % 97;
        // The bracket stays between 0 and 1, so a flicker of 0.2 dims the light by at most a
        // fifth.
        strength *= 1 - light.flicker * (0.5f + 0.5f * MathF.Sin(phase) * MathF.Sin(phase * 0.37f));
        points.Add(new(position, light.range, light.color * strength, light.layers, distance));
    }

    public readonly record struct PointLight(Vector3 position, float range, Color color, LayerMask layers,
        float distance);
}
