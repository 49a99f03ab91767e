using Jitter2.Collision;
using Jitter2.LinearMath;

namespace ZuEngine;

/// <summary>One convex part of a collider, as the collision tree holds it.</summary>
sealed class ColliderPiece(Collider collider) : IDynamicTreeProxy
{
    public readonly Collider collider = collider;
    public Convex solid;
    public bool isInTree;

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; set; }
}
