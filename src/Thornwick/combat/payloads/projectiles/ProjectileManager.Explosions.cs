using ObjectPooling;
using Utilities;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick;

public sealed partial class ProjectileManager
{
    readonly Dictionary<NetworkInstanceID, Dictionary<byte, CastedProjectile>> castedProjectiles = new(16);
    readonly Poolable<List<IDamageReceiver>> damageReceiverListPool = new(16);

    /// <summary>The records of a caster's live projectiles, by id.</summary>
    public Dictionary<byte, CastedProjectile> GetCastedProjectiles(NetworkInstanceID casterNetID) =>
        castedProjectiles.TryGetValue(casterNetID, out var records)
            ? records
            : castedProjectiles[casterNetID] = new(32);

    public void ExplodeProjectile(NetworkInstanceID casterNetID, byte projectileID, Vector3 explosionPosition,
        IDamageReceiver? trigger, ProjectileHitTarget hitTarget) =>
        ExplodeProjectile(casterNetID, projectileID, explosionPosition, isEvent: false, trigger, hitTarget);

    /// <summary>
    /// An event is the caster's report of the explosion; anything else comes from this peer's own flight.
    /// </summary>
    public void ExplodeProjectile(NetworkInstanceID casterNetID, byte projectileID, Vector3 explosionPosition,
        bool isEvent, IDamageReceiver? trigger, ProjectileHitTarget hitTarget)
    {
        var records = GetCastedProjectiles(casterNetID);
        if (!records.TryGetValue(projectileID, out var record)) return;

        var def = record.projectileDef;
        if (!record.WasPredictedNear(explosionPosition))
        {
            PoolManager.Spawn(def.ExplosionFor(hitTarget), explosionPosition, record.rotation);
            record.explosionPosition = explosionPosition;
        }

        var caster = isEvent ? null : Combatants.Find<IDamageDealer>(casterNetID);
        if (caster != null)
        {
            // Rolled wherever the caster is known, so that the peers draw alike whichever of them judges.
            bool isCriticalHit = def.allowCriticalHit && Rng.value < caster.GetCharacterAttribute().criticalHit;
            if (record.JudgeOf(caster, trigger).IsControlledHere())
            {
                if (!record.isJudgedByReceiver) ReportExplosion(caster, projectileID, explosionPosition, hitTarget);
                DealDamage(record, explosionPosition, caster, trigger, isCriticalHit);
            }
        }

        if (hitTarget == ProjectileHitTarget.Enemy && !def.despawnOnHitEnemy) return;

        // A pool at its limit may have taken the body back for another shot.
        if (record.projectile.OrNull() is { } body && body.casterNetID == casterNetID
            && body.projectileID == projectileID)
            body.Despawn();

        bool awaitsReport = caster != null && !record.isJudgedByReceiver && !caster.IsMine();
        if (awaitsReport) records[projectileID] = record with { projectile = null };
        else Forget(records, projectileID);
    }

    static void ReportExplosion(
        IDamageDealer caster, byte projectileID, Vector3 position, ProjectileHitTarget hitTarget)
    {
        var raised = Raise(GlobalEventCode.ExplodeProjectile, EventTarget.Others, caster);
        raised.netBuffer.Write(Combatants.IdOf(caster));
        raised.netBuffer.Write(projectileID);
        raised.netBuffer.Write(position);
        raised.netBuffer.Write((byte)hitTarget);
        raised.Send();
    }

    void DealDamage(
        in CastedProjectile record, Vector3 explosionPosition, IDamageDealer caster, IDamageReceiver? trigger,
        bool isCriticalHit)
    {
        var def = record.projectileDef;
        if (def.explodeRadius <= 0)
        {
            DoDealDamage(record, caster, trigger, isCriticalHit);
            return;
        }

        using var receivers = HitQuery.ReceiversInSphere(
            explosionPosition, def.explodeRadius, def.targetLayer, overlapSphereResult);
        foreach (var receiver in receivers)
        {
            if (!def.IsShielded(receiver, explosionPosition, TriggerRule.Ignore))
                DoDealDamage(record, caster, receiver, isCriticalHit);
        }
    }

