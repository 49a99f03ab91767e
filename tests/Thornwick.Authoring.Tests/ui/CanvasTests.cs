/*
 * Tests the canvas as a whole: layout and scale, text, pointer and key input, scrolling, widget
 * colours, mouse capture, easing and allocations. A test shows a small tree of widgets, queues
 * input or moves the pointer, and runs frames, since queued input and layout take effect only
 * then. Colours are read from the painted mesh through Drawn and Shown, so they are checked as
 * they reach the shader. Many results depend on the order of input within a frame or across
 * frames, so the places of the RunFrames calls matter.
 */
using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

public sealed class CanvasTests : ScreenTest
{
    [Theory]
    [InlineData(960, 540, 0.75f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(2000, 720, 1)]
    public void Anchors_and_growth_hold_at_any_window_size(int width, int height, float scale)
    {
        Show(ui.Row(ui.Box().Size(100, 20), ui.Spacer().As(out Entity rest)).Pad(10).Width(300)
            .Anchor(Place.TopRight, 20, 20));
        host.size = new(width, height);
        RunFrames();

        // The spacer gets what is left of the 300: minus 2 * 10 padding, the box of 100 and a gap
        // of 8 makes 172. Its top right corner lies 20 + 10 units inside the window's, times the
        // scale.
        Assert.Equal(new Vector2(172, 20), rest.rect.size);
        AssertNear(new(width - 30 * scale, height - 30 * scale, 0), new(rest.rect.screenArea.max, 0));
    }

    [Fact]
    public void Text_wraps_shrinks_and_resolves_only_known_tags()
    {
        float Width(string words, bool isRich = true) =>
            ui.Label(words).Set(e => e.Get<Text>().isRich = isRich).Get<Text>().PreferredWidth();
        // Colour tags take no room, whether given in hex or by name, and known icons are equally
        // wide. The unknown icon and tag are kept as plain words, so they measure the same as with
        // rich text off.
        Assert.Equal(Width("ab"), Width("<color=FF0000>a</color><color=red>b</color>"));
        Assert.Equal(Width("(gold)"), Width("(diamond)"));
        Assert.Equal(Width("(moon)<b>", isRich: false), Width("(moon)<b>"));

        var text = ui.Label("one two one two\nthree").Get<Text>();
        float line = text.lineHeight * text.fontSize;
        // The line break alone gives two lines. At the width of "one two" the first of them wraps
        // as well, which makes three.
        Assert.Equal(2 * line, text.PreferredHeight(1000), 2);
        Assert.Equal(3 * line, text.PreferredHeight(Width("one two") + 1), 2);
        // The box has room for size 15.2 where 18 would be needed, and the fitted size goes down
        // to the whole number 15.
        Assert.Equal(
            15, ui.Label("squeeze").OneLine().Size(Width("squeeze") * 15.2f / 18, 30).Get<Text>().FittedSize());
    }

    [Fact]
    public void A_button_takes_clicks_and_its_key_only_while_usable_and_uncovered()
    {
        Show(ui.Button("Go", null).OnKey(Key.Enter).As(out Button button), ui.Scrim().Inactive().As(out Entity scrim));
        int clicks = 0;
        button.onClick.Add(() => clicks++);
        // The usable round comes first and adds two clicks, one by pointer and one by key. The
        // locked and the covered round must add none, so the count stays at 2.
        foreach (var (isLocked, isCovered) in new[] { (false, false), (true, false), (false, true) })
        {
            (button.interactable, scrim.isActive) = (!isLocked, isCovered);
            Click(button.entity);
            Tap(Key.Enter);
            Assert.Equal(2, clicks);
        }
    }

    [Fact]
    public void Hover_lightens_and_press_darkens_what_is_drawn_on_dark_panels_and_coloured_faces_alike()
    {
        // A dark panel drawn in white, as the hero cards are; a button whose face takes its colour; and a card that is
        // all pictures, with no face of its own.
        Show(ui.Panel(ui.Label("Card")).Size(200, 100).Anchor(Place.Left, 40).Clickable().As(out Entity panel),
            ui.Button("Go", null).Anchor(Place.Right, -40).As(out Entity button),
            ui.Box(ui.Picture(ui.shapes.card).Fill().As(out Entity picture)).Size(100).Anchor(Place.Top, 0, 40)
                .Clickable().As(out Entity card));
        var painter = new CanvasPainter();
        // The card is hovered as a whole, but its picture is what gets drawn, so the widget and
        // the face to measure are given separately.
        foreach (var (widget, face) in new[] { (panel, panel), (button, button), (card, picture) }
                     .Select(each => (each.Item1, each.Item2.Get<Graphic>())))
        {
            var (restColor, restLift) = Drawn(painter, face);
            Input.PointAt(widget.rect.screenArea.center);
            // Twenty frames let the change of colour run to its end before it is measured.
            RunFrames(20);
            var (hoverColor, hoverLift) = Drawn(painter, face);
            Input.Press(Key.MouseLeft);
            RunFrames(20);
            var (pressColor, pressLift) = Drawn(painter, face);
            Input.Release(Key.MouseLeft);
            Input.PointAt(new(640, 700));
            RunFrames(20);

            Assert.Equal(0, restLift);
            Assert.InRange(Shown(hoverColor, hoverLift, face) - Shown(restColor, restLift, face), 0.1f, 1);
            Assert.InRange(Shown(restColor, restLift, face) - Shown(pressColor, pressLift, face), 0.03f, 1);
            // With the button released and the pointer moved away, colour and lift must return
            // exactly to where they began.
            Assert.Equal((restColor, restLift), Drawn(painter, face));
        }
    }

    // The colour and lift of the face's first corner.
    static (PackedColor color, float lift) Drawn(CanvasPainter painter, Graphic face)
    {
        // A corner is recognised by its place: the face's lowest local corner is taken to world
        // space and the first painted corner within 1 unit is used. Another graphic with a corner
        // there, painted earlier, would be read instead. The lift travels in the corner's Z.
        var mesh = painter.PaintAll();
        var at = Vector2.Transform(face.rect.area.min, face.transform.localToWorld);
        foreach (var corner in mesh.corners)
        {
            if (Vector2.Distance(new(corner.position.X, corner.position.Y), at) < 1) return (corner.color, corner.position.Z);
        }

        throw new InvalidOperationException("The face was not painted");
    }

    // The brightness that the canvas shader makes of the middle of the face's sprite.
    static float Shown(PackedColor color, float lift, Graphic face)
    {
        var sprite = ((Image)face).sprite!;
        var middle = sprite.uvRect.center * sprite.texture.size;
        var drawn = sprite.texture[(int)middle.X, (int)middle.Y].Unpacked() * color.Unpacked();
        // The tint multiplies the sprite and so cannot brighten a dark sprite drawn in white; the
        // lift mixes in white instead. A brightness of 0.2 with a lift of 0.25 becomes 0.2 * 0.75
        // + 0.25 = 0.4.
        return (drawn.r + drawn.g + drawn.b) / 3 * (1 - lift) + lift;
    }

    [Fact]
    public void The_old_tab_reports_off_before_the_new_one_reports_on()
    {
        // The listeners go on the toggles of the shown copy, as those are the ones that get
        // clicked.
        var tabs = ShowCopy(ui.Canvas("Test", 0, ui.Tabs(ui.Tab("A", null), ui.Tab("B", null))))
            .FindAllInChildren<Toggle>();
        List<string> heard = [];
        foreach (var tab in tabs) tab.onChanged.Add(isOn => heard.Add($"{tab.name} {isOn}"));
        Click(tabs[1].entity);
        // Clicking the tab that is already on must report nothing, so only two entries are heard.
        Click(tabs[1].entity);
        Assert.Equal(["A False", "B True"], heard);
    }

    [Fact]
    public void A_list_scrolls_by_drag_and_wheel_without_clicking_and_clips_its_hits()
    {
        Entity[] items = [.. Enumerable.Range(0, 10).Select(i => ui.Button($"{i}", null))];
        Show(ui.Scroll(ui.Column(items)).Size(200, 100).As(out ScrollView view));
        items[0].Get<Button>().onClick.Add(() => Assert.Fail("A drag is no click"));
        // The fourth item lies below the visible 100 units, so its centre must not be hit although
        // the item exists.
        Assert.Null(HitTest.Nearest(items[3].rect.screenArea.center));

        Drag(items[0], new(0, 10), steps: 2);
        // The position falls towards 0 as the list moves to its end. The wheel then turns far past
        // the end and must stop at 0, where the last item can be hit.
        Assert.InRange(view.verticalPosition, 0.5f, 0.96f);
        Input.TurnWheel(-100);
        RunFrames();
        Assert.Equal(0, view.verticalPosition, 3);
        Assert.Equal(items[9], HitTest.Nearest(items[9].rect.screenArea.center));
    }

    [Fact]
    public void Sliders_follow_the_pointer_and_inputs_the_keyboard()
    {
        Show(ui.Column(
            ui.Slider(null, 0, 0, 10).As(out Slider slider), ui.Input("Name", null, 4).As(out TextInput input)));
        Click(input.entity);
        // The field holds four characters, so "Ravens" becomes "Rave". Left puts the caret before
        // the "e" and Backspace removes the "v", leaving "Rae".
        Input.Type("Ravens");
        Tap(Key.Left);
        Tap(Key.Backspace);
        Click(slider.entity);
        // The click on the slider took the focus from the field, so this letter goes nowhere. The
        // click landed in the middle of 0 to 10, hence 5, and lowering the maximum to 3 pulls the
        // value down with it.
        Input.Type("x");
        RunFrames();
        Assert.Equal("Rae", input.text);
        Assert.Equal(5, slider.value, 2);
        slider.max = 3;
        Assert.Equal(3, slider.value);
    }

    [Theory]
    [InlineData("Wrx", Key.Backspace, "en")]
    [InlineData("Wen", Key.Left, "r")]
    [InlineData("ren", Key.Home, "W")]
    public void Keys_typed_within_one_frame_edit_an_input_in_their_order(string first, Key edit, string then)
    {
        Show(ui.Column(ui.Input("Name", null, 8).As(out TextInput input)));
        Click(input.entity);
        Input.Type(first);
        Input.Tap(edit);
        // A second Left is needed to get from the end of "Wen" to just after the "W". Nothing runs
        // in between, so text and keys wait together and must be applied in the order they came.
        if (edit == Key.Left) Input.Tap(edit);
        Input.Type(then);
        RunFrames();
        Assert.Equal("Wren", input.text);
    }

    [Fact]
    public void A_key_that_presses_a_button_types_nothing_into_the_field_that_the_button_opens()
    {
        Show(ui.Column(
            ui.Button("Next", null).OnKey(Key.Space).As(out Button next),
            ui.Input("Name", null, 8).As(out TextInput input).Set(_ => input.focusesWhenShown = true).Inactive()));
        next.onClick.Add(() => input.entity.isActive = true);
        Input.Press(Key.Space);
        // The key and its typed space arrive in the same frame. The key opens the field, which
        // takes the focus, and the space must be dropped; the space of a later frame is kept,
        // hence " Wren".
        Input.Type(" ");
        RunFrames();
        Input.Release(Key.Space);
        Input.Type(" W");
        RunFrames();
        Input.Type("ren");
        RunFrames();
        Assert.Equal((true, " Wren"), (input.isFocused, input.text));
    }

    [Fact]
    public void A_pop_up_that_comes_by_itself_lets_through_a_click_aimed_before_it_came()
    {
        int clicks = 0;
        Show(
            ui.Button("Hero", null).As(out Button hero),
            ui.Layer("Crier", ui.Scrim()).With(new PointerGrace()).Inactive().As(out Entity crier));
        hero.onClick.Add(() => clicks++);
        crier.isActive = true;
        RunFrames();
        // This click comes just after the layer appeared and passes through to the button. After
        // half a second the scrim holds the second click back, so the count stays at 1.
        Click(hero.entity);
        RunSeconds(0.5f);
        Click(hero.entity);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_menu_frees_the_mouse_and_its_closing_click_does_not_fire()
    {
        Show(
            ui.Layer("Rig").With(new ControlRig()).With(new ControlButton { control = "Dash" }, out var dash),
            ui.Scrim().As(out Entity menu));
        // Both are pressed while the menu is open and stay down when it closes. W then moves at
        // once, but the held mouse button must not count as Fire, since it belongs to the click
        // that closed the menu.
        Input.Press(Key.MouseLeft);
        Input.Press(Key.W);
        RunFrames();
        Assert.Equal((false, 0f), (MouseCapture.isCaptured, Controls.RawAxis("Vertical")));

        menu.isActive = false;
        Input.Tap(Key.Q);
        RunFrames();
        Assert.True(MouseCapture.isCaptured && Controls.RawAxis("Vertical") > 0 && Controls.WasPressed("Dash"));
        Assert.False(Controls.IsHeld("Fire"));
        // A tap is pressed in one frame and released in the next, so the release needs a frame of
        // its own.
        RunFrames();
        Assert.True(Controls.WasReleased("Dash"));

        // With its control button disabled, Q no longer drives Dash, and holding Alt frees the
        // mouse without a menu.
        dash.enabled = false;
        Input.Press(Key.Q);
        Input.Press(Key.Alt);
        RunFrames();
        Assert.False(Controls.IsHeld("Dash") || MouseCapture.isCaptured);
    }

    [Fact]
    public void Every_easing_runs_from_0_to_1_without_a_jump()
    {
        foreach (var easing in Enum.GetValues<Easing>())
        {
            for (int i = 0; i < 1000; i++)
                Assert.InRange(easing.At((i + 1) / 1000f) - easing.At(i / 1000f), -0.05f, 0.05f);
        }
    }

    [Fact]
    public void An_idle_screen_allocates_nothing()
    {
        Show(UiSampler.Panel(ui));
        content.Use<SceneOverlays>().Canvas().MoveTo(Scenes.active!);
        Input.PointAt(new(640, 360));
        // The first frames let layout, caches and the hover settle, so that allocations made once
        // are not counted. The counter covers this thread only.
        RunFrames(30);
        long before = GC.GetAllocatedBytesForCurrentThread();
        RunFrames(30);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
