/*
 * Clicks at real screen positions through a guide's mask and checks who receives the press and
 * whether the focus image lights up. Rect parents each widget as it is made, so the mask, made
 * last, lies over the others. The counters run on through the first test, and each expected tuple
 * builds on the clicks before it. The second test covers which mask is held as the shared instance
 * when scenes come and go.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Tests;

/// <summary>A guide's mask lets the pointer reach only its target, and flashes the focus at a miss.</summary>
public sealed class UIEventMaskTests : EngineTest
{
    [Fact]
    public void A_mask_passes_a_press_inside_its_target_to_the_target_and_flashes_the_focus_at_a_miss()
    {
        var canvas = Canvas();
        // This image serves as the sign of a flash: the checks below read whether it is enabled.
        var highlight = Rect("Highlight", 0, new(1280, 720), canvas).Add<RawImage>();
        var focus = Rect("Focus", 0, new(1280, 720), canvas).Add(new UIFocus { focusImage = highlight });
        RunFrames();
        var (target, other) = (ButtonAt("Missions", -300, canvas), ButtonAt("Shop", 300, canvas));
        // The badge has a hit area but no handler of its own, so a press on it has to be passed up
        // to the Missions button, its parent.
        var inside = Rect("Badge", 0, new(40, 40), target.entity);
        inside.Add<HitArea>();
        var bare = Rect("Banner", 0, new(160, 56), canvas);
        bare.Add<HitArea>();
        var (toTarget, toOther) = (0, 0);
        target.onClick.Add(() => toTarget++);
        other.onClick.Add(() => toOther++);
        var mask = Rect("Mask", 0, new(1280, 720), canvas).Add<UIEventMask>();

        // Without a target the mask holds nothing back, so Shop gets its click.
        mask.SetTarget(null);
        Click(other.entity);
        Assert.Equal((0, 1), (toTarget, toOther));

        mask.SetTarget(target.entity);
        Click(inside);
        Assert.Equal((1, 1, false), (toTarget, toOther, focus.focusImage.enabled));

        // A target without a handler of the press's kind takes nothing, and nothing flashes.
        mask.SetTargets([bare], target.entity);
        Click(bare);
        Assert.Equal((1, 1, false), (toTarget, toOther, focus.focusImage.enabled));

        Click(other.entity);
        // Shop lies outside the target, so its count stays at 1 and the miss turns the image on.
        Assert.Equal((1, 1, true), (toTarget, toOther, focus.focusImage.enabled));

        // A guide's own list is the mask's: what it adds later counts, and clearing the mask empties it.
        List<Entity?> steps = [];
        mask.SetTargets(steps, null);
        steps.Add(target.entity);
        Click(other.entity);
        Click(inside);
        mask.ClearTargets();
        Click(other.entity);
        // The first click on Shop is held back, as the list then names Missions. The badge brings
        // Missions to 2, and once ClearTargets has emptied the list, Shop is clicked again and
        // gets to 2 as well.
        Assert.Equal((2, 2, 0), (toTarget, toOther, steps.Count));
    }

    [Fact]
    public void The_mask_of_a_scene_loaded_again_is_the_one_that_the_guide_reaches()
    {
        var first = Rect("Mask", 0, new(1280, 720), Canvas()).Add<UIEventMask>();
        Assert.Same(first, UIEventMask.instance);
        Rect("Mask", 0, new(1280, 720), Canvas()).Add<UIEventMask>();
        // A second mask does not take the place of one that is still alive.
        Assert.Same(first, UIEventMask.instance);

        first.entity.Destroy();
        // The frame lets the destruction finish, which frees the place. It goes to the mask added
        // next and not to the second one, though that is still alive.
        RunFrames();
        var next = Rect("Mask", 0, new(1280, 720), Canvas()).Add<UIEventMask>();
        Assert.Same(next, UIEventMask.instance);
    }

    /// <summary>
    /// Aims at the centre of the target's area on screen, so a frame has to run first for a new
    /// widget to be laid out. The frames after the tap let the click arrive before the counters are
    /// read.
    /// </summary>
    static void Click(Entity target)
    {
        RunFrames();
        Input.PointAt(target.rect.screenArea.center);
        Input.Tap(Key.MouseLeft);
        RunFrames(2);
    }

    static Entity Canvas()
    {
        var canvas = new Entity("Canvas", new UIRect());
        canvas.Add<Canvas>();
        return canvas;
    }

    static Button ButtonAt(string name, float x, Entity canvas)
    {
        var entity = Rect(name, x, new(160, 56), canvas);
        entity.Add<HitArea>();
        return entity.Add<Button>();
    }

    /// <summary>
    /// Later calls with the same parent put their widget over the earlier ones.
    /// </summary>
    static Entity Rect(string name, float x, Vector2 size, Entity parent)
    {
        var entity = new Entity(name, new UIRect());
        (entity.rect.size, entity.rect.anchoredPosition) = (size, new(x, 0));
        entity.transform.SetParent(parent.transform, keepWorldPose: false);
        return entity;
    }
}
