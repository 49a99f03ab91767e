/*
 * Runs two separate measurements in turn, each with an engine of its own. The first puts the same
 * shapes into the engine and into a bare Jitter world and casts the same rays through both. The
 * second builds a random town, bakes its navigation surface and times frames in which a crowd
 * chases a moving point while queries run.
 */
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using ZuEngine.Navigation;

namespace Thornwick.Benchmarks;

/// <summary>
/// What casts cost against the bare physics library, and what physics and navigation cost in a busy town.
/// </summary>
public sealed class QueryBenchmark : IBenchmark
{
    const int ColliderCount = 2000, BuildingCount = 300, AgentCount = 200;
    const float Reach = 40, SphereRadius = 0.4f;

    /// <summary>
    /// A fixed seed gives the same layout on each run. Both measurements draw from it one after the
    /// other, so an added or moved draw changes everything placed after it.
    /// </summary>
    readonly Random random = new(1);

    public string suite => "engine";

    /// <summary>
    /// Concat is lazy: the first engine has been disposed by the time the second one starts.
    /// </summary>
    public IEnumerable<(string name, double number)> Run() => CompareCasts().Concat(MeasureTown());

    IEnumerable<(string name, double number)> CompareCasts()
    {
        using var engine = new HeadlessEngine();
        using var world = new World();
        for (int i = 0; i < ColliderCount; i++)
        {
            var entity = Placed(Around(60), Quaternion.Euler(Around(180)));
            // Each side is between 1 and 3 long, so a sphere's radius, half of X, lies between 0.5
            // and 1.5.
            var size = new Vector3(2) + Around(1);
            entity.Add<Collider>(
                i % 2 == 0 ? new BoxCollider { size = size } : new SphereCollider { radius = size.X / 2 });

            // The twin of the collider above. Pose, shape and size must stay the same in both
            // worlds, or the ratio would compare different scenes.
            var body = world.CreateRigidBody();
            (body.Position, body.Orientation) = (entity.transform.position, entity.transform.rotation);
            body.AddShape(i % 2 == 0 ? new BoxShape(size) : new SphereShape(size.X / 2));
            body.MotionType = MotionType.Static;
        }

        Ray[] rays = [.. Enumerable.Range(0, 200).Select(_ => new Ray(Around(60), Around(1)))];
        yield return ("query_ratio", Measure.Ratio(CastOurs, CastBare));

        void CastOurs()
        {
            foreach (var ray in rays)
            {
                Physics.CastRay(ray.origin, ray.direction, out _, Reach, LayerMask.all);
                Physics.CastSphere(ray.origin, SphereRadius, ray.direction, out _, Reach, LayerMask.all);
            }
        }

        void CastBare()
        {
            foreach (var ray in rays)
            {
                world.DynamicTree.RayCast(ray.origin, ray.direction, Reach, null, null, out _, out _, out _);
                world.DynamicTree.SweepCastSphere(
                    SphereRadius, ray.origin, ray.direction, Reach, null, null, out _, out _, out _, out _, out _);
            }
        }
    }

    IEnumerable<(string name, double number)> MeasureTown()
    {
        using var engine = new HeadlessEngine();
        // The ground: one unit thick and centred half a unit down, so that its top lies at height
        // 0.
        Placed(Vector3.down / 2, Quaternion.Identity).Add(new BoxCollider { size = new(110, 1, 110) });
        for (int i = 0; i < BuildingCount; i++)
        {
            var building = Placed(Around(50).flat, Quaternion.Euler(0, Around(90).Y, 0));
            // Footprints measure 1 to 5 a side, and heights 3 to 7.
            building.Add(new BoxCollider { size = new Vector3(3, 5, 3) + Around(2) });
        }

        var surface = new Entity("Surface").Add<NavSurface>();
        // Few rounds, as a bake is long; the warm-up still bakes at least once before them.
        yield return ("bake_ms", Measure.Milliseconds(() => surface.Bake(Scenes.active!.roots), rounds: 3));

        var hero = new Entity("Hero");
        hero.transform.position = new(53, 0, 0);
        hero.Add(new CapsuleCollider { center = Vector3.up });
        hero.Add(new KinematicMotor { driver = new Circler() });
        var agents = new NavAgent[AgentCount];
        for (int i = 0; i < AgentCount; i++)
            (agents[i] = new Entity("Agent").Add<NavAgent>()).Teleport(Around(50).flat);

        // Shared by all frames, so that query_bytes does not count result arrays.
        var hits = new CastHit[32];
        var found = new Collider[32];

        // Paths grow their lists until each has held its longest way, which takes the quarry a couple of laps.
        while (Clock.time < 24) RunBusyFrame();
        yield return ("crowd_frame_ms", Measure.Milliseconds(RunBusyFrame, rounds: 300));
        yield return ("query_bytes", Measure.Bytes(RunBusyFrame));

        // The quarry is too fast to be caught, so the paths stay long and their ends keep changing triangle.
        void RunBusyFrame()
        {
            // Circles the centre at a distance of 45, turning 30 degrees a second: a lap takes 12
            // seconds. The casts below use the same vector as their direction, and the searches as
            // their centre.
            var quarry = Quaternion.Euler(0, Clock.time * 30, 0) * Vector3.forward * 45;
            foreach (var agent in agents) agent.destination = quarry;
            Physics.CastRay(Vector3.up, quarry, out _, Reach, LayerMask.all);
            Physics.CastSphereAll(Vector3.up, SphereRadius, quarry, hits, Reach, LayerMask.all);
            Physics.FindInSphere(quarry, 5, found, LayerMask.all);
            Physics.FindInBox(quarry, new Vector3(4), Quaternion.Identity, found, LayerMask.all);
            Engine.RunFrame();
        }
    }

    /// <summary>
    /// Each coordinate lies between -extent and extent: a draw of 0.75 with an extent of 60 gives
    /// 30.
    /// </summary>
    Vector3 Around(float extent) =>
        (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One) * extent;

    static Entity Placed(Vector3 position, Quaternion rotation)
    {
        var entity = new Entity("Solid") { isStatic = true };
        entity.transform.SetPose(position, rotation);
        return entity;
    }

    sealed class Circler : IMotorDriver
    {
        /// <summary>
        /// Turns a speed of 6 by 60 degrees a second, which makes a circle with a radius of about
        /// 5.7 when nothing is in the way.
        /// </summary>
        public void UpdateVelocity(ref Vector3 currentVelocity, float deltaTime) =>
            currentVelocity = Quaternion.Euler(0, Clock.time * 60, 0) * Vector3.left * 6;
    }
}
