/*
 * Holds the jolts raised through ImpulseDefinition and sums their sway at a point on request.
 * Nothing runs per frame: Add stores an impulse with its start time, and Sample works out its
 * swing from its age. Both first drop those that have ended.
 */
namespace ZuEngine.Story;

/// <summary>The impulses that are still ringing.</summary>
public static class Impulses
{
    static readonly List<Impulse> ringing = [];

    static Impulses() => Engine.stopped += ringing.Clear;

    /// <summary>Sums what is felt at a point. With nothing felt, it gives false, zero and identity.</summary>
    public static bool Sample(Vector3 point, int channels, out Vector3 offset, out Quaternion rotation)
    {
        // Must precede the loop: it drops impulses of zero seconds, which would otherwise divide
        // by zero there.
        ForgetEnded();
        offset = Vector3.Zero;
        var angles = Vector3.Zero;
        bool isFelt = false;
        foreach (var impulse in ringing)
        {
            var shape = impulse.definition;
            float nearness = 1 - Maths.InverseLerp(shape.fullRadius, shape.reach, Vector3.Distance(point, impulse.origin));
            if ((shape.channels & channels) == 0 || nearness <= 0) continue;

            float remaining = 1 - impulse.age / shape.seconds;
            // Fades with the square of the time left: at age 0.25 of 0.5 seconds and frequency 11,
            // the sine is -1 and the swing -0.25.
            float swing = MathF.Sin(impulse.age * shape.frequency * MathF.Tau) * remaining * remaining;
            var push = impulse.velocity * (shape.displacement * nearness * swing);
            offset += push;
            angles += new Vector3(-push.Y, push.X, push.Z) * shape.tilt;
            isFelt = true;
        }

        rotation = isFelt ? Quaternion.Euler(angles) : Quaternion.Identity;
        return isFelt;
    }

    internal static void Add(ImpulseDefinition definition, Vector3 origin, Vector3 velocity)
    {
        ForgetEnded();
        // A NaN origin would pass the nearness test at any distance and spoil the whole sum.
        if (origin.isFinite && velocity.isFinite) ringing.Add(new(definition, origin, velocity, Clock.exactTime));
    }

    static void ForgetEnded() => ringing.RemoveAll(static impulse => impulse.age >= impulse.definition.seconds);

    readonly record struct Impulse(ImpulseDefinition definition, Vector3 origin, Vector3 velocity, double startTime)
    {
        public float age => (float)(Clock.exactTime - startTime);
    }
}
