/*
 * Runs a timetable that starts over at each spawn from a pool. The pool's callback notes the time,
 * switches the listed entities off and resets the effect handlers; LateTick then compares the time
 * since the spawn with each entry's delay. Subclasses add their own steps through the virtual
 * OnSpawned and OnDespawned.
 */
using ObjectPooling;

namespace Thornwick;

/// <summary>After each spawn, switches entities on and plays material effects by a timetable.</summary>
public class GeneralMaterialEffectAnimator : Behaviour, IPoolObjectCallback
{
    public ObjectActivation[] objectActivations = [];
    public MaterialEffectHandlerPlayer[] materialEffectHandlerPlayers = [];

    public SpawnPool? spawnPool { get; private set; }

    public float spawnTime { get; private set; }

    void IPoolObjectCallback.OnSpawned(SpawnPool pool)
    {
        (spawnPool, spawnTime) = (pool, Clock.time);
        // A reused entity may still show what its last timetable switched on.
        foreach (var activation in objectActivations) activation.activatedObject.isActive = false;
        foreach (var player in materialEffectHandlerPlayers) player.materialEffectHandler.Reset();
        // Last, so that a subclass finds the pool, the time and the cleared state in place.
        OnSpawned();
    }

    void IPoolObjectCallback.OnDespawned() => OnDespawned();

    /// <summary>
    /// Fires each entry in the frame that crosses its delay. A frame that comes later than that skips the entry.
    /// </summary>
    public void UpdateAnimator(float deltaTime)
    {
        float elapsed = Clock.time - spawnTime;
        foreach (var activation in objectActivations)
        {
            if (IsCrossed(activation.activationDelay)) activation.activatedObject.isActive = true;
        }

        foreach (var player in materialEffectHandlerPlayers)
        {
            if (IsCrossed(player.playDelay)) player.materialEffectHandler.Play(player.materialEffectIdentifier);
        }

        // With a delay of 0.5 and frames of 0.02, the frame at 0.51 fires, since 0.49 lies before
        // the delay; the one at 0.53 does not. A delay of 0 fires only while elapsed is below
        // deltaTime, as in the frame of the spawn.
        bool IsCrossed(float delay) => elapsed >= delay && elapsed - deltaTime < delay;
    }

    public void Despawn() => spawnPool.DespawnOrDestroy(entity);

    protected override void LateTick() => UpdateAnimator(Clock.deltaTime);

    protected virtual void OnSpawned()
    {
    }

    protected virtual void OnDespawned()
    {
    }

    public sealed class ObjectActivation
    {
        public Entity activatedObject = null!;
        public float activationDelay;
    }

    public sealed class MaterialEffectHandlerPlayer
    {
        public MaterialEffectHandler materialEffectHandler = null!;
        public string materialEffectIdentifier = "";
        public float playDelay;
    }
}
