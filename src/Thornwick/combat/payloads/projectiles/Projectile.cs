/*
 * Simulates a pooled projectile step by step and reports what it runs into. Setup fills in the
 * flight and replays lost time; then Tick calls Advance, which moves the body, sweeps the stretch
 * just flown and explodes it on a hit or at the end of its range. The simulated position decides
 * the hits, while positionError shifts only what is shown. OnSpawned must run before Setup, as
 * Advance does nothing while isDespawned is still set from an earlier flight.
 */
using ObjectPooling;
using ZuGameUtility;

namespace Thornwick;

public delegate void OnProjectileExplodeDelegate(
    Vector3 explosionPosition, IDamageReceiver? trigger, ProjectileHitTarget hitTarget);

/// <summary>
/// One peer's flight of one projectile. It only reports its explosion: what that does is up to the
/// <see cref="ProjectileManager"/>.
/// </summary>
public class Projectile : Behaviour, IPoolObjectCallback
{
    public const int maxInitialAdvanceSteps = 5;

    /// <summary>The share of <see cref="positionError"/> that is made up each second.</summary>
    public float errorCorrectionSpeed = 15;

    /// <summary>The piercing sweep of every body writes here, and is done with it within one step.</summary>
    static readonly CastHit[] multiTargetHits = new CastHit[HitQuery.SweepLimit];

    /// <summary>
    /// Colliders this flight has already dealt with, so that a piercing body overlapping one for
    /// several steps explodes on it once.
    /// </summary>
    readonly List<Collider> hittedColliders = new(16);
    Predicate<Collider> targetSelectFunc = null!;
    SpawnPool? spawnPool;
    Vector3 originPoint;

    public event OnProjectileExplodeDelegate? onProjectileExplode;

    public ProjectileDef projectileDef { get; private set; } = null!;
    public IDamageDealer? caster { get => field.OrNull(); private set; }
    public NetworkInstanceID casterNetID { get; private set; }
    public byte projectileID { get; private set; }
    public Vector3 currentVelocity { get; private set; }
    public Vector3 totalAdvance { get; private set; }

    /// <summary>How far from the launch point the body explodes by itself: its definition's range.</summary>
    public float maxDistance { get; private set; }

    /// <summary>True from the pool's spawn until the body goes back.</summary>
    public bool isSpawned { get; private set; }

    /// <summary>True from its going back to the pool until the pool hands it out again.</summary>
    public bool isDespawned { get; private set; }

    /// <summary>
    /// From the simulated position to the visible one, which starts at the muzzle however late the news came.
    /// </summary>
    public Vector3 positionError { get; private set; }

    public Vector3 GetCurrentPosition() => originPoint + totalAdvance;

    /// <summary>
    /// Launches the body and makes up for the seconds that its event was under way, which may explode it.
    /// </summary>
    public void Setup(IDamageDealer caster, byte projectileID, ProjectileDef projectileDef, Vector3 originPoint,
        Vector3 direction, float initialAdvancedTime, bool hasMuzzleFlash)
    {
        (this.caster, casterNetID, this.projectileID) = (caster, Combatants.IdOf(caster), projectileID);
        (this.projectileDef, this.originPoint, maxDistance) = (projectileDef, originPoint, projectileDef.range);
        (currentVelocity, totalAdvance) = (direction * projectileDef.projectileSpeed, Vector3.Zero);
        if (hasMuzzleFlash)
            PoolManager.Spawn(projectileDef.muzzleFlashObject, originPoint, Quaternion.Looking(direction));

        positionError = Vector3.Zero;
        if (initialAdvancedTime <= 0) return;

        CatchUp(initialAdvancedTime);
        // A straight shot at 15 metres a second that is 0.2 seconds late has advanced 3 metres, so
        // the error points 3 metres back and the body first shows at originPoint.
        positionError = originPoint - GetCurrentPosition();
    }

    public void Advance(float deltaTime)
    {
        if (isDespawned) return;

        currentVelocity += Vector3.up * (projectileDef.gravity * deltaTime);
        // The ray has to start at the old position, so it is built before totalAdvance grows, yet
        // it already uses this step's velocity.
        var (path, before) = (new Ray(GetCurrentPosition(), currentVelocity), totalAdvance);
        totalAdvance += currentVelocity * deltaTime;
        Sweep(path, (totalAdvance - before).Length());

        // The sweep may have despawned the body, which would otherwise explode a second time here.
        if (!isDespawned && totalAdvance.LengthSquared() >= maxDistance * maxDistance)
            Explode(originPoint + path.direction * maxDistance, null, ProjectileHitTarget.None);
    }

