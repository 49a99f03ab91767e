namespace Thornwick;

/// <summary>A ring of projectiles, each turned one step further about world up.</summary>
public class CircularMultipleProjectileCastingAbilityDef : ProjectileSeriesAbilityDef, IRayCastAbilityDef
{
    public float emitAngleOffset;
    public float emitAngleDelta = 30;

    /// <summary>Raises each projectile to fall at the target's distance. The headings stay the ring's.</summary>
    public bool caculateParabola;

    public Range parabolaAngleRange = new(-45, 45);

    public CircularMultipleProjectileCastingAbilityDef() =>
        (projectileCount, emitOffset, emitDeltaTime) = (11, Vector3.forward, 0.15f);

    public void Cast(Ray castRay, IDamageDealer caster, IDamageReceiver? target, PlayerAbilityDef? playerAbility) =>
        ProjectileManager.instance.OrNull()?.CreateCircularMultipleProjectiles(
            caster, this, castRay.origin, castRay.direction, target, playerAbility);

    public override Quaternion StartRotation(Vector3 direction) =>
        ProjectileAim.Turned(emitAngleOffset) * Quaternion.Looking(direction);

    /// <summary>The body keeps the ring's level heading; only its flight is raised toward the target.</summary>
    public override (Vector3 position, Quaternion bodyRotation, Quaternion rotation) Launch(
        int index, Vector3 origin, Vector3 direction, Vector3? aim)
    {
        // Turned one step at a time, as the ring goes round, rather than by the whole angle at once.
        var heading = StartRotation(direction);
        for (int step = 0; step < index; step++) heading = ProjectileAim.Turned(emitAngleDelta) * heading;

        var position = origin + heading * emitOffset;
        var rotation = heading;
        if (caculateParabola && aim is { } point)
        {
            // The arc is measured across the cast's own side, which keeps the cast's pitch, as the ring's headings do.
            var end = position + (point - position).ProjectOnPlane(ProjectileAim.Turned(90) * direction);
            rotation *= ProjectileAim.Raised(projectileDef.ElevationTo(position, end, parabolaAngleRange));
        }

        return (position, heading, rotation);
    }
}