    static void DoDealDamage(
        in CastedProjectile record, IDamageDealer caster, IDamageReceiver? receiver, bool isCriticalHit)
    {
        if (receiver == null || record.damageReceiversRecord.Contains(receiver)) return;

        record.damageReceiversRecord.Add(receiver);
        if (!record.JudgeOf(caster, receiver).IsControlledHere()) return;

        receiver.TakeDamage(
            caster, record.projectileDef, new DamageInfo(record.castPosition, record.rotation * Vector3.forward),
            isCriticalHit ? ProjectileDef.CriticalHitIndex : 0, record.playerAbilityDef);
    }

    void HandleExplodeProjectile(uint eventCode, uint senderID, NetBuffer buffer)
    {
        // A caster that has gone from this peer cannot vouch for the sender; its records here still await the report.
        // An id that this peer holds no records for is not given a map of its own.
        var casterID = buffer.ReadNetworkInstanceID();
        var casterObject = NetworkObject.Find(casterID);
        if (casterObject != null ? !Senders.Controls(senderID, casterObject) : !castedProjectiles.ContainsKey(casterID))
            return;

        ExplodeProjectile(
            casterID, buffer.ReadByte(), buffer.ReadVector3(), isEvent: true, null,
            buffer.ReadEnumByte<ProjectileHitTarget>());
    }

    /// <summary>
    /// Records the body before it is set up, since that may already explode it. Null if the pool has none. The record
    /// keeps the launch rotation, which for a fan or a raised ring differs from the body's.
    /// </summary>
    Projectile? SpawnBody(
        in Shot shot, ProjectileDef def, Quaternion bodyRotation, Quaternion rotation, bool forcedClientAuthoritative)
    {
        var records = GetCastedProjectiles(shot.casterID);
        Forget(records, shot.projectileID);
        if (def.projectileObject.Spawn<Projectile>(shot.origin, bodyRotation) is not { } body) return null;

        records[shot.projectileID] = new CastedProjectile(
            shot.skill, def, body, rotation, shot.origin, damageReceiverListPool.Obtain(), forcedClientAuthoritative);
        return body;
    }

    void Forget(Dictionary<byte, CastedProjectile> records, byte projectileID)
    {
        if (!records.Remove(projectileID, out var record)) return;

        record.damageReceiversRecord.Clear();
        damageReceiverListPool.Release(record.damageReceiversRecord);
    }

    /// <summary>What this peer knows of one projectile. It is a value: a change has to be stored again.</summary>
    public record struct CastedProjectile(PlayerAbilityDef? playerAbilityDef, ProjectileDef projectileDef,
        Projectile? projectile, Quaternion rotation, Vector3 castPosition, List<IDamageReceiver> damageReceiversRecord,
        bool forcedClientAuthoritative)
    {
        /// <summary>Where this peer last showed the explosion.</summary>
        public Vector3? explosionPosition { get; set; }

        public readonly bool isJudgedByReceiver => projectileDef.clientAuthoritative || forcedClientAuthoritative;

        /// <summary>The unit whose peer judges a hit.</summary>
        public readonly IUnit? JudgeOf(IUnit caster, IUnit? receiver) => isJudgedByReceiver ? receiver : caster;

        /// <summary>A prediction that fell short counts only by how far aside it was.</summary>
        public readonly bool WasPredictedNear(Vector3 position)
        {
            if (explosionPosition - position is not { } error) return false;

            var forward = rotation * Vector3.forward;
            var tolerance = projectileDef.maxPredictedExplosionDeviationDistance;
            return Vector3.Cross(forward, error).Length() <= tolerance.X && Vector3.Dot(forward, error) <= tolerance.Y;
        }
    }
}