    public void Explode(Vector3 explosionPosition, IDamageReceiver? trigger, ProjectileHitTarget hitTarget)
    {
        OnExplode(explosionPosition, trigger, hitTarget);
        onProjectileExplode?.Invoke(explosionPosition, trigger, hitTarget);
        ProjectileManager.instance.OrNull()
            ?.ExplodeProjectile(casterNetID, projectileID, explosionPosition, false, trigger, hitTarget);
        // A piercing body that struck an enemy flies on; scenery and the end of the range finish
        // any body. Despawning comes last so that the listeners above still find caster set, which
        // OnDespawned clears.
        if (hitTarget != ProjectileHitTarget.Enemy || projectileDef.despawnOnHitEnemy) Despawn();
    }

    public void Despawn()
    {
        if (!isSpawned || isDespawned) return;

        spawnPool.DespawnOrDestroy(entity);
        (isDespawned, isSpawned) = (true, false);
    }

    public virtual void OnSpawned(SpawnPool pool)
    {
        (spawnPool, isSpawned, isDespawned) = (pool, true, false);
        hittedColliders.Clear();
    }

    public virtual void OnDespawned() => caster = null;

    protected virtual void OnExplode(Vector3 explosionPosition, IDamageReceiver? trigger, ProjectileHitTarget hitTarget)
    {
    }

    public virtual bool IsTarget(IDamageReceiver? receiver) => caster.CanHit(receiver);

    public bool IsTarget(Collider collider) => IsTarget(collider.Find<IDamageReceiver>());

    protected override void Created() => targetSelectFunc = IsTarget;

    protected override void Tick()
    {
        if (isDespawned) return;

        Advance(Clock.deltaTime);
        // With a speed of 15 and a frame of 0.02 seconds the factor is 0.3, so an error of 3
        // metres shrinks to 2.1.
        positionError = Maths.Lerp(positionError, Vector3.Zero, Clock.deltaTime * errorCorrectionSpeed);
        transform.SetPose(GetCurrentPosition() + positionError, Quaternion.Looking(currentVelocity));
    }

    /// <summary>
    /// Moves the contact point sideways onto the flight line: one 4 metres ahead and 1 aside gives
    /// a point 4 ahead.
    /// </summary>
    static Vector3 Abreast(Ray path, CastHit hit) => path.origin + (hit.point - path.origin).ProjectOn(path.direction);

    void CatchUp(float seconds)
    {
        if (Maths.AlmostEqual(projectileDef.gravity, 0))
        {
            Advance(seconds);
            return;
        }

        // Gravity bends the path, so it is replayed in short steps. If a step is 0.02 seconds,
        // 0.07 seconds gives 3 steps and 0.3 seconds gives 5 rather than 15; the rest is dropped.
        int steps = Math.Min(Maths.FloorToInt(seconds / Clock.PhysicsStep), maxInitialAdvanceSteps);
        for (int i = 0; i < steps; i++) Advance(Clock.PhysicsStep);
    }

    void Sweep(Ray path, float length)
    {
        var def = projectileDef;
        var wall = HitQuery.InStep(path, length, def.environmentHitRadius, def.environmentLayer);
        if (!def.despawnOnHitEnemy)
        {
            // A wall ends the reach, so units behind it are spared. The whole sum is the fallback
            // for no wall, as ?? binds looser than +.
            Pierce(path, wall?.distance ?? length + HitQuery.StepOverlap + MathF.Max(def.targetHitRadius, 0));
        }
        else if (FirstTarget(path, length) is { } hit && !(wall?.distance < hit.distance))
        {
            Explode(Abreast(path, hit), hit.collider.Find<IDamageReceiver>(), ProjectileHitTarget.Enemy);
            return;
        }

        if (wall is { } stop) Explode(Abreast(path, stop), null, ProjectileHitTarget.Environment);
    }

    CastHit? FirstTarget(Ray path, float length) => HitQuery.InStep(
        path, length, projectileDef.targetHitRadius, projectileDef.targetLayer, targetSelectFunc);

    void Pierce(Ray path, float reach)
    {
        using var hits = HitQuery.Along(path.PointAt(-HitQuery.StepOverlap), projectileDef.targetHitRadius,
            path.direction, reach, projectileDef.targetLayer, into: multiTargetHits);
        foreach (var hit in hits)
        {
            if (hittedColliders.Contains(hit.collider)) continue;

            var receiver = hit.collider.Find<IDamageReceiver>();
            if (IsTarget(receiver)) Explode(Abreast(path, hit), receiver, ProjectileHitTarget.Enemy);
            // Noted even when it was no target, so a collider turned down once is not tested again
            // in this flight.
            hittedColliders.Add(hit.collider);
        }
    }
}
