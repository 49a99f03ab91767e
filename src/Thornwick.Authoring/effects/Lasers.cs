/*
 * Builds laser beams as entity trees. Beam makes the line, the light and the two end points first,
 * because the controller and the light line hold references to them, and then hangs them all under
 * one root. Each call makes its own components; the beams share only the materials.
 */
namespace Thornwick.Authoring;

/// <summary>Beams for a <see cref="LaserController"/>.</summary>
public sealed class Lasers(ContentSet content) : IContentModule
{
    readonly Materials materials = content.Use<Materials>();
    readonly Particles particles = content.Use<Particles>();
    readonly Material laser = new("Effects/Laser") { name = "Laser" };

    /// <summary>
    /// Runs along +z to the first of what it stops at, and is dark until it is told to emit.
    /// </summary>
    public Entity Beam(Color color, float width = 0.35f, float maxLength = 32, int stopsAt = GameLayer.EnvironmentMask)
    {
        // The burst count is 0 because the sparks come as a steady 50 a second while the beam
        // plays, and they wait to be started.
        var sparks = particles.Sparks(Color.white, count: 0, speed: 5);
        (sparks.loops, sparks.rate, sparks.playsWhenEnabled) = (true, 50, false);
        (sparks.shape.kind, sparks.shape.angle) = (EmitterShapeKind.Cone, 70);
        // Both glows scale with the beam: a width of 0.35 gives radii of 0.42 and 0.77. Only the
        // far end throws sparks.
        var start = Point("Start", 1.2f * width, null);
        var end = Point("End", 2.2f * width, sparks);
        var line = new LaserLine { width = width, endPoint = end.transform };
        var light = new Light { range = 5, enabled = false };
        return new Entity("Laser").With(new LaserController
        {
            always = false,
            finalColor = color,
            maxLength = maxLength,
            globalProgressSpeed = 5,
            globalImpactProgressSpeed = 4,
            environmentLayer = stopsAt,
            startPointEffect = start,
            endPointEffect = end,
        }).Holding(
            new Entity("Line").With(new Line { material = laser, castsShadows = false, enabled = false }, line),
            new Entity("Lights").With(new LaserLightLine { beam = line, lights = [light] })
                .Holding(new Entity("Light").With(light)),
            start.entity,
            end.entity);
    }

    /// <summary>
    /// The glow starts clear, in keeping with a beam that begins dark. Add hands back the
    /// component, whose entity then takes the sparks as a child; with null there is no such child.
    /// </summary>
    LaserPointEffect Point(string name, float radius, ParticleEmitter? sparks)
    {
        var glow = new Halo { material = materials.glow, color = Color.clear };
        var point =
            new Entity(name).With(glow).Add(new LaserPointEffect { glow = glow, radius = radius, sparks = sparks });
        if (sparks != null) point.entity.Holding(new Entity("Sparks").With(sparks));
        return point;
    }
}
