/*
 * Joins the parts of a character behind the single face of a unit. OnAwake looks the parts up and
 * must run before anything else is asked, because every answer here goes through one of them.
 * Questions about place, size, direction, team and death go to the motor, damage goes to the
 * health, and status and attributes come from their own providers. Whether the unit is a player,
 * whether it is invulnerable and how it teleports are left to subclasses.
 */
namespace Thornwick;

/// <summary>
/// The unit of a character that has a motor and a health of its own: it finds its sibling parts once and passes each
/// question on to the part that knows the answer.
/// </summary>
public abstract class CharacterUnit<TMotor, THealth> : Unit, IDamageDealer, IDamageReceiver
    where TMotor : CharacterMotor
    where THealth : UnitHealth
{
    /// <summary>
    /// Null until OnAwake has run, despite the non-null type; the same holds for the three parts
    /// below.
    /// </summary>
    public TMotor motor { get; private set; } = null!;
    public THealth health { get; private set; } = null!;
    public ICharacterAttributeProvider characterAttributeProvider { get; private set; } = null!;
    public CharacterStatusManager characterStatusManager { get; private set; } = null!;

    public override void OnAwake()
    {
        base.OnAwake();
        motor = Get<TMotor>();
        health = Get<THealth>();
        characterStatusManager = Get<CharacterStatusManager>();
        // Comes last, so an override of FindAttributeProvider can already use the motor, the
        // health and the status manager.
        characterAttributeProvider = FindAttributeProvider();
    }

    /// <summary>
    /// Death is the motor's answer, not one worked out here from the health.
    /// </summary>
    public override bool IsDead() => motor.IsDead();
    public override Vector3 GetDestination() => motor.GetDestination();
    public override Vector3 GetLatestPosition() => motor.GetLatestPosition();
    public override Vector3 GetPosition() => motor.GetPosition();
    public override Vector3 GetBodyPosition() => motor.GetBodyPosition();
    public override Vector3 GetSightPosition() => motor.GetSightPosition();
    public override int GetSightObstacleMask() => motor.GetSightObstacleMask();
    public override Vector3 GetLookDirection() => motor.GetLookDirection();
    public override Vector3 GetAimDirection() => motor.GetAimDirection();
    public override Quaternion GetRotation() => motor.GetRotation();
    public override Vector3 GetVelocity() => motor.GetVelocity();
    public override Vector3 GetSmoothVelocity() => motor.GetSmoothVelocity();
    public override float GetBodyPositionOffset() => motor.GetBodyPositionOffset();
    public override float GetSightPositionOffset() => motor.GetSightPositionOffset();
    public override float GetHeight() => motor.GetHeight();
    public override float GetRadius() => motor.GetRadius();
    public override float GetScale() => motor.GetScale();
    public override float GetSeperationDistance() => motor.GetSeperationDistance();
    public override uint GetTeamID() => motor.GetTeamID();

    public override UnitHealth GetUnitHealth() => health;
    public override CharacterStatusManager GetCharacterStatusManager() => characterStatusManager;
    public override CharacterStatus GetCharacterStatus() => characterStatusManager.status;
    /// <summary>
    /// Asked anew on each call, so callers get whatever set the provider holds at that moment.
    /// </summary>
    public override CharacterAttribute GetCharacterAttribute() => characterAttributeProvider.GetCharacterAttribute()!;
    /// <summary>
    /// The motor itself is the melee handler.
    /// </summary>
    public IMeleeAttackHandler GetMeleeAttackHandler() => motor;

    /// <summary>
    /// Nothing is calculated here; the health receives the raw arguments and decides what they
    /// cost.
    /// </summary>
    public override void TakeDamage(
        IDamageDealer? damageDealer, IDamageDef? damageDef, DamageInfo? damageInfo, int damageIndex,
        PlayerAbilityDef? playerAbility) =>
        health.TakeDamage(damageDealer, damageDef, damageInfo, damageIndex, playerAbility);

    public override void TakeMeleeDamage(IDamageDealer? damageDealer, uint meleeAttackID) =>
        health.TakeMeleeDamage(damageDealer, meleeAttackID);

    /// <summary>
    /// Override this when the attributes don't come from a sibling part.
    /// </summary>
    protected virtual ICharacterAttributeProvider FindAttributeProvider() => Get<ICharacterAttributeProvider>();
}
