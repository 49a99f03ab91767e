namespace Thornwick;

/// <summary>Orders colliders nearest first. Set the origin before sorting.</summary>
public sealed class ColliderSorter : IComparer<Collider>
{
    public Vector3 originPoint;

    public static ColliderSorter instance { get; } = new();

    public int Compare(Collider? x, Collider? y) => Vector3.DistanceSquared(originPoint, x!.transform.position)
        .CompareTo(Vector3.DistanceSquared(originPoint, y!.transform.position));
}
