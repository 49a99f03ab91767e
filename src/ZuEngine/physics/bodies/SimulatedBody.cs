/*
 * Ties a RigidBody to a body in the solver. The constructor gathers the solids that the owner
 * carries, centres them on the middle of their bounds and sets mass, damping, pose and speed.
 * Simulation then calls RememberPose before each solver step, and Show blends from that pose to
 * the current one and writes the result to the owner's transform.
 */
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace ZuEngine;

/// <summary>A falling body's twin in the solver. The solver keeps it by its centre of mass.</summary>
sealed class SimulatedBody
{
    /// <summary>
    /// Thin limbs spin too freely for joints to settle, so nothing turns more easily than a ball this wide.
    /// </summary>
    const float LeastGyrationRadius = 0.15f;

    readonly Vector3 centerOfMass;
    Vector3 previousPosition;
    Quaternion previousRotation;
    bool isShownAtRest;

    public SimulatedBody(RigidBody owner, World world)
    {
        this.owner = owner;
        solver = world.CreateRigidBody();

        var solids = SolidsOf(owner);
        // Starts from a real piece, since an empty box would pull the owner's origin into the
        // bounds. Without solids, the centre is the origin and the reach is zero.
        var extent = solids.Count > 0 ? solids[0].solid.bounds : default;
        foreach (var (_, solid) in solids) extent = extent.Including(solid.bounds);
        centerOfMass = extent.center;
        reach = extent.extents.Length();
        foreach (var (collider, solid) in solids)
        {
            var shape = new SolverShape(collider, solid.RelativeTo(centerOfMass, Quaternion.Identity));
            solver.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }

        // The floor keeps a mass of zero from being divided by in SetMass.
        SetMass(MathF.Max(owner.mass, 1e-3f), extent.size);
        solver.AffectedByGravity = owner.feelsGravity;
        solver.Friction = Simulation.Friction;
        solver.Damping =
            (Maths.Clamp01(owner.drag * Clock.PhysicsStep), Maths.Clamp01(owner.spinDrag * Clock.PhysicsStep));
        solver.DeactivationThreshold = (0.6f, 0.15f);
        // The owner's simulated field is still null here, so these read its transform and start
        // velocities.
        Place(owner.position, owner.rotation);
        (velocity, spin) = (owner.velocity, owner.angularVelocity);
    }

    public RigidBody owner { get; }
    public Jitter2.Dynamics.RigidBody solver { get; }

    /// <summary>No part of the body is farther than this from its centre of mass.</summary>
    public float reach { get; }

    /// <summary>
    /// Undoes the offset that Place adds. With the centre at (0, 1, 0) and the solver at height 5,
    /// the origin is at 4 when upright and at 6 when upside down.
    /// </summary>
    public Vector3 position => (Vector3)solver.Position - rotation * centerOfMass;
    public Quaternion rotation => solver.Orientation;

    public Vector3 velocity
    {
        get => solver.Velocity;
        set => solver.Velocity = value;
    }

    public Vector3 spin
    {
        get => solver.AngularVelocity;
        set => solver.AngularVelocity = value;
    }

    public void Place(Vector3 newPosition, Quaternion newRotation)
    {
        solver.Orientation = newRotation;
        solver.Position = newPosition + newRotation * centerOfMass;
        // Comes last, as it reads the pose back from the solver. Both ends of the blend are then
        // equal, so a placed body jumps instead of sweeping across.
        RememberPose();
    }

    public void RememberPose() => (previousPosition, previousRotation) = (position, rotation);

    public void Show(float fraction)
    {
        // A sleeping body is written once, then its transform is left alone until it wakes.
        if (!solver.IsActive && isShownAtRest) return;

        isShownAtRest = !solver.IsActive;
        owner.transform.SetPose(
            Maths.Lerp(previousPosition, position, fraction), Maths.Lerp(previousRotation, rotation, fraction));
    }

    public bool IsJoinedTo(SimulatedBody other) => AreJoined(solver, other.solver);

    public static bool AreJoined(Jitter2.Dynamics.RigidBody first, Jitter2.Dynamics.RigidBody second)
    {
        foreach (var constraint in first.Constraints)
        {
            if (constraint.Body1 == second || constraint.Body2 == second) return true;
        }

        return false;
    }

    /// <summary>The solid pieces that a body carries, in its own frame.</summary>
    static List<(Collider collider, Convex solid)> SolidsOf(RigidBody body) =>
    [
        .. from collider in body.FindAllInChildren<Collider>()
           where collider.isSolid && collider.body == body
           from piece in collider.pieces
           where piece.isInTree
           select (collider, piece.solid.RelativeTo(body.position, body.rotation)),
    ];

    void SetMass(float mass, Vector3 size)
    {
        var squares = size * size;
        // Squared gyration radii of a solid box, per axis. A limb of 0.1 by 0.5 by 0.1 gets about
        // (0.022, 0.002, 0.022), and the floor of 0.0225 below raises all three.
        var gyration = (new Vector3(squares.X + squares.Y + squares.Z) - squares) / 12;
        var inertia = mass * Vector3.Max(gyration, new Vector3(LeastGyrationRadius * LeastGyrationRadius));
        // These are inverses, as the final true tells the solver, so zero means that no torque can
        // turn the body.
        var ease = owner.isRotationLocked ? Vector3.Zero : Vector3.One / inertia;
        solver.SetMassInertia(new JSymmetricMatrix { M11 = ease.X, M22 = ease.Y, M33 = ease.Z }, 1 / mass, true);
    }
}
