/*
 * Exercises the kit's lists, images, pages, drag handlers, tweens, pauses and timers as live
 * components. A test builds a small tree and gives it to Show, which runs the before-save hooks,
 * moves the canvas into the active scene and runs two frames, so components are already awake when
 * the test drives them by calls or simulated input. Time passes only through RunFrames and
 * RunSeconds, so an assertion made without either checks something that must happen within the
 * call. WordList, at the end, is the concrete text list that several tests share.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

public sealed class FrameworkTests : ScreenTest
{
    [Fact]
    public void A_refreshed_list_reuses_its_pooled_items_in_order()
    {
        var view = new WordList();
        Show(ui.Scroll(ui.List(view, ui.Column(), ui.Label())).Size(200, 100).With(view));
        view.Refresh(new[] { "a", "b", "c" }, true);
        // Taken before the second refresh, since the infos describe the items now in use. Three
        // components are remembered and two are needed next, hence the subset check below rather
        // than equality.
        var first = view.GetElementInfos().Select(info => info.component).ToHashSet();
        view.Refresh(new[] { "d", "e" }, true);

        var shown = view.content.FindAllInChildren<Text>();
        Assert.Equal(["d", "e"], shown.Select(text => text.text));
        Assert.Subset(first, shown.ToHashSet());
        // Y grows upwards, so the first word must have the larger one. Reused items that kept
        // their old sibling order could show the right words in the wrong rows.
        Assert.True(shown[0].transform.position.Y > shown[1].transform.position.Y);
    }

    [Fact]
    public void A_list_without_a_pool_gives_a_new_item_the_template_s_pose_in_the_world()
    {
        var view = new WordList();
        Show(ui.Box(ui.Box(ui.List(view, ui.Box(), ui.Label()))).With(view));
        // The pool is removed only after Show, so the list has been set up with its template and
        // must now make its items by copying that.
        view.spawnPool = null;
        // Moves the parent away from where it was laid out, so that a copy placed by local numbers
        // alone does not match the template by luck.
        view.content.position += new Vector3(120, -40, 0);
        view.Refresh(new[] { "a" }, false);

        var item = view.GetElementInfos()[0].transform;
        Assert.Equal(view.content, item.parent);
        Assert.Equal(view.elementItemTemplate.transform.position, item.position);
        Assert.True(item.entity.isActiveInScene, "a copy of the template that the pool keeps hidden is shown");
    }

    [Fact]
    public void A_list_without_a_pool_lays_out_its_new_items_in_the_place_of_the_old_at_once()
    {
        // The old items are destroyed only at the end of the frame, and the column must not count them.
        var view = new WordList();
        Show(ui.Scroll(ui.List(view, ui.Column(), ui.Label())).Size(200, 100).With(view));
        view.spawnPool = null;
        view.Refresh(new[] { "a", "b", "c" }, false);
        // The place of the first of three items. If the three old ones still counted, the new item
        // would be laid out fourth, well below this.
        float top = view.GetElementInfos()[0].transform.position.Y;

        view.Refresh(new[] { "d" }, false);
        // No frame runs between the refresh and this reading, so the layout must be done inside
        // Refresh itself.
        Assert.Equal(top, view.GetElementInfos()[0].transform.position.Y);
    }

    [Fact]
    public void A_list_that_its_column_places_stays_there_when_its_scroll_is_reset()
    {
        // Its place is only written again when the column's arrangement changes, so a reset one would stay wrong.
        var view = new WordList();
        Show(ui.Column(ui.Heading("Words", "Palabras"), ui.List(view, ui.Column(), ui.Label())).With(view));
        view.Refresh(new[] { "a", "b" }, true);
        RunFrames(2);
        var placed = view.content.anchoredPosition;

        view.Refresh(new[] { "c", "d" }, true);
        RunFrames(2);
        // Guards the test itself: were the column's place equal to the reset position, a wrongly
        // reset list would pass the next line.
        Assert.NotEqual(view.resetPosition, placed);
        Assert.Equal(placed, view.content.anchoredPosition);
    }

    [Fact]
    public void An_item_view_keeps_its_items_until_it_is_disabled()
    {
        var view = new ListItemView();
        Show(ui.Box(ui.List(view, ui.Row(), ui.Label())).With(view));
        view.Setup(3, null, true);
        // Asking for fewer items switches the surplus off and leaves it in the list, so items 1
        // and 2 remain, inactive, for a later and larger Setup.
        view.Setup(1, null, true);
        Assert.Equal(
            [("0", true), ("1", false), ("2", false)], view.initiatedSampleList.Select(e => (e.name, e.isActive)));
        view.entity.isActive = false;
        Assert.Equal(0, view.contentRect.childCount);
    }

    [Fact]
    public void A_new_item_keeps_its_sample_s_scale_and_a_pooled_one_stands_at_full_size()
    {
        var view = new ListItemView();
        Show(ui.Box(ui.List(view, ui.Row(), ui.Label())).With(view));
        view.itemSample.transform.localScale = new(2, 2, 1);
        view.Setup(1, null, true);
        // The first item already exists and is kept, so only the second is made without the pool.
        // The list then shows both rules side by side: full size at index 0, the sample's scale at
        // index 1.
        view.usePool = false;
        view.Setup(2, null, true);
        Assert.Equal(
            [Vector3.One, new Vector3(2, 2, 1)], view.initiatedSampleList.Select(item => item.transform.localScale));
    }

    [Fact]
    public void Greying_out_paints_in_the_grey_blend_and_sets_the_amount_on_what_the_image_last_painted_with()
    {
        // Red for the plain colour and blue for the grey one, so that a painted corner tells which
        // of the two was used.
        var image = new ImageEx { isSolid = true, color = new(1, 0, 0, 1), grayscaleColor = new(0, 0, 1, 1) };
        Show(ui.Box().Size(40, 40).With(image));
        var own = new Material(Shader.Find("UI/GrayScale")!).Set("_GrayScale", 0.7f);
        image.material = own;
        Assert.Equal(new PackedColor(255, 0, 0), PaintedWith(own));

        // An amount above 1 is held to 1. The image last painted with its own material, so that
        // one receives the amount too, although a borrowed material is shown from here on.
        image.grayscale = 1.5f;
        var borrowed = image.shownMaterial!;
        Assert.NotSame(own, borrowed);
        Assert.Equal((1f, 1f), (borrowed.GetFloat("_GrayScale"), own.GetFloat("_GrayScale")));
        Assert.Equal(new PackedColor(0, 0, 255), PaintedWith(borrowed));
        Assert.Equal(new Color(1, 0, 0, 1), image.color);

        // Puts a mark on the image's own material. The borrowed one has been painted with since,
        // so the next amount must go there and leave 0.7 untouched.
        own.Set("_GrayScale", 0.7f);
        image.grayscale = 0.25f;
        Assert.Same(borrowed, image.shownMaterial);
        Assert.Equal((0.25f, 0.7f), (borrowed.GetFloat("_GrayScale"), own.GetFloat("_GrayScale")));

        // At zero the own material is shown again at once, but the amount still goes to the
        // borrowed one, the last painted with. The own material keeps 0.7 until the next paint
        // writes 0 to it.
        image.grayscale = 0;
        Assert.Same(own, image.shownMaterial);
        Assert.Equal((0f, 0.7f), (borrowed.GetFloat("_GrayScale"), own.GetFloat("_GrayScale")));
        Assert.Equal(new PackedColor(255, 0, 0), PaintedWith(own));
        Assert.Same(own, image.shownMaterial);
        Assert.Equal(0f, own.GetFloat("_GrayScale"));
        image.grayscale = 1;
        Assert.Same(borrowed, image.shownMaterial);
    }

    /// <summary>The colour of the first corner painted with the material, in a frame painted now.</summary>
    static PackedColor? PaintedWith(Material material)
    {
        var mesh = new CanvasPainter().PaintAll();
        // Find yields a default batch when none matches, and its material is null. The result is
        // then null, which tells "not painted with this material" apart from any colour.
        var batch = mesh.batches.Find(each => each.material == material);
        return batch.material == null ? null : mesh.corners[batch.start].color;
    }

    [Fact]
    public void Adding_or_subtracting_items_leaves_off_what_an_earlier_call_switched_off()
    {
        var view = new ListItemView();
        Show(ui.Box(ui.List(view, ui.Row(), ui.Label())).With(view));
        var prepared = new List<int>();
        view.Setup(5, null, true);
        view.AddOrSubtractSetup(3, (_, index) => prepared.Add(index), true);
        view.AddOrSubtractSetup(6, (_, index) => prepared.Add(index), true);
        // The call for 3 prepares 0, 1 and 2 and switches 3 and 4 off. The call for 6 prepares the
        // active three again and the new item 5, but passes over 3 and 4, which stay off.
        Assert.Equal([0, 1, 2, 0, 1, 2, 5], prepared);
        Assert.Equal([true, true, true, false, false, true], view.initiatedSampleList.Select(item => item.isActive));

        // A count below zero is accepted and switches everything off.
        view.AddOrSubtractSetup(-1, (_, index) => prepared.Add(index), true);
        Assert.False(view.initiatedSampleList.Exists(item => item.isActive));

        view.ResetInitiatedItem();
        view.ResetLog();
        Assert.Equal((0, false), (view.currentScrollActiveItem, view.initiatedSampleList.Exists(item => item.isActive)));
    }

    [Fact]
    public void An_overlay_over_a_list_passes_taps_to_its_items_and_drags_to_the_list()
    {
        var taps = new List<string>();
        // The buttons are made without an action. Their listeners are added once they are shown,
        // and record the button's name.
        var items = Enumerable.Range(0, 8).Select(i => ui.Button($"Item {i}", null));
        Show(ui.Box(
                ui.Scroll(ui.Column(items)).Fill().As(out ScrollView view),
                ui.Layer("Overlay").CatchingPointer().With(new ScrollRectItemClickHelper(), out var overlay))
            .Size(240, 160));
        overlay.scrollRect = [view];
        foreach (var button in view.content.FindAllInChildren<Button>())
            button.onClick.Add(() => taps.Add(button.entity.name));

        Click(Named(view.entity, "Item 1"));
        Assert.Equal(["Item 1"], taps);

        float before = view.verticalPosition;
        // Four steps of 20 move the pointer 80 pixels while pressed. The release ends over the
        // overlay as a click would, yet must not count as a tap.
        Drag(Named(view.entity, "Item 1"), new(0, 20), steps: 4);
        Assert.Equal(["Item 1"], taps);
        Assert.NotEqual(before, view.verticalPosition);
        Assert.False(overlay.isDragging);
    }

    [Fact]
    public void The_next_page_opens_only_when_the_current_one_has_slid_out()
    {
        Show(ui.Box().Inactive().With(new PanelPage(), out var first),
            ui.Box().Inactive().With(new Page(), out var second));
        // The switcher is a plain object outside the scene, so no frame updates it and the test
        // must call Update by hand.
        var switcher = new PageSwitcher();
        switcher.OpenPage(first, immediate: true);
        switcher.OpenPage(second, false);
        RunFrames(5);
        switcher.Update();
        Assert.True(first.IsClosing() && second.IsClosed());
        // Longer than the slide. The second page opens only at the Update after it, when the
        // switcher finds the first one closed.
        RunSeconds(0.6f);
        switcher.Update();
        Assert.True(first.IsClosed() && second.IsOpened());
    }

    /// <summary>
    /// The first two rows differ by one pixel across and lie on either side of the limit: 9 across
    /// and 6 up still scrolls, though it is mostly sideways. The third goes straight up.
    /// </summary>
    [Theory]
    [InlineData(10, 6, true)]
    [InlineData(9, 6, false)]
    [InlineData(0, 9, false)]
    public void A_first_movement_lifts_an_item_or_scrolls_and_the_item_keeps_its_slot(float x, float y, bool lifts)
    {
        var item = ui.Card().Height(60).CatchingPointer().With(new DragOnScrollRectHandler(), out var handler)
            .With(new ScrollRectDragHelper());
        Show(ui.Scroll(ui.Column(ui.Box().Height(20), item, ui.Box().Height(400))).Size(200).As(out ScrollView view));
        var rest = item.transform.localPosition;
        // A reset with no drag under way must leave the item in its slot, which is index 1 because
        // a box stands above it.
        handler.Reset();
        Assert.Equal((1, rest), (item.transform.siblingIndex, item.transform.localPosition));

        Drag(item, new(x, y), releases: false);
        // A vertical position of 1 is the top, where the view began, so a lifted item must leave
        // it there and a scroll must move it.
        Assert.Equal((lifts, lifts), (handler.isDragging, view.verticalPosition == 1));
        Input.Release(Key.MouseLeft);
        RunFrames();
        Assert.Equal((view.content, 1), (item.transform.parent, item.transform.siblingIndex));
        AssertNear(rest, item.transform.localPosition);
    }

    [Fact]
    public void A_pop_effect_listens_on_each_enabling_and_does_not_loop_while_inactive()
    {
        Show(ui.Button("Go", null).With(new ScaleTweenEffect(), out var effect).As(out Button button));
        // Runs off, on, off, on, so the button ends active after two more enablings than the one
        // by Show.
        for (int i = 0; i < 4; i++) button.entity.isActive = i % 2 == 1;
        int finished = 0;
        effect.onFinished.Add(() => finished++);
        button.entity.isActive = false;
        button.onClick.Raise();
        // One raise finishes four times because the listeners add up. No frame has run, so on an
        // inactive button each tween ends within the call.
        Assert.Equal(4, finished);

        // An inactive tween ends at once, so a loop that restarted at each end would never return
        // from StartTween.
        effect.loop = true;
        effect.StartTween();
        Assert.Equal(Vector3.One, button.transform.localScale);
    }

    [Fact]
    public void A_global_pause_ends_with_its_owner()
    {
        Show(ui.Box().FadingIn().As(out CanvasGroup group),
            ui.Box().With(new GloballyPauseFadeInAnimation(), out var pause));
        Assert.Equal(0, group.alpha);
        pause.DestroyNow();
        RunSeconds(0.5f);
        Assert.Equal(1, group.alpha);
    }

    [Fact]
    public void A_spent_global_pause_keeps_lifting_the_pause_while_enabled()
    {
        Show(ui.Box().FadingIn().As(out CanvasGroup group),
            ui.Box().With(new GloballyPauseFadeInAnimation { pauseDuration = 0.5f }, out var pause));
        Assert.True(pause.enabled);
        RunSeconds(0.4f);
        Assert.Equal(0, group.alpha);
        // Brings the wait to at least 0.6 s, past the pause of 0.5 s.
        RunSeconds(0.2f);
        // Pauses again from outside. The component has used up its duration but is still enabled,
        // so it must lift this pause as well.
        FadeInAnimation.SetPauseGlobally(true);
        float held = group.alpha;
        RunSeconds(0.5f);
        Assert.True(group.alpha > held);
    }

    [Fact]
    public void A_countdown_restarted_while_running_keeps_the_plain_label()
    {
        // The calls run from left to right, so countdown is already assigned when its buttonText
        // field is passed as the next out argument.
        Show(ui.Button("Retry", null).With(new ButtonCountdown(), out var countdown).As(out countdown.buttonText));
        countdown.SetCountdown(3);
        RunFrames();
        // The label reads "Retry (3)" now. The restart must build on the plain "Retry", not on
        // that text.
        countdown.SetCountdown(2);
        Assert.Equal(("Retry (2)", false), (countdown.buttonText.text, countdown.Get<Button>().interactable));
        RunSeconds(2.1f);
        Assert.Equal(("Retry", true), (countdown.buttonText.text, countdown.Get<Button>().interactable));
    }

    /// <summary>
    /// The first row is 2 × 86400 + 3 × 3600 + 4 × 60 + 5 seconds. The extra half second lets a
    /// frame pass without the shown second dropping by one. A moment already past shows zeros and
    /// does not run.
    /// </summary>
    [Theory]
    [InlineData(183845.5, "2 Days 03:04:05")]
    [InlineData(3600.5, "01:00:00")]
    [InlineData(245.5, "04:05")]
    [InlineData(5.5, "05 Sec")]
    [InlineData(-9, "00:00:00")]
    public void Time_left_is_written_in_its_largest_unit(double seconds, string expected)
    {
        Show(ui.Label().With(new TimeText(), out var time).As(out time.timeText));
        time.Init(Clock.utcNow.AddSeconds(seconds));
        RunFrames();
        Assert.Equal((expected, seconds > 1), (time.timeText.text, time.isRunning));
    }

    sealed class WordList : ListView<string, Text>
    {
        protected override void OnAddListElement(ElementInfo elementInfo) =>
            elementInfo.component.text = elementInfo.element;
    }
}
