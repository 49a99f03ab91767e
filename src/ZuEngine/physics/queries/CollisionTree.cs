/*
 * Keeps a tree of bounding boxes so that queries run exact tests only on pieces whose boxes they
 * reach. Colliders marked stale wait in a list until they are placed, so placing must come before
 * a query that should see their new poses. Overlap queries gather pieces by box and then test the
 * solids, while casts walk the tree themselves and let a collector shorten the reach. The lists
 * and the stack are shared between calls, so queries must not nest or run on several threads.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ZuEngine;

/// <summary>The bounding-volume tree over the pieces of all live colliders.</summary>
static class CollisionTree
{
    static readonly List<Collider> stale = [];
    static readonly Stack<(int node, float distance)> pending = new();
    static readonly List<IDynamicTreeProxy> found = [];
    static DynamicTree tree = NewTree();

    static CollisionTree() => Engine.stopped += () =>
    {
        stale.Clear();
        tree = NewTree();
    };

    public static void MarkStale(Collider collider) => stale.Add(collider);

    public static void PlaceStale()
    {
        // Place must not mark a collider stale, since a list that changes while it is enumerated
        // throws.
        foreach (var collider in stale) collider.Place();
        stale.Clear();
    }

    public static void Put(ColliderPiece piece, in Convex solid)
    {
        var bounds = solid.bounds;
        piece.solid = solid;
        // Set before the tree is touched, because the tree takes the piece's extent from this box.
        piece.WorldBoundingBox = new JBoundingBox(bounds.min, bounds.max);
        Simulation.Forget(piece);

        // The tree's own box is looser than the piece's, so a small move that stays within it
        // costs no update.
        if (!piece.isInTree) tree.AddProxy(piece, active: false);
        else if (!tree.Nodes[piece.NodePtr].ExpandedBox.Contains(new TreeBox(piece.WorldBoundingBox)))
            tree.Update(piece);
        piece.isInTree = true;
    }

    public static void Remove(ColliderPiece piece)
    {
        if (!piece.isInTree) return;

        piece.isInTree = false;
        tree.RemoveProxy(piece);
        Simulation.Forget(piece);
    }

    /// <summary>Appends the pieces whose bounds may reach into a box.</summary>
    public static void FindNear(Bounds bounds, List<ColliderPiece> pieces)
    {
        if (tree.Root == DynamicTree.NullNode) return;

        tree.Query(found, new JBoundingBox(bounds.min, bounds.max));
        foreach (var proxy in found) pieces.Add((ColliderPiece)proxy);
        // The list is reused, so leftovers would turn up in the next query.
        found.Clear();
    }

    /// <summary>Appends each overlapping collider that is not listed yet.</summary>
    public static void FindOverlapping(in Convex solid, QueryFilter filter, List<Collider> colliders)
    {
        using var near = ScratchList<ColliderPiece>.Rent();
        FindNear(solid.bounds, near);
        foreach (var piece in near)
        {
            // A collider may have several pieces, so the list check keeps it single and also
            // spares the exact test, which comes last as the dearest.
            if (filter.Accepts(piece.collider) && !colliders.Contains(piece.collider) && piece.solid.Overlaps(solid))
                colliders.Add(piece.collider);
        }
    }

    /// <summary>Offers the collector what a moving sphere meets, nearer branches first.</summary>
    public static void Cast<T>(Ray ray, float radius, float reach, QueryFilter filter, ref T collector)
        where T : struct, IHitCollector, allows ref struct
    {
        if (tree.Root == DynamicTree.NullNode) return;

        var nodes = tree.Nodes;
        var sphere = Convex.Sphere(ray.origin, radius);
        var path = new SlabTest(ray, radius);
        pending.Clear();
        pending.Push((tree.Root, 0));
        while (pending.TryPop(out var next))
        {
            // Tested again on leaving the stack, because a hit may have shortened the reach since
            // the push. With branches at 2 and 5, a hit at 3 in the first drops the second.
            if (next.distance > reach) continue;

            ref readonly var node = ref nodes[next.node];
            if (node.Proxy is ColliderPiece piece)
            {
                if (!filter.Accepts(piece.collider)) continue;

                var outcome = piece.solid.Cast(sphere, ray.direction, reach, out var hit);
                if (outcome != CastOutcome.Missed)
                    collector.Take(new(piece.collider, hit.point, hit.normal, hit.distance), outcome, ref reach);
                continue;
            }

            var near = (node: node.Left, distance: path.DistanceTo(nodes[node.Left].ExpandedBox));
            var far = (node: node.Right, distance: path.DistanceTo(nodes[node.Right].ExpandedBox));
            if (far.distance < near.distance) (near, far) = (far, near);
            // The farther branch goes in first so that the nearer is popped first. A missed box is
            // infinitely far, so the reach must be finite for it to be left out.
            if (far.distance <= reach) pending.Push(far);
            if (near.distance <= reach) pending.Push(near);
        }
    }

    // The tree serves queries alone, so it is told that no pair is of interest.
    static DynamicTree NewTree() => new(static (_, _) => false);

    /// <summary>
    /// Treats the sphere as a ray against boxes grown by the radius. Near a box's corners this
    /// accepts a little too much, which the exact test on the piece then settles.
    /// </summary>
    readonly struct SlabTest(Ray ray, float radius)
    {
        readonly Vector3 lowOrigin = ray.origin + new Vector3(radius), highOrigin = ray.origin - new Vector3(radius);

        // Kept finite, since zero times infinity would not be a number.
        readonly Vector3 perMetre = Vector3.Clamp(Vector3.One / ray.direction, new(-1e20f), new(1e20f));

        /// <summary>Infinite for a miss.</summary>
        public float DistanceTo(in TreeBox box)
        {
            // For radius 1, origin 0 and direction 1 on an axis, a box from 5 to 7 gives 4 and 8.
            // A negative direction swaps the two, hence the sorting below.
            Vector3 low = ((Vector3)box.Min - lowOrigin) * perMetre, high = ((Vector3)box.Max - highOrigin) * perMetre;
            Vector3 near = Vector3.MinNative(low, high), far = Vector3.MaxNative(low, high);
            float enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
            return enter <= float.MinNative(float.MinNative(far.X, far.Y), far.Z) ? enter : float.PositiveInfinity;
        }
    }
}
