using ObjectPooling;
using ZuGameClient;
using ZuGameUtility;

namespace Thornwick;

/// <summary>One hit-scan attack, on its caster's peer. It hurts each receiver at most once.</summary>
readonly struct InstantAttack(IDamageDealer caster, InstantAttackDef def, DamageInfo shot, PlayerAbilityDef? skill,
    List<IDamageReceiver> hittedTargets)
{
    public void Run(IDamageReceiver? target)
    {
        Show(GlobalEventCode.CreateInstantAttackEffect, def.muzzleFlashObject, null, shot.position);
        if (def.lineCheck) Sweep();
        else if (target != null) DoInstantAttackOnTargetBody(target);
    }

    void Sweep()
    {
        float radius = MathF.Max(def.targetHitRadius, 0);
        using var hits = HitQuery.Along(
            shot.position - shot.direction * radius, radius, shot.direction, def.range,
            def.targetLayer | def.environmentLayer);
        hits.Sort(static (x, y) => RaycastHitSorter.instance.Compare(x, y));
        foreach (var hit in hits)
        {
            if (Strike(hit) && !def.pierce) return;
        }
    }

    /// <summary>False for something that the ray passes as if it were not there.</summary>
    bool Strike(CastHit hit)
    {
        if (!def.environmentLayer.Contains(hit.collider.entity.layer))
            return hit.collider.Find<IDamageReceiver>() is { } receiver && DoInstantAttackOnTarget(receiver, hit.point);

        // The point lies on the wall, which would shield everybody from it as often as not.
        DoInstantAttack(null, hit.point + hit.normal * PhysicsQuery.epsilon);
        Show(GlobalEventCode.CreateInstantAttackEffectOnEnv, def.onHitEnvObject, null, hit.point);
        return true;
    }

    bool DoInstantAttackOnTarget(IDamageReceiver receiver, Vector3 point)
    {
        if (receiver.IsDead() || !caster.IsHostileTo(receiver) || ReferenceEquals(receiver, caster)) return false;
        if (hittedTargets.Contains(receiver)) return false;

        DoInstantAttack(receiver, point);
        Show(GlobalEventCode.CreateInstantAttackEffectOnTarget, def.onHitEnemyObject, receiver,
            point - receiver.GetPosition());
        return true;
    }

    void DoInstantAttackOnTargetBody(IDamageReceiver target)
    {
        DoInstantAttack(target, target.GetBodyPosition());
        Show(GlobalEventCode.CreateInstantAttackEffectOnTargetBody, def.onHitEnemyObject, target, null);
    }

    void DoInstantAttack(IDamageReceiver? target, Vector3 position)
    {
        if (def.explodeRadius > 0)
        {
            using var receivers = HitQuery.ReceiversInSphere(position, def.explodeRadius, def.targetLayer);
            foreach (var receiver in receivers)
            {
                if (!def.IsShielded(receiver, position)) DoDealDamage(receiver);
            }
        }

        if (target != null) DoDealDamage(target);
    }

    void DoDealDamage(IDamageReceiver receiver)
    {
        if (hittedTargets.Contains(receiver)) return;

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
