/*
 * Tests navigation by building a small scene, baking a surface from it, and then querying that
 * surface or walking agents over it. Scenery must stand before the bake, which works from the
 * roots of the active scene. Walking tests set a goal and run frames until the agent drops its
 * path, measuring the horizontal way. Many expected numbers come from box faces moved outwards by
 * an agent radius of 0.5.
 */
using ZuEngine.Navigation;
using static ZuEngine.Tests.Scenery;

namespace ZuEngine.Tests;

public sealed class NavigationTests : EngineTest
{
    [Fact]
    public void QueriesKeepARadiusFromWallsAndFillTheirHitsEitherWay()
    {
        Floor(20);
        Box(new(0, 1, 4), new(6, 2, 1));
        // This movable box and the trigger below stand right in the path of the ray, which must
        // pass both: the bake has to leave them out.
        Box(new(0, 1, 2), Vector3.One).entity.isStatic = false;
        Box(new(0, 1, 1), Vector3.One).isTrigger = true;
        Bake();

        // The wall's near face is at z = 4 - 0.5 = 3.5, and the radius of 0.5 brings the hit to z
        // = 3.
        Assert.True(Nav.CastRay(Vector3.Zero, new(0, 0, 8), out var hit));
        AssertNear(new(0, 0, 3), hit.position, 0.01f);
        AssertNear(Vector3.back, hit.normal);
        // An unblocked ray returns false but still fills the hit with its end point and length,
        // here 5 from the sides 4 and 3.
        Assert.False(Nav.CastRay(Vector3.Zero, new(4, 0, -3), out hit));
        Assert.Equal(new NavHit(new(4, 0, -3), 5), hit);

        // This point lies inside the wall, 0.8 from the nearest walkable point at z = 3, so a
        // reach of 1 finds it and 0.5 does not.
        Assert.True(Nav.FindNearest(new(0, 0, 3.8f), out hit, 1));
        AssertNear(new(0, 0, 3), hit.position, 0.01f);
        Assert.False(Nav.FindNearest(new(0, 0, 3.8f), out _, 0.5f));
        Assert.False(Nav.FindNearest(Vector3.Zero, out _, 1, areaMask: 2));
        Assert.False(Nav.FindNearest(new(float.NaN), out _, 1));

        // The floor ends at x = 10 and the walkable part at 9.5, which is 1.5 from x = 8. The
        // normal points back inwards.
        Assert.True(Nav.FindNearestEdge(new(8, 0, 0), out hit));
        Assert.Equal(1.5f, hit.distance, 0.01f);
        AssertNear(Vector3.left, hit.normal);
    }

    [Fact]
    public void AnAgentGoesUpARampOverABridgeDownStairsAndUnderTheBridge()
    {
        Terraces();
        var agent = Agent(new(-6, 0, -8));

        // The straight horizontal distance is about 19.2, so the lower bound of 20 proves that the
        // agent took the detour by ramp and bridge.
        Assert.InRange(Travel(agent, new(6, 3, 7)), 20, 28);
        Assert.InRange(Travel(agent, new(6, 0, -4)), 10.9f, 11.1f);
        Travel(agent, new(0, 0, 0));
        // Exactly 14 means a straight line below the bridge, whose underside is at 2.7.
        Assert.Equal(14, Travel(agent, new(0, 0, 14)), 0.1f);
    }

    [Fact]
    public void TheTriangulationHasNoLooseEdgeBetweenNeighbours()
    {
        Terraces();
        var (vertices, indices, areas) = Nav.Triangulate();
        // Edges keep their direction and are compared by position, not by index. Two neighbours
        // with the same winding run along their shared edge in opposite directions, so an edge
        // without its reverse has no neighbour.
        var edges = indices.Chunk(3)
            .SelectMany(t => t.Select((index, i) => (from: vertices[index], to: vertices[t[(i + 1) % 3]]))).ToHashSet();

        Assert.Equal(indices.Length / 3, areas.Length);
        // An edge without a partner is allowed just where the surface ends, so its middle must lie
        // close to the rim. Height is left out of the comparison.
        Assert.All(edges.Where(edge => !edges.Contains((edge.to, edge.from))), edge =>
        {
            Assert.True(Nav.FindNearestEdge((edge.from + edge.to) / 2, out var rim));
            Assert.InRange(Vector2.Distance(((edge.from + edge.to) / 2).xz, rim.position.xz), 0, 0.15f);
        });
    }

