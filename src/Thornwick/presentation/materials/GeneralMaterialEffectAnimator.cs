using ObjectPooling;

namespace Thornwick;

/// <summary>After each spawn, switches entities on and plays material effects by a timetable.</summary>
public class GeneralMaterialEffectAnimator : Behaviour, IPoolObjectCallback
{
    public ObjectActivation[] objectActivations = [];
    public MaterialEffectHandlerPlayer[] materialEffectHandlerPlayers = [];

    /// <summary>Entries with a delay up to this have fired since the spawn.</summary>
    float firedUntil = float.NegativeInfinity;

    public SpawnPool? spawnPool { get; private set; }

    public float spawnTime { get; private set; }

    void IPoolObjectCallback.OnSpawned(SpawnPool pool)
    {
        (spawnPool, spawnTime, firedUntil) = (pool, Clock.time, float.NegativeInfinity);
        foreach (var activation in objectActivations) activation.activatedObject.isActive = false;
        foreach (var player in materialEffectHandlerPlayers) player.materialEffectHandler.Reset();
        OnSpawned();
    }

    void IPoolObjectCallback.OnDespawned() => OnDespawned();

    /// <summary>Fires each entry once, as soon as its delay has passed, however long or late the frame is.</summary>
    public void UpdateAnimator(float deltaTime)
    {
        float before = firedUntil, elapsed = firedUntil = MathF.Max(firedUntil, Clock.time - spawnTime);
        foreach (var activation in objectActivations)
        {
            if (IsDue(activation.activationDelay)) activation.activatedObject.isActive = true;
        }

        foreach (var player in materialEffectHandlerPlayers)
        {
            if (IsDue(player.playDelay)) player.materialEffectHandler.Play(player.materialEffectIdentifier);
        }

        bool IsDue(float delay) => before < delay && delay <= elapsed;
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
