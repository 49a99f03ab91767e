/*
 * Checks, at each window size, that the tutorial pointer stands close to its target, centred on it
 * and never over it. Screen areas are in pixels, so the gap is scaled back to layout units before
 * it is judged.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

public sealed class TutorialPointerTests : ScreenTest
{
    [Theory]
    [MemberData(nameof(windowSizes))]
    public void The_tours_pointer_stands_just_off_what_it_points_at_and_covers_none_of_it(int width, int height)
    {
        host.size = new(width, height);
        Show(MenuTutorial.Pointer(ui));
        var pointer = TutorialPointer.instance!;

        // A big button such as Adventure, a small one, and the button bar's, low enough that the pointer turns round.
        var (big, small, low) = (ui.Box().Size(360, 120), ui.Box().Size(48), ui.Box().Size(110, 60));
        // The low box reaches down to -344 of the -360 at the bottom edge, which leaves 16 units,
        // too few for the pointer below it.
        Show(big.Anchor(Place.Center, 400, 200), small.Anchor(Place.Center, -400, 0),
            low.Anchor(Place.Center, 0, -314));
        // At a height of 540 this is 0.75, so a gap of 6 pixels counts as 8 units.
        float scale = height / 720f;
        foreach (var (focus, below) in new[] { (big, true), (small, true), (low, false) })
        {
            pointer.Show(focus);
            RunFrames(2);
            var (hand, area) = (pointer.content.rect.screenArea, focus.rect.screenArea);
            Assert.True(hand.size.X > 0, $"the pointer is drawn for the {focus.rect.size}");
            Assert.False(hand.Intersect(area).size is { X: > 0, Y: > 0 }, $"the pointer covers the {focus.rect.size}");
            float gap = below ? area.min.Y - hand.max.Y : hand.min.Y - area.max.Y;
            Assert.True(gap >= 0 && gap / scale < 10, $"the pointer stands {gap / scale:0} off the {focus.rect.size}");
            Assert.Equal(area.center.X, hand.center.X, 0.5f);
        }
    }
}
