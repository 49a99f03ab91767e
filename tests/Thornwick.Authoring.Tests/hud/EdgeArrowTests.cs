using Thornwick.UI;
using ZuEngine.Story;
using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

public sealed class EdgeArrowTests : ScreenTest
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    public void A_marker_pinned_to_the_edge_is_never_under_the_captains_remarks(int width, int height)
    {
        host.size = new(width, height);
        var indicators = content.Use<Indicators>();
        Show(indicators.Layer());
        var box = content.Use<DialogueBox>();
        var story = ShowCopy(box.Remarks(DialogueBox.Block("Talk",
            new Say { line = "Get your bearings, Wren, and meet me at the bridge." })));
        Assert.True(story.Get<Flowchart>().Execute("Talk"));
        var canvas = Scenes.FindFirst<IndicatorCanvas>()!;
        canvas.SetupMainCamera(new Entity("Camera").Add<Camera>());
        RunFrames(2);
        var remarks = story.Get<DialogueWriter>().box.rect.screenArea;

        // Behind the hero, behind and to the left at several angles, and low on the left.
        foreach (var enemy in new Vector3[] { new(0, 0, -10), new(-2, -1, -10), new(-5, -1, -10), new(-10, -4, 1) })
        {
            var marker = canvas.InstantiateIndicator(indicators.edgeArrow, enemy)!;
            RunFrames(2);
            ExpectClear(marker, marker.arrow, remarks, $"the arrow for {enemy}");
            canvas.DestroyIndicator(marker);

            var goal = canvas.InstantiateIndicator(indicators.goal, enemy * 0.5f)!;
            RunFrames(2);
            ExpectClear(goal, goal.arrow!, remarks, $"the goal at {enemy * 0.5f}");
            Assert.False(Meet(goal.distanceText!.rect.screenArea, remarks), "its distance is under the box");
            canvas.DestroyIndicator(goal);
        }
    }

    // The badge, and the point that turns about it.
    static void ExpectClear(Indicator marker, UIRect arrow, Rect remarks, string what)
    {
        var badge = marker.visualContent.transform.GetChild(0).GetChild(0).entity.rect.screenArea;
        var tip = arrow.entity.transform.GetChild(0).entity.rect.screenArea;
        Assert.True(badge.size.X > 0 && arrow.entity.isActiveInScene, $"{what} is pinned to the edge");
        Assert.False(Meet(badge, remarks) || Meet(tip, remarks), $"{what} is under the box");
    }

    static bool Meet(Rect one, Rect other) => one.Intersect(other).size is { X: > 0, Y: > 0 };
}
