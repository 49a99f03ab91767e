using Thornwick.Data;

namespace Thornwick;

/// <summary>The unit of a hero. It passes each question on to the part that knows the answer.</summary>
public sealed class Player : Unit, IDamageDealer, IDamageReceiver
{
    static readonly List<Player> s_all = new(16);

    static Player() => Engine.stopped += () => (mine, myPlayerGameData, myCharacterItem) = (null, default, null);

    public static new IReadOnlyList<Player> all { get; } = s_all.AsReadOnly();

    /// <summary>The one hero that this peer owns.</summary>
    public static Player? mine { get; private set; }

    /// <summary>The loadout of the last owned hero. It outlives that hero, for the result screens.</summary>
    public static PlayerGameData myPlayerGameData { get; private set; }

    public static CharacterItem? myCharacterItem { get; private set; }

    public PlayerCharacterMotor motor { get; private set; } = null!;
    public PlayerCharacterAnimator animator { get; private set; } = null!;
    public PlayerCharacterHealth health { get; private set; } = null!;
    public MountingPointManager? mountingPointManager { get; private set; }
    public PlayerCharacterAbilityManager abilityManager { get; private set; } = null!;
    public ICharacterAttributeProvider characterAttributeProvider { get; private set; } = null!;
    public CharacterStatusManager characterStatusManager { get; private set; } = null!;
    public PlayerGameData playerGameData { get; private set; }
    public CharacterItem characterItem { get; private set; } = null!;

    public override string nickname => networkObject.owner?.nickname ?? "Guest";

    public override void OnAwake()
    {
        motor = Get<PlayerCharacterMotor>();
        animator = Get<PlayerCharacterAnimator>();
        health = Get<PlayerCharacterHealth>();
        characterStatusManager = Get<CharacterStatusManager>();
        characterAttributeProvider = Get<PlayerCharacterAttributeProvider>();
        abilityManager = Get<PlayerCharacterAbilityManager>();
        mountingPointManager = FindInChildren<MountingPointManager>();
    }

    public override void OnStart()
    {
        var provider = (PlayerCharacterAttributeProvider)characterAttributeProvider;
        (playerGameData, characterItem) = (provider.playerGameData, provider.GetCharacterItem());
        if (isMine) (myPlayerGameData, myCharacterItem) = (playerGameData, characterItem);
    }

    public override void OnNetworkInstantiated()
    {
        if (!isMine) return;

        if (mine != null) networkObject.NetworkDestroy();
        else mine = this;
    }

    public override void OnNetworkDestroy() => ClearMine();

    public void ClearMine()
    {
        if (ReferenceEquals(mine, this)) mine = null;
    }

    public override bool IsPlayer() => true;
    public override bool IsDead() => motor.IsDead();
    public override bool IsInvulnerable() => health.IsInvulnerable();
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
    public override CharacterAttribute GetCharacterAttribute() => characterAttributeProvider.GetCharacterAttribute()!;
    public IMeleeAttackHandler GetMeleeAttackHandler() => motor;

    public override MountingPoint? GetMountingPoint(string identifier) =>
        mountingPointManager.OrNull()?.GetMountingPoint(identifier);

    public override void TakeDamage(
        IDamageDealer? damageDealer, IDamageDef? damageDef, DamageInfo? damageInfo, int damageIndex,
        PlayerAbilityDef? playerAbility) =>
        health.TakeDamage(damageDealer, damageDef, damageInfo, damageIndex, playerAbility);

    public override void TakeMeleeDamage(IDamageDealer? damageDealer, uint meleeAttackID) =>
        health.TakeMeleeDamage(damageDealer, meleeAttackID);

    public override void TeleportTo(Vector3 position, Quaternion rotation) =>
        TeleportTo(position, rotation, fadeScreen: false, cameraSnap: true);

    public void TeleportTo(Vector3 position, Quaternion rotation, bool fadeScreen, bool cameraSnap) =>
        motor.TeleportTo(position, rotation, fadeScreen, cameraSnap);

    public override void OnKill(IDamageReceiver damageReceiver) => motor.OnKill(damageReceiver);

    protected override void Enabled()
    {
        base.Enabled();
        s_all.Add(this);
    }

    protected override void Disabled()
    {
        base.Disabled();
        s_all.Remove(this);
    }

    protected override void Destroyed() => ClearMine();
}
