using ZuGameClient;

namespace Thornwick;

/// <summary>The face that a character shows to the rest of the game.</summary>
public abstract class Unit : CharacterBody, IUnit
{
    static readonly List<Unit> s_all = new(16);

    /// <summary>The enabled units, in the order in which they were enabled.</summary>
    public static readonly IReadOnlyList<Unit> all = s_all.AsReadOnly();

    public virtual string nickname => "";

    /// <summary>Called by the character's controller when it is created.</summary>
    public virtual void OnAwake()
    {
    }

    /// <summary>Called by the character's controller before its first frame.</summary>
    public virtual void OnStart()
    {
    }

    protected override void Enabled() => s_all.Add(this);

    protected override void Disabled() => s_all.Remove(this);

    public NetworkObject GetNetworkObject() => networkObject;

    public Entity GetUnitObject() => entity;

    public abstract bool IsPlayer();
    public abstract bool IsDead();
    public abstract bool IsInvulnerable();
    public abstract void TeleportTo(Vector3 position, Quaternion rotation);

    public abstract void TakeDamage(
        IDamageDealer? damageDealer, IDamageDef? damageDef, DamageInfo? damageInfo, int damageIndex,
        PlayerAbilityDef? playerAbility);

    public abstract void TakeMeleeDamage(IDamageDealer? damageDealer, uint meleeAttackID);
    public abstract UnitHealth GetUnitHealth();
    public abstract CharacterStatusManager GetCharacterStatusManager();

    public virtual void OnKill(IDamageReceiver damageReceiver)
    {
    }

    public virtual MountingPoint? GetMountingPoint(string identifier) => null;

    public abstract CharacterAttribute GetCharacterAttribute();
    public abstract CharacterStatus GetCharacterStatus();
}
