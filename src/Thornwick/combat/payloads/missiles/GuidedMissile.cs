using ObjectPooling;
using ZuUtility;

namespace Thornwick;

/// <summary>The pooled body of a missile: it steers, finds what it hits, and shows the explosion.</summary>
public class GuidedMissile : Behaviour, IPoolObjectCallback
{
    /// <summary>The most seconds for which a reported hit flies on to reach its target as this peer sees it.</summary>
    public float maxLagCompensationTime = 0.5f;

    public float acceptableExplosionDistanceDeviation = 1;

    Predicate<Collider> targetSelectFunc = null!;
    SpawnPool? spawnPool;
    GuidedMissileDef guidedMissileDef = null!;
    float spawnTime, traceTargetAndExplodeStartTime;
    bool tracingTarget;

    /// <summary>Kept from the launch, so that the missile still goes off on enemies once its caster has gone.</summary>
    uint? casterTeamID;

    /// <summary>The body is going back to its pool, and must not be driven any more.</summary>
    public event Action? onDespawned;

    /// <summary>The hit has been reported, and the body is closing in to show it.</summary>
    public bool traceTargetAndExplode { get; private set; }

    IDamageDealer? caster { get => field.OrNull(); set; }
    IDamageReceiver? target { get => field.OrNull(); set; }

    public void Setup(GuidedMissileDef def, IDamageDealer? caster, IDamageReceiver? target) =>
        (guidedMissileDef, this.caster, this.target, casterTeamID) = (def, caster, target, caster?.GetTeamID());

    public virtual void OnSpawned(SpawnPool pool) =>
        (spawnPool, spawnTime, tracingTarget, traceTargetAndExplode) = (pool, Clock.time, true, false);

    public virtual void OnDespawned()
    {
        onDespawned?.Invoke();
        (caster, target, casterTeamID) = (null, null, null);
    }

    public virtual bool IsTarget(Collider collider) =>
        collider.Find<IDamageReceiver>() is { } receiver && casterTeamID is { } team
        && !ReferenceEquals(receiver, caster) && !receiver.IsDead() && !receiver.IsInvulnerable()
        && TeamLogic.IsEnemy(team, receiver.GetTeamID());

    public bool TraceTarget(float deltaTime, bool testHits) => TraceTarget(deltaTime, testHits, out _);

    /// <summary>Flies one step, and tells whether that ran into something. The scenery is no trigger.</summary>
    public bool TraceTarget(float deltaTime, bool testHits, out IDamageReceiver? trigger)
    {
        trigger = null;
        var def = guidedMissileDef;
        TurnTo(WantedHeading(), deltaTime);
        var path = new Ray(transform.position, transform.forward);
        float length = def.missileSpeed * deltaTime;
        transform.position = path.PointAt(length);
        if (!testHits) return false;

        var wall = HitQuery.InStep(path, length, def.environmentHitRadius, def.environmentLayer);
        var unit = HitQuery.InStep(path, length, def.targetHitRadius, def.targetLayer, targetSelectFunc);
        if (unit is { } hit && !(wall?.distance < hit.distance)) trigger = hit.collider.Find<IDamageReceiver>();
        return unit != null || wall != null;
    }

    /// <summary>
    /// Shows an explosion that another peer reported. One on this peer's own unit first flies up to it.
    /// </summary>
    public virtual void OnExplode(bool success, Vector3 position, Quaternion rotation)
    {
        if (success && !caster.IsControlledHere() && target.IsControlledHere() && !IsAt(target))
            (traceTargetAndExplode, traceTargetAndExplodeStartTime, entity.isActive) = (true, Clock.time, true);
        else
            Explode(position, rotation);
    }

    public void Explode(Vector3 position, Quaternion rotation)
    {
        PoolManager.Spawn(guidedMissileDef.explosionObject, position, rotation);
        Despawn();
    }

    public void Despawn() => spawnPool.DespawnOrDestroy(entity);

    protected override void Created() => targetSelectFunc = IsTarget;

    protected override void Tick()
    {
        if (!traceTargetAndExplode) return;

        if (target != null)
        {
            var toAim = target.GetAimPoint() - transform.position;
            TurnTo(toAim, Clock.deltaTime);
            transform.position += toAim.normalized * (guidedMissileDef.missileSpeed * Clock.deltaTime);
        }

        if (target == null || Clock.time - traceTargetAndExplodeStartTime > maxLagCompensationTime
            || DistanceTo(target) < acceptableExplosionDistanceDeviation)
            Explode(transform.position, transform.rotation);
    }

    bool IsAt(IUnit unit) => DistanceTo(unit) <= acceptableExplosionDistanceDeviation;

    float DistanceTo(IUnit unit) => Vector3.Distance(unit.GetAimPoint(), transform.position);

    void TurnTo(Vector3 heading, float deltaTime) => transform.rotation = Maths.TurnTowards(
        transform.rotation, Quaternion.Looking(heading), guidedMissileDef.rotationSpeed * deltaTime);

    Vector3 WantedHeading()
    {
        if (target == null || target.IsDead()) tracingTarget = false;
        if (!tracingTarget || target == null) return transform.forward;

        var (aim, from) = (target.GetAimPoint(), transform.position);
        var heading = (aim - from).normalized;
        if (guidedMissileDef.extrapolateTargetPosition)
        {
            var velocity = target.GetSmoothVelocity();
            float lead = ZuMath.CalculateExtrapolationTime(aim - from, velocity, guidedMissileDef.missileSpeed);
            heading = (aim + velocity * lead - from).normalized;
        }

        tracingTarget = Maths.Angle(heading.flat, transform.forward.flat)
            <= guidedMissileDef.maxTracingAngle.Evaluate(Clock.time - spawnTime);
        return tracingTarget ? heading : transform.forward;
    }
}
