namespace Thornwick;

/// <summary>One aimed projectile.</summary>
public class ProjectileCastingAbilityDef : ProjectileAbilityDef, IRayCastAbilityDef
{
    public ProjectileDef projectileDef = null!;

    /// <summary>Scatters the point at which an arc is aimed. A straight shot is not affected.</summary>
    public bool randomizeTargetPoint;

    public Range randomizeTargetPointRange = new(0, 2);

    /// <summary>Leads the target. Otherwise the shot keeps the ray's heading.</summary>
    public bool extrapolateTargetPosition;

    /// <summary>How many degrees a led shot may turn from the ray.</summary>
    public float horizontalAngleLimit = 45;

    public bool caculateParabola;
    public Range parabolaAngleRange = new(-45, 45);

    protected override DamagingDef mainPayload => projectileDef;

    public void Cast(Ray castRay, IDamageDealer caster, IDamageReceiver? target, PlayerAbilityDef? playerAbility) =>
        ProjectileManager.instance.OrNull()?.CreateProjectile(caster, projectileDef, castRay.origin,
            Aim(castRay, target), extrapolateTargetPosition ? target : null, hasMuzzleFlash: true, playerAbility);

    /// <summary>The direction in which the projectile leaves.</summary>
    public Vector3 Aim(Ray castRay, IDamageReceiver? target)
    {
        var (start, direction) = (castRay.origin, castRay.direction);
        if (!target.IsAlive()) return direction;

        var aim = target.GetBodyPosition();
        if (extrapolateTargetPosition)
        {
            aim = projectileDef.Lead(start, aim, target.GetSmoothVelocity());
            direction = (aim - start).normalized;
            float turn = Maths.SignedAngle(castRay.direction.flat, direction.flat, Vector3.up);
            direction = ProjectileAim.Turned(Maths.Clamp(turn, -horizontalAngleLimit, horizontalAngleLimit) - turn)
                * direction;
        }

        if (randomizeTargetPoint) aim += Rng.onSphere.flat.normalized * randomizeTargetPointRange.GetRandom();
        return caculateParabola ? projectileDef.Lob(start, direction, aim, parabolaAngleRange) : direction;
    }
}
