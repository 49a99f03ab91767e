/*
 * Compares distance alone, so hits equally far away tie, and an unstable sort such as List.Sort
 * may leave them in either order.
 */
namespace Thornwick;

/// <summary>Orders hits nearest first.</summary>
public sealed class RaycastHitSorter : IComparer<CastHit>
{
    public static RaycastHitSorter instance { get; set; } = new();

    public int Compare(CastHit x, CastHit y) => x.distance.CompareTo(y.distance);
}
