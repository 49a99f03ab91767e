/*
 * Checks what the physics queries and trigger events report against small scenes of colliders.
 * Each test builds its own scene, mostly with Box, asks Physics for casts or overlaps, and
 * compares the answers with values worked out by hand or, in the random test, by separate distance
 * functions. Queries normally take in collider changes made just before them; one test switches
 * that off and calls CatchUp itself. Trigger events come from running frames instead, and a small
 * listener counts them.
 */
using static ZuEngine.Tests.Scenery;

namespace ZuEngine.Tests;

public sealed class QueryTests : EngineTest
{
    static readonly LayerMask all = LayerMask.all;

    [Theory]
    [InlineData(0)]
    [InlineData(0.6f)]
    public void CastsAgreeWithTheDistanceFunctionsOfRandomSpheresAndBoxes(float radius)
    {
        // The fixed seed gives the same scene and rays on each run, so a failure can be repeated.
        var random = new Random(7);
        List<Func<Vector3, float>> distances = [];
        for (int i = 0; i < 25; i++)
        {
            // Each side is 2.5 plus or minus at most 2, so it stays between 0.5 and 4.5 and no box
            // is flat.
            var box = Box(
                random.Point(12), new Vector3(2.5f) + random.Point(2), random.Between(0, 360), random.Between(0, 90));
            // Distance to the box, measured in its own unscaled space: what exceeds the half size
            // on each axis, with negatives cut to 0. With half size 1, the local point (4, 0, 5)
            // gives (3, 0, 4) and so 5; a point inside gives 0.
            distances.Add(point =>
                Vector3.Max(Vector3.Abs(box.transform.ToLocalPoint(point)) - box.size / 2, Vector3.Zero).Length());
            var ball = new Entity(
                "Ball").Add(new SphereCollider { center = random.Point(12), radius = random.Between(0.3f, 2) });
            distances.Add(point => Vector3.Distance(point, ball.center) - ball.radius);
        }

        int hits = 0;
        for (int i = 0; i < 400; i++)
        {
            // Shapes reach less than 25 from the middle, so a start 30 away is outside them even
            // with the cast's radius added.
            var origin = random.Point(1).normalized * 30;
            var ray = new Ray(origin, random.Point(10) - origin);
            float expected = 0, gap;
            // Marches along the ray by the gap to the nearest shape, which can't step past a
            // surface. A ray has left the sphere of radius 30 after at most 60, so reaching 60
            // means a miss.
            while ((gap = distances.Min(distance => distance(ray.PointAt(expected))) - radius) > 1e-5f && expected < 60)
                expected += gap;

            Assert.Equal(expected < 60, Physics.CastSphere(
                origin, radius, ray.direction, out var hit, float.PositiveInfinity, all));
            if (expected >= 60) continue;

            hits++;
            Assert.Equal(expected, hit.distance, 0.005f);
            // The hit point lies on the surface, and the center of the cast sphere is one radius
            // off it along the normal.
            AssertNear(ray.PointAt(hit.distance), hit.point + hit.normal * radius);
        }

        // Keeps the comparison from passing on hits alone or on hardly any.
        Assert.InRange(hits, 100, 390);
    }

    [Fact]
    public void OnlyTheAllHitsSphereCastReportsWhatItStartsInside()
    {
        var around = Box(Vector3.Zero, Vector3.One);
        var ahead = Box(new(0, 0, 5), Vector3.One);
        var hits = new CastHit[4];

        Assert.True(Physics.CastRay(Vector3.Zero, Vector3.forward, out var hit, 10, all));
        Assert.Equal(new CastHit(ahead, new(0, 0, 4.5f), Vector3.back, 4.5f), hit);
        // The sphere reaches from z = -1.2 to -0.2 and so already overlaps the near face of the
        // first box at -0.5; the single cast passes over that box.
        Assert.True(Physics.CastSphere(new(0, 0, -0.7f), 0.5f, Vector3.forward, out hit, 10, all));
        Assert.Same(ahead, hit.collider);
        // The count stops at the length of the buffer. With room for both, the box at the start is
        // reported at distance 0.
        Assert.Equal(1, Physics.CastSphereAll(new(0, 0, -0.7f), 0.5f, Vector3.forward, hits.AsSpan(0, 1), 10, all));
        Assert.Equal(2, Physics.CastSphereAll(new(0, 0, -0.7f), 0.5f, Vector3.forward, hits, 10, all));
        Assert.Contains(new CastHit(around, new(0, 0, -0.5f), Vector3.back, 0), hits);
    }

    [Fact]
    public void QueriesFollowMovesShapesLayersAndSwitches()
    {
        var box = Box(new(0, 0, 5), Vector3.One);
        bool IsSeen(int mask = -1, TriggerRule rule = default) =>
            Physics.CastLine(default, new(0, 0, 9), out _, mask, rule);

        box.transform.position = new(2, 0, 5);
        Assert.False(IsSeen());
        // At x = 2 a width of 1 covers 1.5 to 2.5 and misses the line; a width of 5 covers -0.5 to
        // 4.5 and meets it.
        box.size = new(5, 1, 1);
        Assert.True(IsSeen());

        box.entity.layer = 3;
        box.isTrigger = true;
        // Layer 3 is bit 1 << 3 = 8, while mask 1 holds layer 0 alone.
        Assert.Equal((true, false, false), (IsSeen(8), IsSeen(1), IsSeen(8, TriggerRule.Ignore)));

        // From here a moved box answers from its old place until CatchUp.
        Physics.catchesUpBeforeQueries = false;
        box.transform.position = new(20, 0, 5);
        Assert.True(IsSeen());
        Physics.CatchUp();
        Assert.False(IsSeen());

        box.transform.position = new(0, 0, 5);
        box.enabled = false;
        Physics.CatchUp();
        Assert.False(IsSeen());
        // Switching on must count at once, as no CatchUp follows.
        box.enabled = true;
        Assert.True(IsSeen());
    }

