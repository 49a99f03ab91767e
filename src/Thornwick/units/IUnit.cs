using ZuGameClient;

namespace Thornwick;

/// <summary>What any peer may ask of any character.</summary>
public interface IUnit
{
    bool IsMine();
    NetworkObject GetNetworkObject();
    Entity GetUnitObject();
    bool IsPlayer();
    bool IsDead();
    bool IsInvulnerable();

    /// <summary>For another peer's unit, that of the newest state received rather than the one on show.</summary>
    Vector3 GetLatestPosition();

    Vector3 GetPosition();
    Vector3 GetDestination();

    /// <summary>The point on the body that attackers aim at.</summary>
    Vector3 GetBodyPosition();

    Vector3 GetSightPosition();
    int GetSightObstacleMask();
    Vector3 GetLookDirection();
    Vector3 GetAimDirection();
    Quaternion GetRotation();
    Vector3 GetVelocity();

    /// <summary>The velocity averaged over a short window.</summary>
    Vector3 GetSmoothVelocity();

    float GetBodyPositionOffset();
    float GetSightPositionOffset();
    float GetHeight();
    float GetRadius();
    float GetScale();

    /// <summary>How far other units keep from this one.</summary>
    float GetSeperationDistance();

    /// <summary>0 is no team, and everybody's enemy.</summary>
    uint GetTeamID();

    UnitHealth GetUnitHealth();
    CharacterStatusManager GetCharacterStatusManager();
    void OnKill(IDamageReceiver damageReceiver);
    void TeleportTo(Vector3 position, Quaternion rotation);

    void TakeDamage(
        IDamageDealer? damageDealer, IDamageDef? damageDef, DamageInfo? damageInfo, int damageIndex,
        PlayerAbilityDef? playerAbility);

    void TakeMeleeDamage(IDamageDealer? damageDealer, uint meleeAttackID);
    MountingPoint? GetMountingPoint(string identifier);
    CharacterAttribute GetCharacterAttribute();
    CharacterStatus GetCharacterStatus();
}

/// <summary>A unit that can hurt others.</summary>
public interface IDamageDealer : IUnit
{
    IMeleeAttackHandler GetMeleeAttackHandler();
}

/// <summary>A unit that can be hurt.</summary>
public interface IDamageReceiver : IUnit;