    [Theory]
    [InlineData(11)]
    [InlineData(2)]
    public void AgentsReachEveryGoalInARandomTownWithoutTouchingIt(int seed)
    {
        // The fixed seed gives the same town and goals on each run, so a failure can be repeated.
        var random = new Random(seed);
        Floor(110);
        for (int i = 0; i < 300; i++)
        {
            float height = i % 5 == 0 ? 0.4f : random.Between(1.5f, 9);
            var size = new Vector3(random.Between(0.3f, 6), height, random.Between(0.3f, 6));
            Box(random.Point(50).flat, size, random.Between(0, 90));
        }

        for (int i = 0; i < 10; i++) Ramp(random.Point(45).flat, 25, rise: 2);
        Bake();
        var agent = Agent(new(-54, 0, -54));
        var found = new Collider[1];

        for (int i = 0; i < 60; i++)
        {
            agent.destination = random.Point(60).flat;
            // Read before walking, since the remaining distance shrinks on the way.
            float planned = agent.remainingDistance;
            // The goal is read back from the agent because setting it may have moved it to the
            // nearest reachable point. The sphere covers heights from 0.8 to 1.6 above the agent's
            // feet, so it stays clear of the low boxes of 0.4.
            Assert.InRange(Travel(agent, agent.destination, () => Assert.Equal(0,
                Physics.FindInSphere(
                    agent.position + Vector3.up * 1.2f, 0.4f, found, LayerMask.all))), 0, planned * 1.1f + 1);
        }
    }

    [Fact]
    public void TerrainIsWalkedOverAndUprightTrianglesAndRoundSolidsAreWalkedAround()
    {
        // Samples for an 11 by 11 grid: the remainder gives the column and the whole-number
        // division the row.
        float[] heights = [.. Enumerable.Range(0, 121).Select(i => MathF.Sin(i % 11) * MathF.Cos(i / 11))];
        // Behind the upright triangle lie a point and a sliver, which must bake to nothing.
        var fence = new Mesh
        {
            positions = [new(0, -2, 10), new(0, 40, 10), new(12, -2, 10), new(3, 0.2f, 14), new(9, 0.2f, 14)],
            submeshes = [[0, 1, 2, 3, 3, 3, 3, 4, 3]],
        };
        var land = new Entity("Land") { isStatic = true };
        land.Add(new TerrainCollider { size = new(20, 0.6f, 20), heightColumns = 11, heights = heights });
        land.Add(new MeshCollider { mesh = fence });
        // At ground level the fence reaches from x = 0 to about 11.4, and this capsule closes x =
        // 10 to 14. The way round its far side is about 30 long, against 16 straight through.
        land.Add(new CapsuleCollider { center = new(12, 0, 10), radius = 2, height = 12 });
        Bake();
        var agent = Agent(new(2, 0, 2));

        agent.destination = new(2, 0, 18);
        Assert.InRange(Travel(agent, agent.destination), 29, 33);
    }

    [Fact]
    public void AGoalOutOfReachGivesAPathToTheNearestPoint()
    {
        Floor(20);
        // The wall spans the whole floor and cuts it in two. Its near face at z = -0.5 less the
        // radius gives the z = -1 expected below.
        Box(new(0, 1, 0), new(20, 2, 1));
        Bake();
        var agent = Agent(new(0, 0, -5));

        agent.destination = new(3, 0, 6);
        AssertNear(new(3, 0, -1), agent.destination, 0.01f);
        agent.destination = new(500, 0, -4);
        // A goal that is not a number is ignored, so the one before it stays, moved to the rim at
        // x = 9.5.
        agent.destination = new(float.NaN);
        AssertNear(new(9.5f, 0, -4), agent.destination, 0.01f);
    }