    [Fact]
    public void AColliderFollowsEveryMoveAboveItHoweverItsAncestorsCameToBe()
    {
        // Nothing reads the pose of the ancestors before they move.
        var top = new Entity("Top").transform;
        var middle = new Entity("Middle").transform;
        middle.SetParent(top, keepWorldPose: false);
        var box = Box(new(0, 0, 5), Vector3.One);
        box.transform.SetParent(middle, keepWorldPose: false);
        static bool IsSeen() => Physics.CastLine(default, new(0, 0, 9), out _, -1);

        top.localPosition = new(3, 0, 0);
        Assert.False(IsSeen());
        top.localPosition = default;
        middle.localPosition = new(0, 3, 0);
        Assert.False(IsSeen());
        middle.localPosition = default;
        Assert.True(IsSeen());

        // The copy lies exactly on the original, so the line still meets it when the original
        // moves away; then its own middle entity has to carry it off.
        var copy = Template.Spawn(top.entity).transform;
        top.localPosition = new(3, 0, 0);
        Assert.True(IsSeen());
        copy.GetChild(0).localPosition = new(0, 3, 0);
        Assert.False(IsSeen());

        var stray = new Entity("Stray").transform;
        box.transform.SetParent(stray, keepWorldPose: false);
        Assert.True(IsSeen());
        // Turning the parent swings the box from z = 5 round to the side, although its local pose
        // is unchanged.
        stray.localEuler = new(0, 90, 0);
        Assert.False(IsSeen());
    }

    [Fact]
    public void OverlapsTestTheShapeAndNotItsBounds()
    {
        Box(Vector3.Zero, new(6, 1, 0.2f), yaw: 45);
        var found = new Collider[2];
        // Both places lie within the bounds of the turned plank, about 2.2 each way, but the first
        // is some 2 units from its surface.
        Vector3 beside = new(1.5f, 0, 1.5f), upon = new(1.5f, 0, -1.5f);

        foreach (var (place, count) in new[] { (beside, 0), (upon, 1) })
        {
            Assert.Equal(count, Physics.FindInSphere(place, 0.5f, found, all));
            Assert.Equal(count, Physics.FindInBox(place, new(0.5f), Quaternion.Identity, found, all));
            // Both ends lie far above and below the plank, so only the middle of the capsule can
            // touch it.
            Assert.Equal(
                count, Physics.FindInCapsule(place - Vector3.up * 3, place + Vector3.up * 3, 0.2f, found, all));
        }
    }

    [Fact]
    public void MeshesAndTerrainAreHitOnceAndBadInputFindsNothing()
    {
        // The second triangle uses one corner twice and has no area; it must not add a hit.
        var mesh =
            new Mesh { positions = [new(-9, 5, -9), new(0, 5, 9), new(9, 5, -9)], submeshes = [[0, 1, 2, 0, 0, 1]] };
        new Entity("Roof").Add(new MeshCollider { mesh = mesh });
        new Entity("Hill").Add(new TerrainCollider { size = new(4, 2, 4), heights = [0, 1, 0, 1] });
        var hits = new CastHit[4];

        Assert.Equal(2, Physics.CastSphereAll(new(1, 9, 1), 0.2f, Vector3.down, hits, 20, all));
        // Starts below the roof at height 5 and meets the slope a quarter of the way up its height
        // of 2, at 0.5.
        Assert.True(Physics.CastRay(new(1, 4, 1), Vector3.down, out var hit, 20, all));
        AssertNear(new(1, 0.5f, 1), hit.point);

        Assert.False(Physics.CastRay(new(float.NaN), Vector3.down, out _, 20, all));
        Assert.False(Physics.CastRay(new(1, 4, 1), Vector3.Zero, out _, 20, all));
        Assert.False(Physics.CastRay(new(1, 0.6f, 1), Vector3.down, out _, 0, all));
        Assert.False(Physics.CastSphere(new(1, 0.9f, 1), 0.2f, Vector3.down, out _, 0, all));
        Assert.False(Physics.CastSphere(new(1, 4, 1), 1, Vector3.down, out _, float.NaN, all));
        Assert.Equal(0, Physics.FindInSphere(new(float.NaN), 1, new Collider[1], all));
    }

    [Fact]
    public void ATriggerReportsEntryOnceAndStayEveryStepToLayersThatCollide()
    {
        // One frame is then one physics step, so the counts below can be read as frames.
        host.frameSeconds = Clock.PhysicsStep;
        var volume = new Entity("Volume") { layer = 4 };
        volume.Add(new SphereCollider { radius = 2, isTrigger = true });
        var counter = volume.Add<Counter>();
        var visitor = new Entity("Visitor").Add<CapsuleCollider>();
        new Entity("Ghost") { layer = 5 }.Add<BoxCollider>();
        // The ghost overlaps the volume too, so it would raise both counts if its layer still
        // collided.
        Layers.SetColliding(4, 5, false);

        RunFrames(3);
        Assert.Equal((1, 3), (counter.entries, counter.stays));
        visitor.enabled = false;
        RunFrames(2);
        visitor.enabled = true;
        RunFrames();
        // The two frames without the visitor add nothing; its return adds one entry and, in the
        // same step, one stay.
        Assert.Equal((2, 4), (counter.entries, counter.stays));
    }

    sealed class Counter : Behaviour, ITriggerEnterListener, ITriggerStayListener
    {
        public int entries, stays;

        public void TriggerEntered(Collider other) => entries++;

        public void TriggerStayed(Collider other) => stays++;
    }
}
