namespace Thornwick.Authoring.Tests;

/// <summary>
/// The stage tests judge only what heroes can come near, by how far a point lies outside the bounds; a point counted
/// in by mistake, or bounds that are not on at the time, bring faults into the tests that are none, and hide others.
/// </summary>
public sealed class StageWorldTests : EngineTest
{
    /// <summary>
    /// A square's west, north and east sides, with its north-east corner cut off, as a segment, and a small court far
    /// north of it as another; a prop stands in the main scene, which is on with both.
    /// </summary>
    [Theory]
    [InlineData("inside the square", 0, 0, null, 0)]
    [InlineData("a metre north of the square's north side", 0, 14.5f, null, 1)]
    [InlineData("beyond the cut corner", 13, 13.5f, null, 1.414f)]
    [InlineData("far west, in line with the foot of the cut corner", -216, 11.6f, null, 201)]
    [InlineData("far west, in line with the top of the cut corner", -216, 13.6f, null, 201)]
    [InlineData("inside the court", 0, 200, null, 0)]
    [InlineData("inside the court, while the square shows", 0, 200, "Square", 186.5f)]
    [InlineData("inside the court, while the court shows", 0, 200, "Court", 0)]
    [InlineData("inside the court, with the main scene", 0, 200, "Prop", 0)]
    [InlineData("inside the square, while the court shows", 0, 0, "Court", 195)]
    public void APointsDistanceOutsideTheBoundsIsFromTheWallsFacesShownAtTheTime(
        string what, float x, float z, string? shownWith, float expected)
    {
        Engine.Stop();
        var square = Scene.Draft("Square", [Segment("Square"),
            TownKit.Bounds((-15, -12), (-15, 13.5f), (11, 13.5f), (13, 11.5f), (13, -12))]);
        var court = Scene.Draft("Court", [Segment("Court"), TownKit.Bounds((-5, 195), (-5, 205), (5, 205), (5, 195))]);
        var main = Scene.Draft("Main", [new Entity("Prop")]);
        var world = new StageWorld("Fixture", [main, square, court]);
        Engine.Start(host);
        var entity = shownWith == null ? null : Array.Find([.. main.roots, .. square.roots, .. court.roots],
            root => root.name == shownWith);

        Assert.True(MathF.Abs(world.DistanceOutside(new(x, 1, z), entity) - expected) < 0.01f,
            $"{what}: {world.DistanceOutside(new(x, 1, z), entity):F3} m out, not {expected}");
    }

    static Entity Segment(string name) => new Entity(name).With(new SceneSegment());
}
