/*
 * Checks where indicator markers are placed, how they scale, and when they disappear. The
 * constructor builds an 800 by 600 canvas area, a camera at the origin and a dormant template;
 * tests either ask the canvas for a marker directly or let an owning component do so. Frames must
 * run before anything is read, because markers are positioned and removed during updates.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Tests;

public sealed class IndicatorTests : EngineTest
{
    readonly Camera camera = new Entity("Camera").Add<Camera>();
    readonly IndicatorCanvas canvas;
    readonly LocationIndicator template;

    public IndicatorTests()
    {
        var root = new Entity("Canvas", new UIRect());
        root.Add<Canvas>();
        var content = Child(root).rect;
        content.size = new(800, 600);
        canvas = root.Add(new IndicatorCanvas { content = content, mainCamera = camera });

        var marker = Entity.Dormant("Marker", new UIRect());
        var shown = Entity.Dormant("Content", new UIRect());
        var visual = Entity.Dormant("Visual", new UIRect());
        shown.transform.SetParent(marker.transform);
        visual.transform.SetParent(shown.transform);
        template = marker.Add(new LocationIndicator { content = shown, visualContent = visual });
    }

    /// <summary>
    /// The edges lie 400 and 300 from the centre, which is at (640, 360). The direction is
    /// stretched until it meets the nearer edge: (80, 40) grows by 400/80 = 5 to (400, 200), and
    /// (10, 40) by 300/40 = 7.5 to (75, 300). A target straight behind has no sideways direction
    /// and goes to the bottom edge.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 10, 0, 300)]
    [InlineData(-50, 0, 10, -400, 0)]
    [InlineData(50, 0, -10, 400, 0)]
    [InlineData(0, 0, -10, 0, -300)]
    [InlineData(80, 40, 10, 400, 200)]
    [InlineData(10, 40, 10, 75, 300)]
    public void AMarkerOutOfSightIsPinnedWhereItsDirectionLeavesTheScreen(
        float x, float y, float z, float right, float up)
    {
        var marker = canvas.InstantiateIndicator(template, new Vector3(x, y, z))!;
        RunFrames(2);
        AssertNear(new(640 + right, 360 + up, 0), marker.rectTransform.position, tolerance: 0.1f);
    }

    /// <summary>
    /// The scale falls gradually: 12.5 gives 0.85, halfway between full size at 4 and 0.7 at 30. At
    /// 1.5 the marker is hidden but its scale is still 1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false, 1)]
    [InlineData(4, true, 1)]
    [InlineData(12.5f, true, 0.85f)]
    [InlineData(30, true, 0.7f)]
    public void AMarkerShrinksWithDistanceAndHidesWhenTooNear(float distance, bool isShown, float scale)
    {
        var marker = canvas.InstantiateIndicator(template, Vector3.forward * distance)!;
        RunFrames(2);
        Assert.Equal(isShown, marker.isVisualContentEnabled);
        AssertNear(new(scale), marker.visualContent.transform.localScale);
    }

    [Fact]
    public void MarkersWhoseTargetsAreGoneAllEndInOneFrame()
    {
        var places = Enumerable.Range(0, 3)
            .Select(_ => new Entity("Place").Add(new Location { locationIndicatorTemplate = template }))
            .ToList();
        RunFrames(2);
        Assert.Equal(3, canvas.indicators.Count);

        foreach (var place in places) place.entity.DestroyNow();
        // A single frame has to clear all three. Removing entries while walking the list forwards
        // would skip the neighbour of each one removed.
        RunFrames();
        Assert.Empty(canvas.indicators);
    }

    [Fact]
    public void AMarkerGivenUpWhileThereIsNoCameraDoesNotComeBack()
    {
        var owner = new Entity("Enemy").Add(new IndicatorTracingTarget { indicatorTemplate = template });
        // Taken away before the owner's first frame, so the owner starts up with no camera to show
        // a marker.
        canvas.SetupMainCamera(null);
        RunFrames();
        // Given up while the camera is still missing; a request left pending would produce a
        // marker with no owner once the camera returns.
        owner.enabled = false;
        canvas.SetupMainCamera(camera);
        RunFrames(2);
        Assert.Empty(canvas.indicators);
        Assert.Null(owner.instantiated);
    }

    static Entity Child(Entity parent)
    {
        var child = new Entity("Child", new UIRect());
        // Keeps the child's local pose, so the content area is laid out relative to the canvas.
        child.transform.SetParent(parent.transform, keepWorldPose: false);
        return child;
    }
}
