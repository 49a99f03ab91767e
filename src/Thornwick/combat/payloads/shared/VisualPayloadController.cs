using ItemSystem;
using ObjectPooling;

namespace Thornwick;

/// <summary>
/// A payload whose hits come from where its pooled visual stands. The visual can go back to its pool first, and from
/// there to another cast, so it is forgotten then and its last pose stands in for it.
/// </summary>
public abstract class VisualPayloadController<TDef, TVisual> : PayloadController<TDef>
    where TDef : Item
    where TVisual : class, IAbilityAnimator
{
    DamageInfo? lastPose;

    protected TVisual? visual { get => field.OrNull(); private set; }

    /// <summary>Where hits come from, and which way they go.</summary>
    protected DamageInfo attackPose => lastPose ?? PoseOf(visual == null ? transform : MuzzleOf(visual));

    protected TVisual? SpawnVisual(PoolObject template)
    {
        visual = template.Spawn<TVisual>(transform.position, transform.rotation);
        visual?.onDespawned += ForgetVisual;
        return visual;
    }

    protected virtual Transform MuzzleOf(TVisual shown) => shown.transform;

    protected virtual void ForgetVisual()
    {
        lastPose = attackPose;
        visual?.onDespawned -= ForgetVisual;
        visual = null;
    }

    protected override void Destroyed() => visual?.onDespawned -= ForgetVisual;

    static DamageInfo PoseOf(Transform source) => new(source.position, source.forward);
}
