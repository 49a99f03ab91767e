/*
 * Follows one enemy through death and respawn and checks that its off-screen arrow follows its
 * health. The test builds a canvas, a camera and a dormant arrow template, then hangs a tracing
 * target beneath the enemy. After each change it runs two frames and looks at both ends: the
 * owner's reference and the canvas's list must agree.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Tests;

public sealed class EnemyArrowTests : UnitTest
{
    [Fact]
    public void AnEnemysArrowGoesWhenItFallsThoughItsBodyStillLiesAndComesBackIfItStandsAgain()
    {
        var root = new Entity("Canvas", new UIRect());
        root.Add<Canvas>();
        var content = new Entity("Content", new UIRect());
        content.transform.SetParent(root.transform, keepWorldPose: false);
        content.rect.size = new(800, 600);
        var camera = new Entity("Camera").Add<Camera>();
        var canvas = root.Add(new IndicatorCanvas { content = content.rect, mainCamera = camera });

        var arrow = Entity.Dormant("Arrow", new UIRect());
        var shown = Entity.Dormant("Content", new UIRect());
        var visual = Entity.Dormant("Visual", new UIRect());
        shown.transform.SetParent(arrow.transform);
        visual.transform.SetParent(shown.transform);
        var template = arrow.Add(new LocationIndicator { content = shown, visualContent = visual });

        // Behind the camera, where only its arrow shows it.
        var enemy = Spawn(new Vector3(0, 0, -10));
        var marks = new Entity("Indicators");
        marks.transform.SetParent(enemy.transform, keepWorldPose: false);
        var owner = marks.Add(new IndicatorTracingTarget { indicatorTemplate = template, unit = enemy });
        RunFrames(2);
        Assert.NotNull(owner.instantiated);

        var health = enemy.GetUnitHealth();
        health.DieMaster(null);
        RunFrames(2);
        // The unit still counts as alive after dying while its body remains, so the arrow cannot
        // be decided by IsAlive alone.
        Assert.True(enemy.IsAlive(), "the body lies there still");
        Assert.Null(owner.instantiated);
        Assert.Empty(canvas.indicators);

        health.RequestRespawn();
        // The tracing target was never disabled or rebuilt, so it must make a new arrow by itself,
        // and exactly one.
        RunFrames(2);
        Assert.NotNull(owner.instantiated);
        Assert.Single(canvas.indicators);
    }
}
