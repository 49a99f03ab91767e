namespace Thornwick.Authoring.Tests;

/// <summary>
/// The player's camera keeps in front of colliders alone, so every part of a drawn piece that it could be pulled back
/// into must lie within reach of a collider on its layers, or it would look at the hero through cloth, eaves or thorns.
/// Each stage is walked as the content build makes it, so a piece added anywhere is held to this.
/// </summary>
public sealed class CameraCoverTests : EngineTest
{
    /// <summary>The obstacle cast's radius, and a little more for the corners of a mesh that a box rounds off.</summary>
    const float Reach = 0.35f;

    /// <summary>Rims, sills and such trim may stand out of a piece's colliders.</summary>
    const float MostUncovered = 0.02f;

    /// <summary>
    /// How far on the ground the camera can be from where the heroes walk: the longest arm of a framing, since the
    /// camera ignores the unseen bounds.
    /// </summary>
    const float ArmLength = 4.2f;

    public CameraCoverTests() => Engine.Stop();

    /// <summary>How far the camera stays in front of what its cast hits, as its controller keeps it.</summary>
    const float WallClearance = 0.25f;

    static readonly Lazy<(float lowest, float highest)> band = new(CameraHeights);

    /// <summary>
    /// The lowest and highest that the camera can stand over flat ground with a hero on it: each framing's arm swung
    /// from the pitch limit looking up to the one looking down, the ground stopping the obstacle cast as the stage's
    /// camera rig casts it. On flat ground the pivot does not lag in height.
    /// </summary>
    static (float lowest, float highest) CameraHeights()
    {
        // The limits are the controller's own, as it clamps a look straight up or straight down.
        PlayerCameraController.CalculateRotation(Vector3.up, out _, out float up);
        PlayerCameraController.CalculateRotation(-Vector3.up, out _, out float down);
        var rig = new PlayerRig().Roots()[0].Get<PlayerCameraController>();
        float lowest = float.PositiveInfinity, highest = float.NegativeInfinity;
        foreach (var framing in HeroFraming.framings)
            for (float pitch = up; pitch <= down + 0.01f; pitch += 0.25f)
            {
                float height = CameraHeight(rig, framing, pitch);
                (lowest, highest) = (MathF.Min(lowest, height), MathF.Max(highest, height));
            }

        return (lowest, highest);
    }

    /// <summary>Where the camera stands in height, at rest, over ground at nought.</summary>
    static float CameraHeight(PlayerCameraController rig, PlayerCameraState framing, float pitch)
    {
        var rotation = Quaternion.Euler(pitch, 0, 0);
        var pivot = framing.pivot;
        var arm = rotation * framing.offset;
        var along = arm.normalized;
        var origin = pivot + rotation * rig.cullingRayOriginOffset;
        float radius = rig.cullingCollisionRadius, free = 1;
        if (along.Y < 0)
        {
            // The cast sphere meets the ground where its centre is a radius above it, touching it straight below.
            float travel = (origin.Y - radius) / -along.Y;
            if (travel <= arm.Length())
            {
                var hit = origin + along * travel - new Vector3(0, radius, 0);
                free = Math.Clamp((Vector3.Distance(pivot, hit) - WallClearance) / arm.Length(), 0, 1);
            }
        }

        return (pivot + arm * free).Y + rig.cullingHeight * (1 - free);
    }

    static readonly Lazy<List<StageWorld>> stages = new(StageWorld.All);

    /// <summary>The band holds the camera from a hero looking up at the sky to one looking down at its feet.</summary>
    [Fact]
    public void TheCamerasHeightsReachFromNearTheGroundToHighOverTheHero()
    {
        var (lowest, highest) = band.Value;
        Assert.InRange(lowest, 0.2f, 0.35f);
        Assert.InRange(highest, 5.4f, 5.8f);
    }

    public static TheoryData<string> stageNames => [.. stages.Value.Select(stage => stage.name)];

    /// <summary>
    /// Every piece that a stage draws and that covers what lies behind it, wherever the camera can come near it. Light
    /// adds to the frame and hides nothing, and effects come and go, so neither needs a solid.
    /// </summary>
    [Theory]
    [MemberData(nameof(stageNames))]
    public void EveryDrawnPieceThatTheCameraCanMeetStopsIt(string stage)
    {
        var failures = SeeThrough(stages.Value.Single(each => each.name == stage));
        Assert.True(failures.Count == 0, $"The camera can look through {failures.Count} pieces of {stage}:\n"
            + string.Join("\n", failures));
    }

