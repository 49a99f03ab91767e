/*
 * Runs one timeline for each stay outside the pool. The pool's spawn callback restarts the clock
 * and hides the parts, LateTick sets off whatever fell due since the frame before, and Tick hands
 * the visual back once its time is up. Subclasses hook in through the empty virtual methods; one
 * that overrides Tick or LateTick must call the base, or that half of the timeline stops.
 */
using ObjectPooling;

namespace Thornwick;

/// <summary>A pooled visual that switches its parts on and plays its material effects, each at its own delay.</summary>
public class GeneralAbilityAnimator : Behaviour, IPoolObjectCallback, IAbilityAnimator
{
    public bool autoDespawn = true;

    /// <summary>Seconds from the spawn, like every delay here.</summary>
    public float despawnTime = 5;

    public SceneObjectActivation[] sceneObjectActivations = [];
    public MaterialEffectHandlerPlayer[] materialEffectHandlerPlayers = [];

    SpawnPool? spawnPool;
    float spawnTime;
    /// <summary>
    /// The age up to which delays have been served. Negative infinity lets a delay of zero still
    /// fall due in the first LateTick.
    /// </summary>
    float playedUpTo = float.NegativeInfinity;

    public event Action? onDespawned;

    public bool spawned { get; private set; }

    void IPoolObjectCallback.OnSpawned(SpawnPool pool)
    {
        (spawned, spawnPool, spawnTime, playedUpTo) = (true, pool, Clock.time, float.NegativeInfinity);
        HideParts();
        foreach (var player in materialEffectHandlerPlayers) player.materialEffectHandler.Reset();
        // Runs last, so that a subclass finds the parts hidden and the effects reset.
        OnSpawned();
    }

    void IPoolObjectCallback.OnDespawned()
    {
        // Cleared before the event, so that a listener that asks sees the visual as already gone.
        spawned = false;
        onDespawned?.Invoke();

        // The pool switches a visual on before telling it, which would set off the sounds of parts that were left on.
        HideParts();
        OnDespawned();
    }

    public virtual void Despawn() => spawnPool.OrNull()?.Despawn(entity);

    protected virtual void OnSpawned()
    {
    }

    protected virtual void OnDespawned()
    {
    }

    public virtual void Prepare(IUnit? caster, IUnit? target, Vector3 targetPosition)
    {
    }

    public virtual bool IsReady() => true;

    public virtual void Launch()
    {
    }

    public virtual void End()
    {
    }

    protected override void Tick()
    {
        if (autoDespawn && Clock.time - spawnTime > despawnTime) Despawn();
    }

    protected override void LateTick()
    {
        float from = playedUpTo;
        playedUpTo = Clock.time - spawnTime;
        foreach (var (part, delay) in sceneObjectActivations)
        {
            // The window is open below and closed above, so a delay is met once per spawn: with
            // frames at 0.48 and 0.52 seconds, a delay of 0.5 fires in the second, and the next
            // window starts after 0.52.
            if (from < delay && delay <= playedUpTo) part.isActive = true;
        }

        foreach (var (handler, effect, delay) in materialEffectHandlerPlayers)
        {
            if (from < delay && delay <= playedUpTo) handler.Play(effect);
        }
    }

    void HideParts()
    {
        foreach (var activation in sceneObjectActivations) activation.sceneObject.isActive = false;
    }

    public record struct SceneObjectActivation(Entity sceneObject, float activationDelay)
    {
        public Entity sceneObject = sceneObject;
        public float activationDelay = activationDelay;
    }

    public record struct MaterialEffectHandlerPlayer(
        MaterialEffectHandler materialEffectHandler, string materialEffectIdentifier, float playDelay)
    {
        public MaterialEffectHandler materialEffectHandler = materialEffectHandler;
        public string materialEffectIdentifier = materialEffectIdentifier;
        public float playDelay = playDelay;
    }
}