    [Fact]
    public void AnOrderedVelocityOverridesSteeringButNotTheRim()
    {
        Floor(20);
        Bake();
        var agent = Agent(new(9, 0, 0));
        agent.destination = new(0, 0, 0);
        agent.velocity = Vector3.Zero;
        AssertNear(Vector3.left * agent.speed, agent.desiredVelocity);

        agent.ClearPath();
        // Orders 3 m/s on both axes for about one second. The limit of 0.999 keeps rounding in the
        // sum from adding a frame. The rim stops x at 9.5 while z still covers its 3 m.
        for (float time = 0; time < 0.999f; time += host.frameSeconds)
        {
            agent.velocity = new(3, 0, 3);
            RunFrames();
        }

        RunFrames(5);
        AssertNear(new(9.5f, 0, 3), agent.transform.position, 0.1f);

        // Writing the transform moves the agent, and its destination comes along instead of
        // pulling it back.
        agent.transform.position = new(1, 0, 1);
        AssertNear(new(1, 0, 1), agent.destination);
        agent.enabled = false;
        (agent.destination, agent.velocity) = (Vector3.Zero, Vector3.One);
        RunFrames(5);
        Assert.False(agent.hasPath);
        AssertNear(new(1, 0, 1), agent.transform.position);
    }

    [Fact]
    public void AgentsThatMeetHeadOnPassAndTheLowerNumberKeepsItsLine()
    {
        Floor(20);
        Bake();
        NavAgent first = Agent(new(0, 0, -6)), second = Agent(new(0, 0, 6));
        first.avoidancePriority = 10;
        second.destination = first.position;

        // The goal is evaluated before the first frame, so it is the second agent's starting place
        // and does not move with it.
        Travel(first, second.position, () =>
        {
            Assert.Equal(0, first.position.X, 1e-3f);
            Assert.True(Vector3.Distance(first.position, second.position) > 0.5f);
        });
    }

    [Fact]
    public void TheProximityIndexFindsBoxesThatReachIntoTheSphere()
    {
        var index = new ProximityIndex<string>();
        // The near face is at 2.4 - 0.5 = 1.9, inside the radius of 2. The next box has its
        // nearest corner at (1.9, 1.9), about 2.69 away, though each axis alone would be in reach.
        index.Add("edge on", new Bounds(new(2.4f, 0, 0), Vector3.One));
        index.Add("corner on", new Bounds(new(2.4f, 0, 2.4f), Vector3.One));

        using var found = index.FindWithin(Vector3.Zero, 2);
        Assert.Equal(["edge on"], found);
    }

    static void Bake() => new Entity("Surface").Add<NavSurface>().Bake(Scenes.active!.roots);

    /// <summary>
    /// Two terraces 3 m high, joined by a bridge; a ramp leads up the left one and stairs up the right.
    /// </summary>
    static void Terraces()
    {
        Floor(40);
        Box(new(-6, 1.5f, 7), new(6, 3, 6));
        Box(new(6, 1.5f, 7), new(6, 3, 6));
        Box(new(0, 2.85f, 7), new(6, 0.3f, 3));
        // The ramp is 3 / tan 25° = 6.43 long on the ground, so a foot at z = -2.43 puts its top
        // against the terrace front at z = 4.
        Ramp(new(-6, 0, 4 - 3 / MathF.Tan(25 * Maths.ToRadians)), 25, rise: 3);
        // Each block stands on the floor and is 0.3 higher than the last. The ninth reaches 2.7,
        // leaving one more rise of 0.3 to the terrace.
        for (int i = 1; i < 10; i++) Box(new(6, 0.15f * i, 0.2f + 0.4f * i), new(3, 0.3f * i, 0.4f));
        Bake();
    }

    static NavAgent Agent(Vector3 position)
    {
        var agent = new Entity("Agent").Add(new NavAgent { speed = 6 });
        agent.transform.position = position;
        return agent;
    }

    /// <summary>Walks to a goal, and returns the length of the way.</summary>
    static float Travel(NavAgent agent, Vector3 goal, Action? eachFrame = null)
    {
        agent.destination = goal;
        float travelled = 0;
        for (int frame = 0; agent.hasPath; frame++)
        {
            // The limit turns an agent that never arrives into a failure instead of an endless
            // loop.
            Assert.True(frame < 4000, $"It is stuck at {agent.position}, heading for {agent.nextTurn}");
            var before = agent.position;
            RunFrames();
            travelled += Vector2.Distance(before.xz, agent.position.xz);
            eachFrame?.Invoke();
        }

        AssertNear(goal, agent.transform.position, 0.05f);
        return travelled;
    }
}
