using ObjectPooling;
using ZuGameUtility;

namespace Thornwick;

/// <summary>A bomb on the network. Its clock starts when the visual has landed, on its caster's peer.</summary>
public sealed class BombController : PayloadController<BombDef>, ITriggerStayListener
{
    const uint ExplodeEvent = 0, ActivateEvent = 1;

    BombAnimator? bombAnimator;
    Vector3 castPoint;
    float time, activateTime, existTime, explodeTime;

    public BombDef bombDef => definition;

    /// <summary>Set only on the peer that runs the bomb.</summary>
    public bool activated { get; private set; }

    public bool exploded { get; private set; }

    public void TriggerStayed(Collider other)
    {
        if (activated && !exploded && other.Find<IDamageReceiver>() is { } receiver
            && caster?.IsHostileTo(receiver) == true)
            Explode();
    }

    protected override BombDef? Lookup(AbilityDatabase abilities, uint id) => abilities.GetBombDef(id);

    protected override void Created()
    {
        Listen(ExplodeEvent, HandleExplode);
        Listen(ActivateEvent, () => bombAnimator.OrNull()?.Activate());
    }

    protected override bool ReadCast(object[] values)
    {
        if (values is not [Vector3 { isFinite: true } point, uint skill]) return false;

        castPoint = point;
        SetCast(NetworkInstanceID.Empty, skill);
        return true;
    }

    protected override void Begin()
    {
        Get<SphereCollider>().radius = definition.triggerRadius;
        (activateTime, existTime, time) = (definition.activateDelay, definition.activateDelay + definition.lifeTime, 0);
        bombAnimator = definition.bombObject.Spawn<BombAnimator>(transform.position, transform.rotation);
        bombAnimator?.Reset();
        bombAnimator?.Cast(definition, castPoint);
    }

    protected override void Run()
    {
        if (bombAnimator != null && !bombAnimator.IsReady()) return;

        time += Clock.deltaTime;
        if (time < activateTime) return;

        if (!activated && !exploded && bombAnimator != null) Announce(ActivateEvent);
        activated = true;

        if (!exploded && time >= existTime) Explode();
        else if (exploded && time > explodeTime + definition.destroyDelay) networkObject.NetworkDestroy();
    }

    protected override void Destroyed()
    {
        if (bombAnimator != null) PoolManager.Despawn(bombAnimator.entity);
    }

    void Explode()
    {
        DealDamage(transform.position);
        Announce(ExplodeEvent);
    }

    // Every peer takes note, so that a master who inherits the bomb does not set it off again.
    void HandleExplode()
    {
        (exploded, explodeTime) = (true, time);
        bombAnimator.OrNull()?.Explode();
    }

    void DealDamage(Vector3 position)
    {
        if (!caster.IsControlledHere()) return;

        using var found = HitQuery.InSphere(position, definition.damageRadius, definition.targetLayer);
        if (found.Count > definition.maxAttackTargetCount)
        {
            ColliderSorter.instance.originPoint = position;
            found.Sort(ColliderSorter.instance);
        }

        for (int i = 0; i < Math.Min(found.Count, definition.maxAttackTargetCount); i++)
        {
            var receiver = found[i].Find<IDamageReceiver>();
            if (!caster.CanHit(receiver) || definition.IsShielded(receiver, position))
                continue;

            var hit = new DamageInfo(position, (receiver.GetPosition() - position).normalized);
            receiver.TakeDamage(caster, definition, hit, 0, playerAbilityDef);
        }
    }
}