    /// <summary>
    /// A cloth four metres wide hung between two posts, in a stage of two segments: the posts' solids hold its corners
    /// and nothing else, unless a solid stands behind it as well, in the same segment or in the other one.
    /// </summary>
    [Theory]
    [InlineData("between posts alone", "Square", 0, "", true)]
    [InlineData("before a solid", "Square", 0, "Square", false)]
    [InlineData("before a solid of the other segment", "Square", 0, "Court", true)]
    [InlineData("of one segment inside the other's bounds alone", "Square", 200, "", false)]
    public void AClothIsSeenThroughWhereNoSolidOnWithItLiesBehindItsMiddle(
        string what, string segment, float z, string solidIn, bool isSeenThrough)
    {
        var square = Segment("Square", TownKit.Bounds((-10, -10), (-10, 10), (10, 10), (10, -10)));
        var court = Segment("Court", TownKit.Bounds((-10, 190), (-10, 210), (10, 210), (10, 190)));
        var cloth = segment == "Square" ? square : court;
        var post = new Vector3(0.3f, 3, 0.3f);
        cloth.Holding(Solid("Post", new(-2, 1.5f, z), post), Solid("Post", new(2, 1.5f, z), post), Cloth().At(0, 0, z));
        if (solidIn != "")
            (solidIn == "Square" ? square : court).Holding(Solid("Wall", new(0, 1.5f, z + 0.2f), new(4, 3, 0.2f)));
        var world = new StageWorld("Fixture", [Scene.Draft("Square", [square]), Scene.Draft("Court", [court])]);

        Assert.True(SeeThrough(world).Count > 0 == isSeenThrough, $"a cloth {what} is seen through: {!isSeenThrough}");

        static Entity Segment(string name, Entity bounds) => new Entity(name).With(new SceneSegment()).Holding(bounds);

        static Entity Solid(string name, Vector3 middle, Vector3 size) =>
            new Entity(name).OnLayer(GameLayer.Scenery).At(middle).With(new BoxCollider { size = size });

        static Entity Cloth() => new Entity("Cloth").With(new MeshRenderer
        {
            mesh = new()
            {
                positions = [new(-2, 2, 0), new(-2, 3, 0), new(2, 3, 0), new(2, 2, 0)],
                submeshes = [[0, 1, 2, 0, 2, 3]],
            },
            material = new("Lit"),
        });
    }

    /// <summary>The drawn pieces of the world that the camera can come to with no solid on with them near.</summary>
    static List<string> SeeThrough(StageWorld world)
    {
        var (lowest, highest) = band.Value;
        var obstacles = world.colliders
            .Where(collider => ((LayerMask)GameLayer.CameraObstacleMask).Contains(collider.entity.layer))
            .Select(collider => (collider, near: collider.bounds.Grown(Reach))).ToList();
        var failures = new List<string>();
        foreach (var renderer in world.renderers)
        {
            // The hero's camera rests while a cut-scene plays, and its set is shown only then.
            if (renderer.entity.name == TownKit.FarName || !Covers(renderer) || MeshOf(renderer) is not { } mesh
                || renderer.FindInParents<CutsceneBase>() != null)
                continue;

            // A segment's pieces are off while another segment shows, and so are its bounds and solids.
            var points = SurfacePoints(mesh).Select(renderer.transform.ToWorldPoint)
                .Where(point => point.Y >= lowest && point.Y <= highest
                    && world.DistanceOutside(point, renderer.entity) <= ArmLength)
                .ToList();
            if (points.Count == 0) continue;

            var near = obstacles.Where(each => each.near.Intersects(renderer.bounds)
                && world.AreShownTogether(each.collider.entity, renderer.entity))
                .Select(each => each.collider).ToList();
            int uncovered = points.Count(point => !near.Exists(collider => Distance(collider, point) <= Reach));
            float share = uncovered / (float)points.Count;
            if (share > MostUncovered) failures.Add($"{renderer.entity.path} ({share:P0} uncovered)");
        }

        return failures;
    }

    /// <summary>Metres between the points at which a large face is tried, besides its corners.</summary>
    const float FaceSpacing = 0.5f;

