namespace Thornwick;

/// <summary>A point on a unit that the local player can lock on to.</summary>
public interface ITargetablePoint
{
    Unit? GetUnit();

    IDamageReceiver? GetDamageReceiver();

    bool IsTargetable();

    bool IsObservable();

    Vector3 GetTargetablePointPosition();
}
