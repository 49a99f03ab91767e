using ObjectPooling;
using ZuGameClient;
using ZuGameUtility;

namespace Thornwick;

/// <summary>The working storage of one attack: the manager's own, or for a nested attack lists of its own.</summary>
readonly record struct InstantAttackBuffers(CastHit[] rawTargetHits, Collider?[] overlapSphereResult,
    List<CastHit> targetHits, List<IDamageReceiver> hittedTargets);

/// <summary>One hit-scan attack, on its caster's peer. It hurts each receiver at most once.</summary>
readonly struct InstantAttack(IDamageDealer caster, InstantAttackDef def, DamageInfo shot, PlayerAbilityDef? skill,
    InstantAttackBuffers buffers)
{
    List<IDamageReceiver> hittedTargets => buffers.hittedTargets;

    public void Run(IDamageReceiver? target)
    {
        Show(GlobalEventCode.CreateInstantAttackEffect, def.muzzleFlashObject, null, shot.position);
        hittedTargets.Clear();
        if (def.lineCheck) Sweep();
        else if (target != null) DoInstantAttackOnTargetBody(target);
    }

    void Sweep()
    {
        float radius = MathF.Max(def.targetHitRadius, 0);
        var (rawTargetHits, targetHits) = (buffers.rawTargetHits, buffers.targetHits);
        int count = Physics.CastSphereAll(shot.position - shot.direction * radius, radius, shot.direction,
            rawTargetHits, def.range, def.targetLayer | def.environmentLayer, TriggerRule.Ignore);
        targetHits.Clear();
        for (int i = 0; i < count; i++) targetHits.Add(rawTargetHits[i]);
        Array.Clear(rawTargetHits, 0, count);
        targetHits.Sort(RaycastHitSorter.instance);
        foreach (var hit in targetHits)
        {
            if (def.environmentLayer.Contains(hit.collider.entity.layer))
            {
                DoInstantAttackOnEnv(hit);
                if (!def.pierce) return;

                continue;
            }

            if (hit.collider.Find<IDamageReceiver>() is not { } receiver || !IsTarget(receiver)) continue;
            if (DoInstantAttackOnTarget(receiver, hit.point) && !def.pierce) return;
        }
    }

    /// <summary>
    /// An enemy of the caster's, and never the caster: one that is nobody's ally stands inside the start of its own
    /// sweep.
    /// </summary>
    bool IsTarget(IDamageReceiver receiver) =>
        !receiver.IsDead() && caster.IsHostileTo(receiver) && !ReferenceEquals(receiver, caster);

    /// <summary>False when the receiver had already been hit, which the ray then passes.</summary>
    bool DoInstantAttackOnTarget(IDamageReceiver receiver, Vector3 point)
    {
        if (!DoInstantAttack(receiver, point)) return false;

        Show(GlobalEventCode.CreateInstantAttackEffectOnTarget, def.onHitEnemyObject, receiver,
            point - receiver.GetPosition());
        return true;
    }

    void DoInstantAttackOnTargetBody(IDamageReceiver target)
    {
        if (DoInstantAttack(target, target.GetBodyPosition()))
            Show(GlobalEventCode.CreateInstantAttackEffectOnTargetBody, def.onHitEnemyObject, target, null);
    }

    void DoInstantAttackOnEnv(CastHit hit)
    {
        // The point lies on the wall, which would shield everybody from it as often as not.
        DoInstantAttack(null, hit.point + hit.normal * PhysicsQuery.epsilon);
        Show(GlobalEventCode.CreateInstantAttackEffectOnEnv, def.onHitEnvObject, null, hit.point);
    }

    /// <summary>Whether the attack counted: not when its target had already been hit.</summary>
    bool DoInstantAttack(IDamageReceiver? target, Vector3 position)
    {
        if (target != null && hittedTargets.Contains(target)) return false;

        if (def.explodeRadius > 0)
        {
            using var receivers = HitQuery.ReceiversInSphere(
                position, def.explodeRadius, def.targetLayer, buffers.overlapSphereResult);
            foreach (var receiver in receivers)
            {
                if (!hittedTargets.Contains(receiver) && !def.IsShielded(receiver, position)) DoDealDamage(receiver);
            }
        }

        if (target != null && !hittedTargets.Contains(target)) DoDealDamage(target);
        return true;
    }

    void DoDealDamage(IDamageReceiver receiver)
    {
        hittedTargets.Add(receiver);
        receiver.TakeDamage(caster, def, shot, 0, skill);
    }

    void Show(uint eventCode, PoolObject visual, IUnit? unit, Vector3? place)
    {
        if (visual.IsNull()) return;

        var raised = GameNetworking.RaiseEvent(eventCode, EventTarget.All, 0);
        raised.netBuffer.WriteVarUInt32(def.id);
        if (unit != null) raised.netBuffer.Write(Combatants.IdOf(unit));
        if (place is { } point) raised.netBuffer.Write(point);
        raised.netBuffer.Write(shot.direction);
        raised.Send();
    }
}
