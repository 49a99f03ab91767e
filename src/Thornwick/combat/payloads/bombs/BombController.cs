/*
 * Carries a thrown bomb from its spawn to its removal. Begin throws the pooled visual and sets the
 * times; Run then moves the clock on, arms the bomb, sets it off when its life is over and
 * destroys the network object after a delay. Once it is armed, TriggerStayed can set it off
 * sooner. Explode deals the damage on the caster's peer and announces the blast, whose handler
 * marks the bomb as exploded and plays the visual.
 */
using ObjectPooling;
using ZuGameUtility;

namespace Thornwick;

/// <summary>A bomb on the network. Its clock starts when the visual has landed, on its caster's peer.</summary>
public sealed class BombController : PayloadController<BombDef>, ITriggerStayListener
{
    const uint ExplodeEvent = 0, ActivateEvent = 1;

    /// <summary>The blast query of every bomb writes here, and is copied to the list to be sorted.</summary>
    static readonly Collider?[] overlapSphereResult = new Collider?[HitQuery.AreaLimit];

    /// <summary>
    /// Has to be empty between blasts, since DealDamage appends to it and then reads from the
    /// front.
    /// </summary>
    static readonly List<Collider> overlapSphereResultList = new(HitQuery.AreaLimit);

    SphereCollider sphereCollider = null!;
    BombAnimator? bombAnimator;
    Vector3 castPoint;
    /// <summary>
    /// The last three are points on the clock that the first one keeps, which Run alone moves on.
    /// </summary>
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
        sphereCollider = Get<SphereCollider>();
    }

    protected override bool ReadCast(object[] values)
    {
        // These follow the two IDs at the head of the data that BombDef.Spawn sends, so their
        // order and types must match it.
        if (values is not [Vector3 { isFinite: true } point, uint skill]) return false;

        castPoint = point;
        SetCast(NetworkInstanceID.Empty, skill);
        return true;
    }

    /// <summary>
    /// With a delay of 0.5 and a life of 10, the bomb arms at 0.5 and goes off by itself at 10.5.
    /// </summary>
    protected override void Begin()
    {
        bombAnimator = definition.bombObject.Spawn<BombAnimator>(transform.position, transform.rotation);
        bombAnimator?.Reset();
        bombAnimator?.Cast(definition, castPoint);
        sphereCollider.radius = definition.triggerRadius;
        (activateTime, time, existTime) = (definition.activateDelay, 0, definition.activateDelay + definition.lifeTime);
    }

    protected override void Run()
    {
        // Holds the clock at its start while the visual is in flight; with no visual it runs at
        // once.
        if (bombAnimator != null && !bombAnimator.IsReady()) return;

        time += Clock.deltaTime;
        if (time < activateTime) return;

        if (!activated)
        {
            // A bomb that went off before this peer came to run it is not armed again.
            if (exploded) activated = true;
            else Activate();
        }

        if (exploded)
        {
            // A blast at 10.5 with a delay of 3 removes the bomb once the clock passes 13.5, which
            // leaves its visual time to play.
            if (time > explodeTime + definition.destroyDelay) networkObject.NetworkDestroy();
        }
        else if (time >= existTime)
        {
            Explode();
        }
    }

    protected override void Destroyed()
    {
        if (bombAnimator != null) PoolManager.Despawn(bombAnimator.entity);
    }

    void Activate()
    {
        // The event only drives the visual, so it is not sent without one; the bomb is armed all
        // the same.
        if (bombAnimator != null) Announce(ActivateEvent);
        activated = true;
    }

    void Explode()
    {
        DealDamage(transform.position);
        Announce(ExplodeEvent);
        (exploded, explodeTime) = (true, time);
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

        int count = Physics.FindInSphere(position, definition.damageRadius, overlapSphereResult, definition.targetLayer);
        for (int i = 0; i < count; i++) overlapSphereResultList.Add(overlapSphereResult[i]!);
        // The order matters only when the cap leaves some out: of 120 colliders with a cap of 100,
        // the sort around the blast decides which 20 are spared. The cap counts colliders, before
        // they are checked.
        if (count > definition.maxAttackTargetCount)
        {
            ColliderSorter.instance.originPoint = position;
            overlapSphereResultList.Sort(ColliderSorter.instance);
        }

        for (int i = 0; i < Math.Min(count, definition.maxAttackTargetCount); i++)
        {
            var receiver = overlapSphereResultList[i].Find<IDamageReceiver>();
            if (caster.CanHit(receiver) && !definition.IsShielded(receiver, position)) DoDealDamage(caster, receiver);
        }

        Array.Clear(overlapSphereResult, 0, count);
        overlapSphereResultList.Clear();
    }

    void DoDealDamage(IDamageDealer? caster, IDamageReceiver? receiver)
    {
        if (caster == null || receiver == null) return;

        var from = transform.position;
        receiver.TakeDamage(caster, definition, new DamageInfo(from, (receiver.GetPosition() - from).normalized), 0,
            playerAbilityDef);
    }
}
