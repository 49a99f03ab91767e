using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace ZuEngine;

/// <summary>A piece of a collider in the frame of a solver body.</summary>
sealed class SolverShape : RigidBodyShape
{
    readonly Convex solid;

    public SolverShape(Collider collider, Convex solid)
    {
        (this.collider, this.solid) = (collider, solid);
        UpdateWorldBoundingBox();
    }

    public Collider collider { get; }

    public override void SupportMap(in JVector direction, out JVector result) =>
        solid.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => solid.GetCenter(out point);
}
