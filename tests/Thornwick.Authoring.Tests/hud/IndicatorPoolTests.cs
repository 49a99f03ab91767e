/*
 * Checks that a goal marker on the indicator canvas is spawned from its pool and handed out again
 * once destroyed.
 */
using Thornwick.UI;

namespace Thornwick.Authoring.Tests;

public sealed class IndicatorPoolTests : ScreenTest
{
    [Fact]
    public void TheHudsMarkersComeFromItsPoolAndGoBackToIt()
    {
        var indicators = content.Use<Indicators>();
        Show(indicators.Layer());
        var canvas = Scenes.FindFirst<IndicatorCanvas>()!;

        var marker = canvas.InstantiateIndicator(indicators.goal, Vector3.forward)!;
        Assert.True(canvas.spawnPool!.IsSpawned(marker.entity));
        canvas.DestroyIndicator(marker);
        RunFrames(2);
        // Compares references, so a fresh copy of the same template would fail.
        Assert.Same(marker, canvas.InstantiateIndicator(indicators.goal, Vector3.forward));
    }
}
