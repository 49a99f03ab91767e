/*
 * Caches whether a point can be seen, since finding out takes a line cast. The manager links
 * itself through Setup, and its later calls of RefreshObservable update the cache, which
 * IsObservable only reads. Before Setup the point has no unit and is not targetable.
 */
namespace Thornwick;

/// <summary>A child of a unit that can be locked on to.</summary>
public class TargetablePoint : Behaviour, ITargetablePoint
{
    /// <summary>The layers that hide the point.</summary>
    public LayerMask observationBlock;

    public bool isTargetable = true;

    public TargetablePointManager? manager { get; private set; }
    public bool isObservable { get; private set; }

    public void Setup(TargetablePointManager manager)
    {
        this.manager = manager;
        OnSetup();
    }

    public virtual Unit? GetUnit() => manager?.unit;

    public virtual IDamageReceiver? GetDamageReceiver() => manager?.damageReceiver;

    protected virtual void OnSetup()
    {
    }

    public virtual Vector3 GetTargetablePointPosition() => transform.position;

    public virtual bool IsTargetable() => isTargetable && manager is { isTargetable: true };

    public virtual bool IsObservable() => isObservable;

    public virtual void RefreshObservable(Vector3 observerPoint, Vector3 observerForward)
    {
        var position = GetTargetablePointPosition();
        // The cheap tests come first and spare the line cast for points that are not targetable or
        // lie behind the observer. Triggers do not block the view.
        isObservable = IsTargetable()
            && Vector3.Dot(observerForward, position - observerPoint) > 0
            && !Physics.CastLine(observerPoint, position, out _, observationBlock, TriggerRule.Ignore);
    }
}
