using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace ZuEngine;

/// <summary>
/// Hangs the body on its entity from another, like a limb: pinned at this entity's origin, swinging within a cone and
/// twisting a little. The pose in which the two are created is the middle of that range, wherever they are put later.
/// </summary>
public sealed class LimbJoint : Behaviour
{
    public RigidBody parentBody = null!;

    /// <summary>The local direction in which the limb points.</summary>
    public Vector3 axis = Vector3.UnitY;

    /// <summary>In degrees to either side.</summary>
    public float swingLimit = 45, twistLimit = 20;

    Vector3 restPosition;
    Quaternion restRotation;

    protected override void Created()
    {
        var undo = parentBody.transform.rotation.inverse;
        restPosition = undo * (transform.position - parentBody.transform.position);
        restRotation = undo * transform.rotation;
    }

    /// <summary>Joins the two bodies once both are simulated.</summary>
    internal void Connect(SimulatedBody limb)
    {
        if (!isLive || parentBody == null || parentBody.simulated is not { } parent || limb.IsJoinedTo(parent)) return;

        // Constraints take their rest state from the poses that they find, so the limb is put at rest for a moment.
        var (position, rotation) = (limb.position, limb.rotation);
        limb.Place(parent.position + parent.rotation * restPosition, parent.rotation * restRotation);

        var world = limb.solver.World;
        JVector along = (limb.rotation * axis).normalized;
        world.CreateConstraint<BallSocket>(parent.solver, limb.solver).Initialize(limb.position);
        world.CreateConstraint<ConeLimit>(parent.solver, limb.solver)
            .Initialize(along, AngularLimit.FromDegree(0, swingLimit));
        world.CreateConstraint<TwistAngle>(parent.solver, limb.solver)
            .Initialize(along, along, AngularLimit.FromDegree(-twistLimit, twistLimit));

        limb.Place(position, rotation);
    }
}
