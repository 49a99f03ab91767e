using ObjectPooling;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;

namespace Thornwick;

/// <summary>Runs this peer's hit-scan attacks, and shows everybody's.</summary>
public sealed class InstantAttackManager : PayloadManager<InstantAttackManager>
{
    /// <summary>A hit can set off another attack before it has taken any health, and that one another.</summary>
    public const int MaxNesting = 3;

    readonly CastHit[] rawTargetHits = new CastHit[HitQuery.SweepLimit];
    readonly Collider?[] overlapSphereResult = new Collider?[HitQuery.AreaLimit];
    readonly List<CastHit> targetHits = new(HitQuery.SweepLimit);
    readonly List<IDamageReceiver> hittedTargets = new(8);
    int nesting;

    protected override (uint, GameEventHandler)[] handlers =>
    [
        (GlobalEventCode.CreateInstantAttackEffect, ShowAtPoint),
        (GlobalEventCode.CreateInstantAttackEffectOnTarget, ShowOnUnit),
        (GlobalEventCode.CreateInstantAttackEffectOnTargetBody, ShowOnUnit),
        (GlobalEventCode.CreateInstantAttackEffectOnEnv, ShowAtPoint),
    ];

    /// <summary>With a target, the attack goes towards its body whatever the direction.</summary>
    public void CreateInstantAttack(IDamageDealer? caster, InstantAttackDef instantAttackDef, Vector3 originPoint,
        Vector3 direction, IDamageReceiver? target, PlayerAbilityDef? playerAbility)
    {
        if (!caster.IsControlledHere() || nesting >= MaxNesting) return;

        if (target.IsAlive()) direction = (target.GetBodyPosition() - originPoint).normalized;

        // An attack that a hit sets off runs inside the walk of the one before it, which still needs its lists.
        using var nestedHits = nesting > 0 ? ScratchList<CastHit>.Rent() : null;
        using var nestedTargets = nesting > 0 ? ScratchList<IDamageReceiver>.Rent() : null;
        nesting++;
        try
        {
            var buffers = new InstantAttackBuffers(
                rawTargetHits, overlapSphereResult, nestedHits ?? targetHits, nestedTargets ?? hittedTargets);
            new InstantAttack(caster, instantAttackDef, new(originPoint, direction), playerAbility, buffers)
                .Run(target.OrNull());
        }
        finally
        {
            nesting--;
        }
    }

    static InstantAttackDef? ReadDefinition(NetBuffer buffer) =>
        AbilityDatabase.instance.GetItemByID<InstantAttackDef>(buffer.ReadVarUInt32());

    static void ShowAtPoint(uint eventCode, uint senderID, NetBuffer buffer)
    {
        if (ReadDefinition(buffer) is not { } def) return;

        var visual = eventCode == GlobalEventCode.CreateInstantAttackEffect
            ? def.muzzleFlashObject
            : def.onHitEnvObject;
        PoolManager.Spawn(visual, buffer.ReadVector3(), Quaternion.Looking(buffer.ReadVector3()));
    }

    // The place is relative to the unit, so that the visual sticks to it wherever each peer sees it.
    static void ShowOnUnit(uint eventCode, uint senderID, NetBuffer buffer)
    {
        if (ReadDefinition(buffer) is not { } def) return;
        if (Combatants.Find<IDamageReceiver>(buffer.ReadNetworkInstanceID()) is not { } receiver) return;

        var position = eventCode == GlobalEventCode.CreateInstantAttackEffectOnTarget
            ? receiver.GetPosition() + buffer.ReadVector3()
            : receiver.GetBodyPosition();
        PoolManager.Spawn(def.onHitEnemyObject, position, Quaternion.Looking(buffer.ReadVector3()));
    }
}
