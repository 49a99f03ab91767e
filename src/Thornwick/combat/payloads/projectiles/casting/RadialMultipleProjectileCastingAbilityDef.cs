/*
 * Launches each projectile of a series in its own random direction around the cast direction; Cast
 * hands the series to ProjectileManager, and Launch works out one projectile's pose.
 */
namespace Thornwick;

/// <summary>A fan of projectiles in random directions within a cone.</summary>
public class RadialMultipleProjectileCastingAbilityDef : ProjectileSeriesAbilityDef
{
    /// <summary>Half the cone's angle, in degrees.</summary>
    public float emitRadialAngle = 45;

    public RadialMultipleProjectileCastingAbilityDef() => projectileCount = 10;

    public void Cast(Ray castRay, IDamageDealer caster, PlayerAbilityDef? playerAbility) =>
        ProjectileManager.instance.OrNull()?.CreateRadialMultipleProjectiles(
            caster, this, castRay.origin, castRay.direction, playerAbility);

    public override (Vector3 position, Quaternion bodyRotation, Quaternion rotation) Launch(
        int index, Vector3 origin, Vector3 direction, Vector3? aim)
    {
        // The roll must precede the tilt, whose axis it turns: a tilt of 30 then leans 30 degrees
        // off the aim, whichever way the roll points.
        var rotation = StartRotation(direction)
            * Quaternion.AngleAxis(Rng.Range(0, 360f), Vector3.forward)
            * Quaternion.AngleAxis(Rng.Range(0, emitRadialAngle), Vector3.right);
        return (origin + rotation * emitOffset, rotation, rotation);
    }
}
