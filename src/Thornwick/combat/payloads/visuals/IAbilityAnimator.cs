namespace Thornwick;

/// <summary>The pooled visual of a payload, as its controller drives it.</summary>
public interface IAbilityAnimator
{
    /// <summary>It is going back to its pool, by anybody's doing, and must not be driven any more.</summary>
    event Action? onDespawned;

    Transform transform { get; }

    void Prepare(IUnit? caster, IUnit? target, Vector3 targetPosition);

    /// <summary>The payload's clock stands still while this is false.</summary>
    bool IsReady();

    void Launch();

    void End();

    void Despawn();
}
