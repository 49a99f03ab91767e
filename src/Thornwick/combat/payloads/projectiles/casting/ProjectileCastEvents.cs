/*
 * Each event hands its ability, a launch offset and a direction to the mob's Cast, and exposes the
 * same ability to the base class. They differ in where the direction comes from and in whether the
 * target goes along: the single shot can work its direction out from the target, while the others
 * use a set one.
 */
namespace Thornwick;

/// <summary>Has a mob fire one projectile.</summary>
public class CastProjectileEvent : CastEvent
{
    public ProjectileCastingAbilityDef projectileCastingAbilityDef = null!;
    public Vector3 originOffset = Vector3.up;
    /// <summary>
    /// Euler angles in degrees, applied to the direction whether or not it points at a target.
    /// </summary>
    public Vector3 angleOffset;

    /// <summary>Fires at the mob's target, if it has one, rather than straight ahead.</summary>
    public bool isTargeted;

    protected override AbilityDef ability => projectileCastingAbilityDef;

    protected override void Cast(IAbilityCaster caster)
    {
        var target = TargetOf(caster);
        // Runs from the launch point, with the offset turned along with the mob, to the target's
        // body. It is null if the event is not targeted or no target is found, and its length is
        // the distance, not 1.
        var toTarget = isTargeted
            ? target?.GetBodyPosition() - (caster.GetPosition() + caster.GetRotation() * originOffset)
            : null;
        var direction = Quaternion.Euler(angleOffset) * (toTarget ?? Vector3.forward);
        // The flag tells Cast which of the two directions it was given. The target is passed on
        // even when the event does not aim at it, since the ability may lead it by itself.
        caster.Cast(projectileCastingAbilityDef, originOffset, direction, toTarget != null, target);
    }
}

/// <summary>Has a mob fire a volley.</summary>
public class CastMultipleProjectileEvent : CastEvent
{
    public MultipleProjectileCastingAbilityDef multipleProjectileCastingAbilityDef = null!;
    public Vector3 originOffset = Vector3.up;
    public Vector3 castDirection = Vector3.forward;

    protected override AbilityDef ability => multipleProjectileCastingAbilityDef;

    /// <summary>
    /// No target is handed over here, so the volley has only the set direction to go by.
    /// </summary>
    protected override void Cast(IAbilityCaster caster) =>
        caster.Cast(multipleProjectileCastingAbilityDef, originOffset, castDirection);
}

/// <summary>Has a mob fire a fan.</summary>
public class CastRadialMultipleProjectileEvent : CastEvent
{
    public RadialMultipleProjectileCastingAbilityDef radialMultipleProjectileCastingAbilityDef = null!;
    public Vector3 originOffset = Vector3.up;
    public Vector3 castDirection = Vector3.forward;

    protected override AbilityDef ability => radialMultipleProjectileCastingAbilityDef;

    protected override void Cast(IAbilityCaster caster) =>
        caster.Cast(radialMultipleProjectileCastingAbilityDef, originOffset, castDirection, false);
}

/// <summary>Has a mob fire a ring.</summary>
public class CastCircularMultipleProjectileEvent : CastEvent
{
    public CircularMultipleProjectileCastingAbilityDef circularMultipleProjectileCastingAbilityDef = null!;
    public Vector3 originOffset = Vector3.up;
    public Vector3 castDirection = Vector3.forward;

    protected override AbilityDef ability => circularMultipleProjectileCastingAbilityDef;

    /// <summary>
    /// The set direction still gives the ring its headings. The target is passed because a ring
    /// that flies on arcs needs its distance.
    /// </summary>
    protected override void Cast(IAbilityCaster caster) =>
        caster.Cast(circularMultipleProjectileCastingAbilityDef, originOffset, castDirection, false, TargetOf(caster));
}
