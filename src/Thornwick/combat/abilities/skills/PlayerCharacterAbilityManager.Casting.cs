/*
 * Carries out a player's skill by sending each ability of its setup to the Cast overload that fits
 * its type, and works out where aimed areas lie. While a cast is being aimed,
 * TryToAdjustAbilityCasting moves the shared localTargetPositionOffset with the look input.
 * GetTargetPossiotnWithOffset turns such an offset, the ray and the target into a position and a
 * facing. The ground mark uses the same method, so a change to it moves both the mark and the area
 * that is cast.
 */
namespace Thornwick;

public partial class PlayerCharacterAbilityManager
{
    /// <summary>Casts each ability of the setup in turn. Summons and scripts are not a player's to cast.</summary>
    public void DoCastAbility(PlayerAbilityDef? playerAbility, PlayerAbilitySetup playerAbilitySetup, Ray castRay,
        Vector3? localTargetPositionOffset, IList<IDamageReceiver> targets)
    {
        // Only the peer that controls the caster goes on; elsewhere the call does nothing, so one
        // cast is not carried out once per peer.
        if (!caster.IsControlledHere()) return;

        foreach (var ability in playerAbilitySetup.abilities)
            Cast(ability, playerAbility, playerAbilitySetup, castRay, localTargetPositionOffset, targets);
    }

    public virtual void TryToAdjustAbilityCasting(
        PlayerAbilitySetup setup, Ray castRay, IList<IDamageReceiver> targets, Vector2 lookVector)
    {
        var target = GetMainTarget(targets);
        foreach (var ability in setup.abilities)
        {
            // Only area abilities react to the look input; the others in the setup are left as
            // they are.
            if (ability is AoeAttackCastingAbilityDefBase attack) AdjustAoeAttackCasting(attack, target, lookVector);
            else if (ability is AoeHealCastingAbilityDef heal) AdjustAoeHealCasting(heal, target, lookVector);
        }
    }

    public virtual void GetTargetPossiotnWithOffset(PlayerAbilitySetup setup, AoeAttackCastingAbilityDefBase attack,
        Ray castRay, IDamageReceiver? target, Vector3? offset, out Vector3 position, out Vector3 forward) =>
        GetTargetPossiotnWithOffset(setup, attack.preferCastOnTarget, attack.onGround, attack.groundCheckOffset,
            attack.groundLayer, castRay, target, offset, out position, out forward);

    /// <summary>A heal always lies at the caster's feet, facing the aim.</summary>
    public virtual void GetTargetPossiotnWithOffset(PlayerAbilitySetup setup, AoeHealCastingAbilityDef heal,
        Ray castRay, IUnit? target, Vector3? offset, out Vector3 position, out Vector3 forward) =>
        GetTargetPossiotnWithOffset(setup, preferCastOnTarget: false, heal.onGround, heal.groundCheckOffset,
            heal.groundLayer, castRay, target, offset, out position, out forward);

    /// <summary>Where an aimed area lies: at the target or the end of the ray, shifted, and within range.</summary>
    public virtual void GetTargetPossiotnWithOffset(PlayerAbilitySetup setup, bool preferCastOnTarget, bool onGround,
        float groundCheckOffset, LayerMask groundLayer, Ray castRay, IUnit? target, Vector3? offset,
        out Vector3 position, out Vector3 forward)
    {
        var from = caster.GetPosition();
        // Without a target the aim is where the ray ends, at most castRange away.
        var toAim = (target?.GetPosition() ?? EndOf(castRay, setup.castRange)) - from;
        var frame = target?.GetRotation() ?? Quaternion.Looking(castRay.direction);
        // Only the way to the aim is clamped; the offset, turned into the frame of the target or
        // the ray, is added afterwards. From the origin, with a range of 30 and a target at (40,
        // 8, 0), the area lies at x = 30.
        var area = from.flat + toAim.flat.ClampLength(setup.castRange) + frame * (offset ?? Vector3.Zero);

        // An area that falls short of the aim climbs only its share of the way, and never past the aim.
        float aimDistance = toAim.flat.Length();
        // Follows the slope to the aim: in the same example 30 * 8 / 40 gives a height of 6
        // instead of 8. An aim straight above or below has no slope, and infinity avoids the
        // division by zero and lets the minimum below pick the full height.
        float climb = aimDistance > 0
            ? MathF.Abs((area - from).flat.Length() * toAim.Y / aimDistance)
            : float.PositiveInfinity;
        // The minimum works on sizes, so the sign is put back for aims that lie below the caster.
        float height = MathF.CopySign(MathF.Min(climb, MathF.Abs(toAim.Y)), toAim.Y);

        position = Settle(new(area.X, from.Y + height, area.Z));
        // Taken before the position may be moved back to the caster, as the facing would otherwise
        // be lost; this is how a heal lies at the feet and still faces the aim.
        forward = (position - from).normalized;
        if (!preferCastOnTarget) position = Settle(from);

        Vector3 Settle(Vector3 point) => onGround ? Footing.Settle(point, groundCheckOffset, groundLayer) : point;
    }

