using ObjectPooling;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// A pooled effect that stays with a unit until it is deactivated or the unit is gone. Callers know it by a number
/// alone, since the instance is soon somebody else's. Each <typeparamref name="T"/> counts its own numbers.
/// </summary>
public abstract class FollowingVfx<T> : Behaviour, IPoolObjectCallback, IBeforeSave, IAfterLoad where T : FollowingVfx<T>
{
    static readonly Dictionary<uint, T> behaviourDict = new(32);
    static uint nextBehaviourID;

    /// <summary>Whether it starts to fade by itself, <see cref="autoDespawnDelay"/> seconds after the spawn.</summary>
    public bool autoDespawn = true;

    public float autoDespawnDelay = 1;
    public bool followRotation;

    /// <summary>Seconds that emitted particles need to die out.</summary>
    public float particleFadeOutDuration = 1;

    public ParticleEmitter[] particleSystems = [];

    SpawnPool? spawnPool;
    float spawnTime, despawnTime;

    public uint behaviourID { get; set; }

    public IUnit? unit { get; set; }

    public bool isDeactivateRequested { get; set; }

    /// <summary>Seconds from a fading deactivation to the return to the pool.</summary>
    protected virtual float fadeDuration => particleFadeOutDuration;

    public static T? GetBehaviour(uint behaviourID) => behaviourDict.GetValueOrDefault(behaviourID).OrNull();

    public static uint GetNextBehaviourID() => nextBehaviourID++;

    public virtual void BeforeSave() => particleSystems = [.. FindAllInChildren<ParticleEmitter>()];

    /// <summary>Nothing is worked out from what was read: the gathered emitters are stored.</summary>
    public virtual void AfterLoad()
    {
    }

    public virtual void OnSpawned(SpawnPool pool)
    {
        spawnPool = pool;
        foreach (var emitter in particleSystems) emitter.Play();
        behaviourID = GetNextBehaviourID();
        behaviourDict[behaviourID] = (T)this;
        OnRegistered();
        spawnTime = Clock.time;
    }

    public virtual void OnDespawned()
    {
        (unit, isDeactivateRequested) = (null, false);

        // An instance that was never spawned holds the id 0, which is somebody else's.
        if (ReferenceEquals(behaviourDict.GetValueOrDefault(behaviourID), this)) behaviourDict.Remove(behaviourID);
    }

    /// <summary>Ignored while an earlier deactivation is under way.</summary>
    public void Deactivate(bool immediate)
    {
        if (isDeactivateRequested) return;

        isDeactivateRequested = true;
        if (immediate)
        {
            spawnPool.DespawnOrDestroy(entity);
            return;
        }

        despawnTime = Clock.time + fadeDuration;
        StopEmitting();
        OnFading();
    }

    public void StopEmitting()
    {
        foreach (var emitter in particleSystems) emitter.StopEmitting();
    }

    protected abstract void Follow(IUnit target);

    /// <summary>Runs on each spawn, once the new number is registered.</summary>
    protected virtual void OnRegistered()
    {
    }

    protected virtual void OnFading()
    {
    }

    protected override void LateTick()
    {
        if (autoDespawn && Clock.time > spawnTime + autoDespawnDelay) Deactivate(immediate: false);
        if (unit.IsNull() || (isDeactivateRequested && Clock.time > despawnTime)) spawnPool.DespawnOrDestroy(entity);
        else Follow(unit);
    }
}
