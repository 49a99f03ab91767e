namespace Thornwick;

/// <summary>
/// Something that a <see cref="LaserController"/> drives. It shows the values after the controller's tick.
/// </summary>
[TickOrder(100)]
public abstract class LaserPart : Behaviour
{
    public float maxLength = 32;
    public Color color = Color.white;

    /// <summary>1 while the beam is on, and 0 once it has died away.</summary>
    protected float strength { get; private set; }

    /// <summary>1 at the moment of switching on.</summary>
    protected float flare { get; private set; }

    public void SetProgress(float progress, float impactProgress) =>
        (strength, flare) = (1 - Maths.Clamp01(progress), 1 - Maths.Clamp01(impactProgress));
}
