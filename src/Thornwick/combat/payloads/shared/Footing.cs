using ZuEngine.Navigation;

namespace Thornwick;

/// <summary>Finds the ground, and the walkable part of it, for things that are put down.</summary>
public static class Footing
{
    const float Reach = 5;

    /// <summary>The ground under a point, looked for from some metres above it.</summary>
    public static Vector3? GroundUnder(Vector3 point, float checkOffset, LayerMask layers) =>
        Physics.CastRay(point + Vector3.up * checkOffset, Vector3.down, out var hit, float.PositiveInfinity, layers)
            ? hit.point
            : null;

    /// <summary>Drops a point to the ground; where there is none, it stays.</summary>
    public static Vector3 Settle(Vector3 point, float checkOffset, LayerMask layers) =>
        GroundUnder(point, checkOffset, layers) ?? point;

    public static Vector3? WalkableNear(Vector3 point, float reach = Reach) =>
        Nav.FindNearest(point, out var hit, reach) ? hit.position : null;

    /// <summary>The ground under a unit, moved to where one can walk if that is near.</summary>
    public static Vector3? Under(IUnit unit, float checkOffset, LayerMask layers) =>
        GroundUnder(unit.GetPosition(), checkOffset, layers) is { } ground ? WalkableNear(ground) ?? ground : null;

    /// <summary>Where a straight walk towards a point ends.</summary>
    public static Vector3 WalkFrom(Vector3 start, Vector3 goal) => Nav.CastRay(start, goal, out var hit)
        ? hit.position
        : goal;

    /// <summary>The walkable point near a goal, pulled back to the start's side of any wall or gap.</summary>
    public static Vector3? ReachableNear(Vector3 goal, Vector3? start) =>
        WalkableNear(goal) is not { } point ? null : start is { } from ? WalkFrom(from, point) : point;
}
