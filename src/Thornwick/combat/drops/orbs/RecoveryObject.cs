/*
 * Flies one pooled orb to a player and pays out its mana on arrival. Recovery.Spawn takes the orb
 * from the pool and calls Setup, after which Tick steers it each frame until FlyTo reports arrival
 * and Absorb pays. Deactivate then stops the flight and the emission, and LateTick returns the orb
 * once its particles have had time to fade. The isDeactivateRequested flag divides these two
 * phases.
 */
using ObjectPooling;

namespace Thornwick;

/// <summary>A mana orb, which swings out and then homes in on its player.</summary>
public sealed class RecoveryObject : Behaviour, IPoolObjectCallback, IBeforeSave
{
    public float despawnDuration = 2;
    public float particleFadeOutDuration = 2;
    public ParticleEmitter[] particleSystems = [];

    Recovery identifier = null!;
    Player? player;
    SpawnPool? spawnPool;
    float despawnTime;

    /// <summary>
    /// This orb's share of the burst, rounded up by Recovery.Spawn: 3 mana over two orbs makes 2
    /// each.
    /// </summary>
    public uint manaGain { get; private set; }
    public bool isDeactivateRequested { get; private set; }

    public void BeforeSave()
    {
        particleSystems = [.. FindAllInChildren<ParticleEmitter>(includeInactive: true)];
        despawnDuration = MathF.Max(despawnDuration, particleFadeOutDuration);
    }

    /// <summary>
    /// Clearing the flag lets a reused orb fly again, since Tick does nothing while it is set.
    /// </summary>
    public void OnSpawned(SpawnPool pool)
    {
        (spawnPool, isDeactivateRequested) = (pool, false);
        foreach (var particles in particleSystems) particles.Play(withChildren: false);
    }

    public void OnDespawned() => spawnPool = null;

    public void Setup(Recovery identifier, Player player, uint manaGain, float scale)
    {
        (this.identifier, this.player, this.manaGain) = (identifier, player, manaGain);
        // Tilts the heading off the line to the player, then rolls it about that line by up to
        // half a turn, so that the orbs of a burst fan out.
        var swerve = Quaternion.AngleAxis(Rng.Range(0, 180f), Vector3.forward)
            * Quaternion.AngleAxis(identifier.maxDifferAngle.GetRandom(), Vector3.up);
        transform.rotation =
            Quaternion.Looking(player.GetBodyPosition() - transform.position)
                * Quaternion.Looking(swerve * Vector3.forward);
        transform.localScale = new Vector3(scale);
    }

    /// <summary>Unless immediate, the particles get time to fade. Only the first call counts.</summary>
    public void Deactivate(bool immediate)
    {
        if (isDeactivateRequested) return;

        isDeactivateRequested = true;
        if (immediate)
        {
            spawnPool.DespawnOrDestroy(entity);
            return;
        }

        despawnTime = Clock.time + MathF.Max(despawnDuration, particleFadeOutDuration);
        foreach (var particles in particleSystems) particles.StopEmitting(withChildren: false);
    }

    protected override void Tick()
    {
        // Keeps a fading orb still and stops it from paying its mana twice.
        if (isDeactivateRequested) return;

        // If the player is gone or dead, the orb fades without giving its mana to anyone.
        if (player == null || player.IsDead()) Deactivate(immediate: false);
        else if (FlyTo(player.GetBodyPosition())) Absorb(player);
    }

    protected override void LateTick()
    {
        if (isDeactivateRequested && Clock.time > despawnTime) spawnPool.DespawnOrDestroy(entity);
    }

    /// <summary>True on arrival.</summary>
    bool FlyTo(Vector3 body)
    {
        var facing = Quaternion.Looking(body - transform.position);
        float step = identifier.tracingSpeed * Clock.deltaTime;
        // At 15 metres and 180 degrees a second an orb's turning circle has a radius of about 4.8
        // metres, so steering alone could leave it circling a near player.
        if (Vector3.Distance(body, transform.position) > identifier.magnetDistance)
        {
            transform.rotation =
                Maths.TurnTowards(transform.rotation, facing, identifier.angularAccelerationSpeed * Clock.deltaTime);
            transform.position += transform.forward * step;
        }
        else
        {
            // A whole step could carry the orb through the player, and the next one back again.
            transform.rotation = Maths.Slerp(transform.rotation, facing, Clock.deltaTime / identifier.magnetDampTime);
            // Moves straight at the body whichever way the orb faces, and stops there.
            transform.position = Maths.MoveTowards(transform.position, body, step);
        }

        return Vector3.Distance(body, transform.position) < identifier.absorbDistance;
    }

    void Absorb(Player taker)
    {
        taker.health.RecoverMana(manaGain);
        PoolManager.Spawn(identifier.hitEffect, transform.position, transform.rotation, transform.localScale);
        identifier.absortUnitVfx?.Spawn(taker);
        Deactivate(immediate: false);
    }
}
