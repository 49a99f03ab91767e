using AssetBundles;

namespace Thornwick;

/// <summary>A volley fired at once. It is aimed with the speed and gravity of its first projectile.</summary>
public class MultipleProjectileCastingAbilityDef : ProjectileAbilityDef, IRayCastAbilityDef
{
    public ProjectileElement[] projectiles = [];
    public bool extrapolateTargetPosition = true;

    /// <summary>Only a volley that leads its target flies on an arc.</summary>
    public bool caculateParabola;

    public Range parabolaAngleRange = new(-45, 45);

    protected override DamagingDef? mainPayload => projectiles.FirstOrDefault().projectileDef;

    public override void LoadAsync(List<ILoadOperation?> results)
    {
        foreach (var element in projectiles) element.projectileDef.LoadAsync(results);
    }

    public void Cast(Ray castRay, IDamageDealer caster, IDamageReceiver? target, PlayerAbilityDef? playerAbility)
    {
        if (projectiles is not [var first, ..]) return;

        var aim = Aim(first.projectileDef, castRay, target);
        var frame = Quaternion.Looking(castRay.direction);
        foreach (var element in projectiles)
        {
            var direction = Quaternion.AngleAxis(element.anglePitch, aim)
                * (ProjectileAim.Turned(element.angleYaw) * aim);
            ProjectileManager.instance.OrNull()?.CreateProjectile(caster, element.projectileDef,
                castRay.origin + frame * element.originOffset, direction, target, !element.hideMuzzleFlash,
                playerAbility);
        }
    }

    Vector3 Aim(ProjectileDef projectile, Ray ray, IDamageReceiver? target)
    {
        if (!extrapolateTargetPosition || !target.IsAlive()) return ray.direction;

        var point = projectile.Lead(ray.origin, target.GetAimPoint(), target.GetSmoothVelocity());
        var direction = (point - ray.origin).normalized;
        return caculateParabola ? projectile.Lob(ray.origin, direction, point, parabolaAngleRange) : direction;
    }

    /// <summary>One projectile of the volley.</summary>
    public record struct ProjectileElement
    {
        public ProjectileDef projectileDef;

        /// <summary>In the frame of the cast ray.</summary>
        public Vector3 originOffset;

        /// <summary>Degrees off the aim, about world up.</summary>
        public float angleYaw;

        /// <summary>Degrees by which that offset is then rolled about the aim.</summary>
        public float anglePitch;

        public bool hideMuzzleFlash;
    }
}