    /// <summary>
    /// The mesh's corners, and points spread over each face larger than the spacing: a cloth stretched between posts
    /// has its corners at the posts' solids, and the camera could still pass through its middle.
    /// </summary>
    static IEnumerable<Vector3> SurfacePoints(Mesh mesh)
    {
        var corners = mesh.positions;
        foreach (var corner in corners) yield return corner;

        var triangles = mesh.triangles;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var (a, b, c) = (corners[triangles[i]], corners[triangles[i + 1]], corners[triangles[i + 2]]);
            float longest = MathF.Max(Vector3.Distance(a, b),
                MathF.Max(Vector3.Distance(b, c), Vector3.Distance(c, a)));
            int steps = (int)MathF.Ceiling(longest / FaceSpacing);
            if (steps < 2) continue;

            // Rows along both sides from the first corner, so that no two neighbours are further apart than the
            // spacing; the three corners are already in.
            for (int u = 0; u <= steps; u++)
                for (int v = 0; u + v <= steps; v++)
                {
                    if ((u == 0 && v == 0) || u == steps || v == steps) continue;

                    yield return a + (b - a) * (u / (float)steps) + (c - a) * (v / (float)steps);
                }
        }
    }

    internal static bool Covers(Renderer renderer) => renderer is MeshRenderer or SkinnedRenderer
        && renderer.material?.shader.name.EndsWith("Additive", StringComparison.Ordinal) == false;

    internal static Mesh? MeshOf(Renderer renderer) => renderer switch
    {
        MeshRenderer each => each.mesh,
        SkinnedRenderer each => each.mesh,
        _ => null,
    };

    /// <summary>
    /// A camera collider that the camera's pivot, at the top of a hero's head, lies just outside, between the pivot and
    /// the camera, leaves the camera no room: it stops in front of the collider, too near the hero to show it. One that
    /// the pivot lies inside does not stop the camera at all, which goes through the thorns or branches that it holds
    /// as far as the solid behind them. So where a hero leans on anything that it bumps into, with its body a radius
    /// from it, the pivot must lie clear of each camera collider by the obstacle cast's radius and the camera's near
    /// distance.
    /// </summary>
    [Theory]
    [MemberData(nameof(stageNames))]
    public void AHeroLeaningOnAnythingHasTheCamerasPivotClearOfEachCameraCollider(string stage)
    {
        const float BodyRadius = 0.4f, Knees = 0.4f, Clearance = 0.25f + 0.1f, Step = 0.05f;
        float pivotHeight = HeroFraming.framings.Max(framing => framing.pivot.Y);
        const int Bumps = GameLayer.EnvironmentMask | 1 << GameLayer.Barrier | 1 << GameLayer.OneWay;
        var world = stages.Value.Single(each => each.name == stage);
        var solids = world.colliders.Where(collider => ((LayerMask)Bumps).Contains(collider.entity.layer)).ToList();
        var cramped = new List<string>();
        foreach (var canopy in world.colliders.Where(collider => collider.entity.layer == GameLayer.Canopy))
        {
            var around = canopy.bounds.Grown(Clearance);
            if (pivotHeight < around.min.Y || pivotHeight > around.max.Y) continue;

            var near = solids.Where(solid => solid.bounds.Grown(BodyRadius + Step).Intersects(around)).ToList();
            for (float x = MathF.Floor(around.min.X / Step) * Step; x <= around.max.X; x += Step)
                for (float z = MathF.Floor(around.min.Z / Step) * Step; z <= around.max.Z; z += Step)
                {
                    var pivot = new Vector3(x, pivotHeight, z);
                    if (Distance(canopy, pivot) >= Clearance || world.DistanceOutside(pivot) > 0) continue;

                    // Nobody stands on the ground where a solid fills it at the knees, as within a fountain's basin.
                    var knees = new Vector3(x, Knees, z);
                    if (near.Exists(solid => Distance(solid, knees) < BodyRadius)) continue;

                    float nearest = near.Count == 0 ? float.PositiveInfinity : near.Min(solid => Distance(solid, pivot));
                    if (nearest is >= BodyRadius and < BodyRadius + Step)
                    {
                        cramped.Add($"{canopy.entity.path} at {pivot}");
                        break;
                    }
                }
        }

        Assert.True(cramped.Count == 0, $"a leaning hero's pivot is in or just outside a camera collider at"
            + $" {cramped.Count} places in {stage}:\n{string.Join("\n", cramped.Distinct().Take(40))}");
    }

    /// <summary>
    /// A wall lantern's reach must lie over the camera of a hero who fights on the ground below it and looks down at
    /// the middle of an enemy a few metres off, in any framing, or the camera stops at the lamp with the hero's head
    /// before it; and the wall behind its bracket must stand taller than the bracket, or the lamp hangs in the air.
    /// </summary>
    [Theory]
    [MemberData(nameof(stageNames))]
    public void EveryWallLanternHangsOnAWallOverTheCamera(string stage)
    {
        const float LooksDown = 15, Above = 0.2f, Out = 0.6f;
        const float Behind = TownKit.BracketBack - 0.02f;
        var world = stages.Value.Single(each => each.name == stage);
        var rig = new PlayerRig().Roots()[0].Get<PlayerCameraController>();
        float camera = HeroFraming.framings.Max(framing => CameraHeight(rig, framing, LooksDown))
            + rig.cullingCollisionRadius;
        var solids = world.colliders
            .Where(collider => ((LayerMask)GameLayer.EnvironmentMask).Contains(collider.entity.layer)).ToList();
        var keepOffs = world.colliders.Where(collider => collider.entity.layer == GameLayer.Barrier).ToList();
        var faults = new List<string>();
        var lanterns = world.colliders.Where(collider => collider.entity.layer == GameLayer.Canopy
            && collider.transform.parent?.entity.name == "Wall Lantern");
        foreach (var reach in lanterns)
        {
            var lantern = reach.transform.parent!;
            var bracket = lantern.ToWorldPoint(new(0, TownKit.WallLanternHeight, 0));
            var outward = lantern.ToWorldPoint(new(0, TownKit.WallLanternHeight, 1)) - bracket;
            if (!solids.Exists(solid => Distance(solid, bracket - outward * Behind + Vector3.up * Above) <= 0))
                faults.Add($"{lantern.entity.path} at {bracket} has no wall behind it up to its bracket");

            // The ground under the lamp is the top of whatever solid lies under it that a hero can stand on: a
            // footing that an unseen wall keeps heroes off is not, and the camera's height counts from the street.
            var lamp = bracket + outward * Out;
            float ground = lamp.Y;
            while (ground > lamp.Y - 10 && !IsStandable(lamp with { Y = ground }))
                ground -= 0.05f;

            float clear = reach.bounds.min.Y - ground;
            if (ground <= lamp.Y - 10) faults.Add($"{lantern.entity.path} at {bracket} hangs over no ground");
            else if (clear < camera)
                faults.Add($"{lantern.entity.path} at {bracket} reaches down to {clear:F2} m over the ground, into"
                    + $" the camera's way up to {camera:F2} m");
        }

        Assert.True(faults.Count == 0, $"{faults.Count} wall lanterns of {stage} are hung amiss:\n"
            + string.Join("\n", faults));

        bool IsStandable(Vector3 point) => solids.Exists(solid => Distance(solid, point) <= 0)
            && !keepOffs.Exists(wall => Distance(wall, point + Vector3.up * 0.1f) <= 0);
    }

    /// <summary>Metres from the collider's surface, below zero inside it.</summary>
    internal static float Distance(Collider collider, Vector3 point)
    {
        var local = collider.transform.ToLocalPoint(point);
        switch (collider)
        {
            case BoxCollider box:
                var outside = Vector3.Abs(local - box.center) - box.size / 2;
                return Vector3.Max(outside, Vector3.Zero).Length() + MathF.Min(MathF.Max(outside.X,
                    MathF.Max(outside.Y, outside.Z)), 0);
            case SphereCollider sphere:
                return Vector3.Distance(local, sphere.center) - sphere.radius;
            case CapsuleCollider capsule:
                float half = MathF.Max(0, capsule.height / 2 - capsule.radius);
                var axis = capsule.axis.normalized;
                float along = Math.Clamp(Vector3.Dot(local - capsule.center, axis), -half, half);
                return Vector3.Distance(local, capsule.center + axis * along) - capsule.radius;
            case MeshCollider { mesh: { } mesh }:
                var bounds = mesh.bounds;
                var beyond = Vector3.Abs(local - bounds.center) - bounds.size / 2;
                return Vector3.Max(beyond, Vector3.Zero).Length();
            default:
                return float.PositiveInfinity;
        }
    }
}

static class BoxReach
{
    public static Bounds Grown(this Bounds bounds, float by) => bounds with { size = bounds.size + new Vector3(by * 2) };

    public static bool Intersects(this Bounds bounds, Bounds other) =>
        bounds.min.X <= other.max.X && other.min.X <= bounds.max.X && bounds.min.Y <= other.max.Y
        && other.min.Y <= bounds.max.Y && bounds.min.Z <= other.max.Z && other.min.Z <= bounds.max.Z;
}
