namespace Thornwick;

/// <summary>Offers a unit's points to the <see cref="TargetingManager"/> while it is enabled.</summary>
public class TargetablePointManager : Behaviour
{
    public TargetablePoint[] targetablePoints = [];

    bool m_isTargetable = true;

    /// <summary>Whether any of the points is.</summary>
    public bool isObservable { get; private set; }

    public Unit? unit { get; private set; }
    public IDamageReceiver? damageReceiver { get; private set; }

    /// <summary>Reads true only for a living unit that is not on the local player's team.</summary>
    public bool isTargetable
    {
        get => m_isTargetable && unit != null && !unit.IsDead() && Player.mine != null
            && (Player.mine.GetTeamID() == 0 || Player.mine.GetTeamID() != unit.GetTeamID());
        set => m_isTargetable = value;
    }

    public void Setup(Unit unit) => (this.unit, damageReceiver) = (unit, unit as IDamageReceiver);

    public virtual void RefreshObservable(Vector3 observerPoint, Vector3 observerForward)
    {
        isObservable = false;
        foreach (var point in targetablePoints)
        {
            point.RefreshObservable(observerPoint, observerForward);
            isObservable |= point.IsObservable();
        }
    }

    protected override void Created()
    {
        foreach (var point in targetablePoints) point.Setup(this);
    }

    protected override void Enabled()
    {
        foreach (var point in targetablePoints) TargetingManager.instance.OrNull()?.RegisterTargetablePoint(point);
    }

    protected override void Disabled()
    {
        foreach (var point in targetablePoints) TargetingManager.instance.OrNull()?.UnregisterTargetablePoint(point);
    }
}
