namespace Thornwick;

/// <summary>An ability that puts down one or more area attacks about a point.</summary>
public abstract class AoeAttackCastingAbilityDefBase : AoeAtackAbilityDef
{
    /// <summary>A player's cast goes where it is aimed. Otherwise it lies at their feet.</summary>
    public bool preferCastOnTarget = true;

    public bool onGround = true;
    public float groundCheckOffset = 2;
    public LayerMask groundLayer = GameLayer.EnvironmentMask;

    /// <summary>The radius that is shown while aiming.</summary>
    public abstract float GetAoeRadius();

    public abstract void Cast(Vector3 aoePosition, Vector3 aoeDirection, IDamageDealer caster, IDamageReceiver? target,
        bool dontCheckGround, PlayerAbilityDef? playerAbility);

    public override string GetRadiusDesc(PlayerAbilitySetup? abilitySetup, float enhancement) =>
        MetresText(GetAoeRadius());

    protected GroundCheck? GroundFor(bool dontCheckGround) =>
        GroundCheck.If(onGround && !dontCheckGround, groundCheckOffset, groundLayer);

    protected void CastVolley(
        AoeAttackCastingElement[] members, Vector3 position, Vector3 direction, IDamageDealer caster,
        IDamageReceiver? target, bool dontCheckGround, PlayerAbilityDef? skill)
    {
        var volley = new MultipleAoeAttackCast(members, GroundFor(dontCheckGround)?.Settle(position) ?? position,
            Quaternion.Looking(direction.flat), caster, target, dontCheckGround, groundCheckOffset, groundLayer);
        AoeAttackManager.instance!.CastMultipleAoeAttacks(volley, skill);
    }
}
