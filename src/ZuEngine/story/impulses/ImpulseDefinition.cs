namespace ZuEngine.Story;

/// <summary>A jolt that spreads from a point and that cameras can feel, such as a giant's footfall.</summary>
public sealed class ImpulseDefinition
{
    /// <summary>A mask; a listener feels the impulse when they have a channel in common.</summary>
    public int channels = 1;

    public float seconds = 0.5f;

    /// <summary>Swings per second.</summary>
    public float frequency = 11;

    /// <summary>It is felt in full this near, and not at all beyond the reach.</summary>
    public float fullRadius = 4;

    public float reach = 30;

    /// <summary>The first swing's size in metres, for each metre per second of the velocity that raised it.</summary>
    public float displacement = 0.012f;

    /// <summary>Degrees of tilt for each metre of displacement.</summary>
    public float tilt = 8;

    public void Raise(Vector3 position, Vector3 velocity) => Impulses.Add(this, position, velocity);
}
