namespace Thornwick;

/// <summary>A computer-driven character as the rest of the game sees it. Its sibling parts give the answers.</summary>
public class MobCharacter : Unit, IDamageDealer, IDamageReceiver
{
    public MobCharacterMotor motor { get; private set; } = null!;
    public MobCharacterAnimator animator { get; private set; } = null!;
    public MobCharacterHealth health { get; private set; } = null!;
    public ICharacterAttributeProvider characterAttributeProvider { get; private set; } = null!;
    public CharacterStatusManager characterStatusManager { get; private set; } = null!;

    public override void OnAwake()
    {
        base.OnAwake();
        motor = Get<MobCharacterMotor>();
        animator = Get<MobCharacterAnimator>();
        health = Get<MobCharacterHealth>();
        characterAttributeProvider = Get<ICharacterAttributeProvider>();
        characterStatusManager = Get<CharacterStatusManager>();
    }

    public override void OnNetworkInstantiated()
    {
        base.OnNetworkInstantiated();
        MobManager.instance.OrNull()?.RegisterMob(this);
    }

    public override void OnNetworkDestroy()
    {
        base.OnNetworkDestroy();
        MobManager.instance.OrNull()?.UnregisterMob(this);
    }

    public override bool IsPlayer() => false;
    public override bool IsInvulnerable() => false;

    public override bool IsDead() => motor.IsDead();
    public override uint GetTeamID() => motor.GetTeamID();
    public override Vector3 GetPosition() => motor.GetPosition();
    public override Vector3 GetLatestPosition() => motor.GetLatestPosition();
    public override Vector3 GetDestination() => motor.GetDestination();
    public override Vector3 GetBodyPosition() => motor.GetBodyPosition();
    public override Vector3 GetSightPosition() => motor.GetSightPosition();
    public override Vector3 GetLookDirection() => motor.GetLookDirection();
    public override Vector3 GetAimDirection() => motor.GetAimDirection();
    public override Vector3 GetVelocity() => motor.GetVelocity();
    public override Vector3 GetSmoothVelocity() => motor.GetSmoothVelocity();
    public override Quaternion GetRotation() => motor.GetRotation();
    public override int GetSightObstacleMask() => motor.GetSightObstacleMask();
    public override float GetBodyPositionOffset() => motor.GetBodyPositionOffset();
    public override float GetSightPositionOffset() => motor.GetSightPositionOffset();
    public override float GetHeight() => motor.GetHeight();
    public override float GetRadius() => motor.GetRadius();
    public override float GetScale() => motor.GetScale();
    public override float GetSeperationDistance() => motor.GetSeperationDistance();

    public override UnitHealth GetUnitHealth() => health;
    public override CharacterStatusManager GetCharacterStatusManager() => characterStatusManager;
    public override CharacterStatus GetCharacterStatus() => characterStatusManager.status;
    public override CharacterAttribute GetCharacterAttribute() => characterAttributeProvider.GetCharacterAttribute()!;
    public IMeleeAttackHandler GetMeleeAttackHandler() => motor;

    /// <summary>Mobs stay where they are when the party is moved.</summary>
    public override void TeleportTo(Vector3 position, Quaternion rotation)
    {
    }

    public override void TakeDamage(
        IDamageDealer? damageDealer, IDamageDef? damageDef, DamageInfo? damageInfo, int damageIndex,
        PlayerAbilityDef? playerAbility) =>
        health.TakeDamage(damageDealer, damageDef, damageInfo, damageIndex, playerAbility);

    public override void TakeMeleeDamage(IDamageDealer? damageDealer, uint meleeAttackID) =>
        health.TakeMeleeDamage(damageDealer, meleeAttackID);
}