    void Cast(AbilityDef? ability, PlayerAbilityDef? skill, PlayerAbilitySetup setup, Ray ray, Vector3? offset,
        IList<IDamageReceiver> targets)
    {
        var target = GetMainTarget(targets);
        var here = caster.GetPosition();
        // Null without a target, which is what lets the cone and the beam fall back on the
        // caster's own direction.
        var toTarget = target?.GetPosition() - here;
        Vector3 position, forward;
        // The first matching case wins, so an ability that implements IRayCastAbilityDef is cast
        // along the ray even if a later case fits too. An ability that fits no case, or a null
        // entry, is passed over.
        switch (ability)
        {
            case IRayCastAbilityDef aimed:
                aimed.Cast(ray, caster, target, skill);
                break;
            case RadialMultipleProjectileCastingAbilityDef fan:
                fan.Cast(ray, caster, skill);
                break;
            case MultipleTargetGuidedMissileCastingAbilityDef swarm:
                swarm.Cast(ray, caster, targets, skill);
                break;
            case AoeAttackCastingAbilityDefBase area:
                GetTargetPossiotnWithOffset(setup, area, ray, target, offset, out position, out forward);
                // The position has already been settled on the ground if the ability asks for it,
                // so the ability is told not to check again.
                area.Cast(position, forward, caster, target, dontCheckGround: true, skill);
                break;
            case AoeHealCastingAbilityDef heal:
                GetTargetPossiotnWithOffset(setup, heal, ray, target, offset, out position, out forward);
                heal.Cast(position, forward, caster, target, dontCheckGround: true, skill);
                break;
            case ConeAttackCastingAbilityDef cone:
                cone.Cast(here, (toTarget ?? caster.GetLookDirection()).flat, caster, target, skill);
                break;
            case BeamAttackCastingAbilityDef beam:
                beam.Cast(here, toTarget ?? caster.GetAimDirection(), caster, target, skill);
                break;
            case BombSpawnCastingAbilityDef bombs:
                bombs.Cast(caster, here, ray.direction, skill);
                break;
            case TeleportToTargetAbilityDef teleport:
                teleport.Cast(caster, target);
                break;
        }
    }

    /// <summary>
    /// With a radius of 4 and a sensitivity of 0.1, a look of (1, 0) moves the offset by -0.4 along
    /// x, and the offset never grows longer than 4. Losing the target resets it to zero.
    /// </summary>
    void AdjustAoeAttackCasting(AoeAttackCastingAbilityDefBase attack, IUnit? target, Vector2 lookVector) =>
        ShiftArea(attack.GetAoeRadius(), target, lookVector);

    void AdjustAoeHealCasting(AoeHealCastingAbilityDef heal, IUnit? target, Vector2 lookVector) =>
        ShiftArea(heal.aoeHealDef.healRadius, target, lookVector);

    // A target usually faces the player, so its frame is the player's turned about: hence the minus.
    void ShiftArea(float radius, IUnit? target, Vector2 look) => localTargetPositionOffset = target == null
        ? Vector3.Zero
        : (localTargetPositionOffset - radius * targetPositionAdjustSensitivity * new Vector3(look.X, 0, look.Y))
        .ClampLength(radius);

    /// <summary>
    /// An obstacle to sight ends the ray early: a wall 12 metres away gives a point on the wall,
    /// even with a range of 30.
    /// </summary>
    Vector3 EndOf(Ray ray, float range) =>
        Physics.CastRay(ray.origin, ray.direction, out var hit, range, caster.GetSightObstacleMask())
            ? hit.point
            : ray.PointAt(range);
}
