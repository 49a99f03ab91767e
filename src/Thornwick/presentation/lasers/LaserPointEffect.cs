/*
 * Shows one end of a beam by its strength, flare and colour, while LaserController switches the
 * sparks of its end effect through SetEmitting.
 */
namespace Thornwick;

/// <summary>The glow and sparks at one end of a beam.</summary>
[TickOrder(100)]
public sealed class LaserPointEffect : LaserPart
{
    public Halo? glow;
    public float radius = 0.5f;
    public ParticleEmitter? sparks;

    public void SetEmitting(bool isEmitting)
    {
        // The controller calls this every tick, so only a change may reach Play or StopEmitting.
        if (sparks == null || sparks.isEmitting == isEmitting) return;

        if (isEmitting) sparks.Play();
        else sparks.StopEmitting();
    }

    protected override void LateTick()
    {
        if (glow != null) (glow.color, glow.radius) = (color.WithAlpha(color.a * strength), radius * (1 + flare));
        sparks?.properties.Set(Uniform.color, color);
    }
}
