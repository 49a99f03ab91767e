/*
 * Checks how cover points are found and handed out, from the outline of a navigation mesh and the
 * probes along its edges to whole walls baked into a scene. BakedAround builds the ground and one
 * wall, bakes the surface and scans it, and the wall's height decides which kind of cover comes
 * out. The tests then query the points for a threat or occupy them, either directly or through a
 * registered passer.
 */
using ZuEngine.Navigation;
using ZuUtility;

namespace Thornwick.Tests;

public sealed class CoverPointTests : EngineTest
{
    [Fact]
    public void TheOutlineOfAMeshLeavesOutSharedEdgesAndFacesOutwards()
    {
        var square = new NavTriangulation(
            [new(0, 0, 0), new(0, 0, 2), new(2, 0, 2), new(2, 0, 0)], [0, 1, 2, 0, 3, 2, 1], [0, 1]);
        var outline = NavMeshUtility.GetNavMeshEdges(square, Nav.AllAreas, 0.01f);
        Assert.Equal(4, outline.Count);
        // The square's centre is (1, 0, 1), so the way from there to an edge's middle is already
        // the outward normal of length 1: the edge at x = 0 has its middle at (0, 0, 1), which
        // gives (-1, 0, 0).
        Assert.All(outline, edge => AssertNear((edge.point1 + edge.point2) / 2 - new Vector3(1, 0, 1), edge.normal));
        // The mask lets only the second triangle through, so the diagonal is no longer shared and
        // counts as an edge.
        Assert.Equal(3, NavMeshUtility.GetNavMeshEdges(square, 1 << 1, 0.01f).Count);
    }

    /// <summary>
    /// A length of 0.12 at a resolution of 0.05 needs 3 steps, as 2 would be 0.06 long, so 4 probes
    /// stand 0.04 apart. An edge without length gets one probe and no division by zero.
    /// </summary>
    [Theory]
    [InlineData(0.12f, new[] { 0, 0.04f, 0.08f, 0.12f })]
    [InlineData(0, new[] { 0f })]
    public void AnEdgeIsProbedAtBothEndsAndAtMostAResolutionApart(float length, float[] expected)
    {
        var start = new Vector3(1, 0, 2);
        var probes = CoverPointQuerySystem.ProbePoints(start, start + Vector3.right * length, 0.05f).ToList();
        Assert.Equal(expected.Length, probes.Count);
        for (int i = 0; i < probes.Count; i++) AssertNear(start + Vector3.right * expected[i], probes[i], 1e-4f);
    }

    [Fact]
    public void AHighWallGivesCoverAtItsEndsAndOnlyTheFarSideHidesFromAThreat()
    {
        var system = BakedAround(wallHeight: 3);
        Assert.Equal(4, system.coverPointInfos.Length);
        Assert.All(system.coverPointInfos, point =>
        {
            // Abs folds the four corners of the wall into one, so a single position serves for all
            // of them.
            AssertNear(new(2.4f, 0, 0.9f), Vector3.Abs(point.position), 0.08f);
            // Left points away from the middle of the wall exactly at those points whose open end
            // is on their left.
            Assert.Equal(Vector3.Dot(point.position, point.left) > 0, point.leftEdgeCovering);
            Assert.False(point.crouchCovering);
        });

        var threat = new QueryCoverPointParam(new(0, 0, 8), new(0, 1.5f, 8), 60, 1.5f, 0.7f, GameLayer.EnvironmentMask);
        CoverPointInfo[] found = [];
        system.QueryCoverPoints(new(0, 0, -5), 10, threat, points => found = [.. points]);
        // The threat stands at positive z. Comparing with two values also fixes the count, and as
        // no frame runs in between, the callback must have been called within the query.
        Assert.Equal([true, true], found.Select(point => point.position.Z < 0));
    }

    [Fact]
    public void ALowWallGivesCoverAllAlongAndATakenPointTakesItsNeighbours()
    {
        var system = BakedAround(wallHeight: 1.1f);
        Assert.InRange(system.coverPointInfos.Count(point => point.crouchCovering), 8, 12);

        // The point nearest the middle of the wall has others beside it, which the occupation has
        // to reach.
        var middle = system.coverPointInfos.MinBy(point => MathF.Abs(point.position.X))!;
        system.SetCoverPointOccupation(middle, true);
        Assert.NotEmpty(middle.neighbourCoverPointInfoID);
        Assert.All(
            middle.neighbourCoverPointInfoID, id => Assert.True(system.GetCoverPointInfo(id)!.IsOccupiedInternal()));
        Assert.Contains(system.coverPointInfos, point => !system.IsCoverPointOccupied(point));

        var free = system.coverPointInfos.First(point => !system.IsCoverPointOccupied(point));
        // The passer stands exactly at its distance of 1 m, which does not occupy the point yet;
        // 0.99 m does.
        var passer = new Passer(free.position + Vector3.right);
        system.RegisterDynamicCoverPointOccupier(passer);
        // The second registration must not count, or the one removal below would leave the point
        // occupied.
        system.RegisterDynamicCoverPointOccupier(passer);
        Assert.False(system.IsCoverPointOccupied(free));
        passer.position = free.position + Vector3.right * 0.99f;
        Assert.True(system.IsCoverPointOccupied(free));
        system.UnregisterDynamicCoverPointOccupier(passer);
        Assert.False(system.IsCoverPointOccupied(free));
    }

    /// <summary>Keeps others off the cover points within a metre of it.</summary>
    sealed class Passer(Vector3 position) : IDynamicCoverPointOccupier
    {
        /// <summary>
        /// The position can be written so that the test can move the passer while it stays
        /// registered.
        /// </summary>
        public Vector3 position = position;

        public Vector3 GetPosition() => position;

        public float GetCoverPointOccupationDistance() => 1;
    }

    /// <summary>The wall is 6 m long and 0.5 m thick, and runs along x through the origin.</summary>
    static CoverPointQuerySystem BakedAround(float wallHeight)
    {
        // The ground is 1 m thick with its centre half a metre down, so its top is at y = 0, where
        // the wall stands.
        Block(GameLayer.Ground, new(0, -0.5f, 0), new(20, 1, 20));
        Block(GameLayer.Scenery, new(0, wallHeight / 2, 0), new(6, wallHeight, 0.5f));
        new Entity("Surface").Add<NavSurface>().Bake(Scenes.active!.roots);
        RunFrames(2);

        var holder = new Entity("Cover") { isActive = false };
        var system = holder.Add(new CoverPointQuerySystem
        {
            bounds = new(default, new(10, 1, 10)),
            floorLayer = LayerMask.Of(GameLayer.Ground),
            coverTrigger = LayerMask.Of(GameLayer.Scenery),
            coverPointNeighbourDistance = 1.2f,
        });
        // The scan needs the baked surface and the bounds and layers set above, and it comes
        // before the holder is activated, so the system wakes with its points in place.
        system.Scan();
        holder.isActive = true;
        return system;

        static void Block(int layer, Vector3 center, Vector3 size) =>
            new Entity("Block") { layer = layer, isStatic = true }.Add(
                new BoxCollider { center = center, size = size });
    }
}
