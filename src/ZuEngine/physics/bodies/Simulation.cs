/*
 * Follow queues bodies that should fall and removes the twins of those that no longer do. Step
 * admits the queue, copies nearby scenery into the solver as static bodies and advances the world;
 * Interpolate then shows the blended poses. The world is created by the first step that finds a
 * body waiting and disposed of with the last body, and the scenery copies go with it.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace ZuEngine;

/// <summary>
/// Runs the solver for the bodies that fall. It exists only while there are some, and is told only of the scenery
/// that they come near, so a stage without ragdolls pays nothing.
/// </summary>
static class Simulation
{
    public const float Friction = 0.7f;

    /// <summary>Scenery within this of where a body can get in a step is handed to the solver.</summary>
    const float LookAround = 0.5f;

    static readonly List<RigidBody> joining = [];
    static readonly List<SimulatedBody> bodies = [];
    static readonly Dictionary<ColliderPiece, Jitter2.Dynamics.RigidBody> scenery = [];
    static World? world;

    public static void Follow(RigidBody body)
    {
        // Removing first keeps a body from being queued twice, and takes out one that was disabled
        // before it was admitted.
        joining.Remove(body);
        if (body is { isLive: true, isKinematic: false })
        {
            if (body.simulated is null) joining.Add(body);
        }
        else if (body.simulated is { } simulated)
        {
            // Cleared before the velocities are set, so that their setters reach only the start
            // values. A body that falls again thus starts from rest.
            body.simulated = null;
            (body.velocity, body.angularVelocity) = (Vector3.Zero, Vector3.Zero);
            Remove(simulated);
        }
    }

    /// <summary>Drops the solver's copy of a piece of scenery that has moved or gone.</summary>
    public static void Forget(ColliderPiece piece)
    {
        if (world != null && scenery.Remove(piece, out var copy)) world.Remove(copy);
    }

    public static void Step()
    {
        if (joining.Count == 0 && world == null) return;

        // Brings colliders to their transforms before solids are read and scenery is searched for.
        Physics.CatchUp();
        world ??= new World { BroadPhaseFilter = new PairFilter(), SubstepCount = 4, SolverIterations = (6, 2) };
        if (joining.Count > 0) AdmitJoining(world);

        foreach (var body in bodies)
        {
            // Sleeping bodies remember their pose too, but only active ones look for new scenery.
            body.RememberPose();
            if (body.solver.IsActive) CopySceneryNear(body, world);
        }

        world.Gravity = Physics.gravity;
        world.Step(Clock.PhysicsStep, multiThread: false);
    }

    public static void Interpolate(float fraction)
    {
        foreach (var body in bodies) body.Show(fraction);
    }

    static void AdmitJoining(World world)
    {
        // Every waiting body gets its twin before any joint is connected, since a joint needs
        // both.
        foreach (var body in joining) bodies.Add(body.simulated = new SimulatedBody(body, world));
        joining.Clear();

        // Goes over older bodies as well, because a limb's parent may have only just arrived.
        // Connect skips pairs that are already joined.
        foreach (var body in bodies) body.owner.Find<LimbJoint>()?.Connect(body);

        // Writing a parent's transform moves its children, so parents are written first.
        bodies.Sort(static (a, b) => Depth(a.owner.transform) - Depth(b.owner.transform));

        static int Depth(Transform transform) => transform.parent is { } parent ? Depth(parent) + 1 : 0;
    }

    static void Remove(SimulatedBody body)
    {
        bodies.Remove(body);
        world!.Remove(body.solver);
        if (bodies.Count > 0) return;

        // The copies belong to this world; left in the table, they would pass for scenery already
        // present in the next one.
        scenery.Clear();
        world.Dispose();
        world = null;
    }

    static void CopySceneryNear(SimulatedBody body, World world)
    {
        // With a reach of 0.9, a speed of 10 and a step of 0.02, this is 0.9 + 0.2 + 0.5 = 1.6, so
        // the box searched is 3.2 wide.
        float reach = body.reach + body.velocity.Length() * Clock.PhysicsStep + LookAround;
        using var near = ScratchList<ColliderPiece>.Rent();
        CollisionTree.FindNear(new Bounds(body.solver.Position, new Vector3(2 * reach)), near);
        foreach (var piece in near)
        {
            var collider = piece.collider;
            // Colliders of simulated bodies are in the solver already; those of kinematic bodies
            // count as scenery.
            if (scenery.ContainsKey(piece) || !collider.isSolid || collider.body is { simulated: not null }) continue;
            if (!Layers.Collide(collider.entity.layer, body.owner.entity.layer)) continue;

            var copy = scenery[piece] = world.CreateRigidBody();
            // The solid is already turned as in the world, so the copy needs a position but no
            // rotation.
            var center = piece.solid.center;
            copy.MotionType = MotionType.Static;
            copy.Friction = Friction;
            copy.Position = center;
            copy.AddShape(
                new SolverShape(collider, piece.solid.RelativeTo(center, Quaternion.Identity)),
                MassInertiaUpdateMode.Preserve);
        }
    }

    sealed class PairFilter : IBroadPhaseFilter
    {
        /// <summary>
        /// Asked anew for pairs, since a collider may have stopped being live or solid after it was
        /// copied. Joined bodies are let through each other, as limbs overlap at their joints.
        /// </summary>
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is SolverShape { collider: { isLive: true, isSolid: true } } first
            && proxyB is SolverShape { collider: { isLive: true, isSolid: true } } second
            && first.collider.Meets(second.collider)
            && !SimulatedBody.AreJoined(first.RigidBody!, second.RigidBody!);
    }
}
