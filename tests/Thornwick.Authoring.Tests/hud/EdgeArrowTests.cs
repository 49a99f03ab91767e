using Thornwick.UI;
using ZuEngine.Audio;
using ZuEngine.Story;
using ZuEngine.UI;

namespace Thornwick.Authoring.Tests;

public sealed class EdgeArrowTests : ScreenTest
{
    [Theory]
    [MemberData(nameof(windowSizes))]
    public void A_marker_pinned_to_the_edge_is_never_under_the_captains_remarks(int width, int height)
    {
        var (indicators, canvas, _) = ShowMarkers(width, height);
        var box = content.Use<DialogueBox>();
        var story = ShowCopy(box.Remarks(DialogueBox.Block("Talk",
            new Say { line = "Get your bearings, Wren, and meet me at the bridge." })));
        Assert.True(story.Get<Flowchart>().Execute("Talk"));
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

    [Theory]
    [MemberData(nameof(windowSizes))]
    public void The_captains_remarks_leave_the_controls_and_the_cards_in_view(int width, int height)
    {
        host.size = new(width, height);
        var hud = ShowCopy(content.Use<Hud>().Canvas());
        foreach (var card in hud.FindAllInChildren<PlayerCardUI>()) card.content.isActive = true;
        var story = ShowCopy(content.Use<DialogueBox>().Remarks(DialogueBox.Block("Talk",
            new Say { line = "The gate holds! I have seen worse first nights. Mine, for one." })));
        Assert.True(story.Get<Flowchart>().Execute("Talk"));
        RunFrames(2);
        var remarks = story.Get<DialogueWriter>().box.rect.screenArea;
        Assert.True(remarks.size.X > 0, "the remarks are drawn");
        foreach (string name in controls)
            Assert.False(Meet(Drawn(Named(hud, name), withChildren: true), remarks), $"the remarks cover {name}");
    }

    /// <summary>What the player presses or reads at the screen's foot, which nothing pinned may cover.</summary>
    static readonly string[] controls =
        ["Sprint", "Jump", "Dash", "TargetLock", "CardA", "CardB", "CardC", "Ammunition", "Reload", "Fire"];

    [Theory]
    [MemberData(nameof(windowSizes))]
    public void A_marker_pinned_to_the_edge_never_covers_a_widget_of_the_HUD(int width, int height)
    {
        host.size = new(width, height);
        var indicators = content.Use<Indicators>();
        var hud = ShowCopy(content.Use<Hud>().Canvas(content.Use<Hud>().TutorialTips()));
        var covered = ShowEveryWidget(hud);
        var canvas = Scenes.FindFirst<IndicatorCanvas>()!;
        canvas.SetupMainCamera(new Entity("Camera").Add<Camera>());

        // Things all round the camera, above, below and level with it: near, where a marker is drawn at its largest,
        // and far, where its distance reads widest. The ones out of view are pinned all along the edge.
        var faults = new List<string>();
        int pinned = 0;
        foreach (float distance in new[] { 4f, 120f })
        {
            for (int pitch = -80; pitch <= 80; pitch += 10)
            {
                var made = new List<(Indicator marker, UIRect arrow, Text? text, Vector3 at)>();
                for (int yaw = 0; yaw < 360; yaw += 4)
                {
                    var at = Quaternion.Euler(pitch, yaw, 0) * Vector3.forward * distance;
                    var goal = canvas.InstantiateIndicator(indicators.goal, at)!;
                    var enemy = canvas.InstantiateIndicator(indicators.edgeArrow, at)!;
                    made.Add((goal, goal.arrow!, goal.distanceText, at));
                    made.Add((enemy, enemy.arrow, null, at));
                }

                RunFrames(2);
                foreach (var (marker, arrow, text, at) in made)
                {
                    if (!arrow.entity.isActiveInScene || !marker.isVisualContentEnabled) continue;

                    pinned++;
                    var badge = Drawn(marker.visualContent.transform.GetChild(0).GetChild(0).entity);
                    var tip = Drawn(arrow.entity, withChildren: true);
                    Assert.True(badge.size.X > 0 && tip.size.X > 0, $"the {marker.entity.name} for {at} is drawn");
                    List<Rect> parts = [badge, tip];
                    if (text != null) parts.Add(Drawn(text.entity));
                    foreach (var (name, area) in covered)
                    {
                        if (parts.Any(part => Meet(part, area)))
                            faults.Add($"{marker.entity.name} for {at:0.#} over {name}");
                    }
                }

                foreach (var (marker, _, _, _) in made) canvas.DestroyIndicator(marker);
            }
        }

        Assert.True(pinned > 1000, $"only {pinned} markers were pinned");
        var byWidget = faults.GroupBy(fault => fault[(fault.LastIndexOf(" over ", StringComparison.Ordinal) + 6)..])
            .Select(each => $"{each.Key} under {each.Count()}, such as the {each.First()}");
        Assert.True(faults.Count == 0, $"pinned markers cover the HUD: {string.Join("; ", byWidget)}");
    }

    [Theory]
    [MemberData(nameof(windowSizes))]
    public void A_goal_in_plain_view_behind_a_widget_of_the_HUD_is_drawn_under_it(int width, int height)
    {
        host.size = new(width, height);
        var indicators = content.Use<Indicators>();
        var hud = ShowCopy(content.Use<Hud>().Canvas(content.Use<Hud>().TutorialTips()));
        var widgets = ShowEveryWidgetItself(hud);
        var canvas = Scenes.FindFirst<IndicatorCanvas>()!;
        var camera = new Entity("Camera").Add<Camera>();
        canvas.SetupMainCamera(camera);

        // A flag a few metres off, seen right where each widget stands, as one low in the view stands by the clip.
        var faults = new List<string>();
        foreach (var (name, widget) in widgets)
        {
            var area = Drawn(widget, withChildren: true);
            var seen = area.center / new Vector2(width, height);
            var place = camera.ViewportToWorld(new(seen, 5));
            if (Vector2.Distance(camera.WorldToScreen(place).xy, area.center) > 1)
                place = camera.ViewportToWorld(new(seen.X, 1 - seen.Y, 5));
            var goal = canvas.InstantiateIndicator(indicators.goal, place)!;
            RunFrames(2);
            Assert.True(goal.isVisualContentEnabled && !goal.arrow!.entity.isActive,
                $"the goal behind the {name} is in view");
            AssertNear(new(area.center, 0), new(goal.rectTransform.position.xy, 0), tolerance: 1);
            if (!IsDrawnBefore(goal.transform, widget.transform)) faults.Add(name);
            canvas.DestroyIndicator(goal);
        }

        Assert.True(faults.Count == 0, $"a goal in view is drawn over {string.Join(", ", faults)}");
    }

    [Theory]
    [MemberData(nameof(windowSizes))]
    public void The_cut_in_and_a_tip_stand_clear_of_what_shows_with_them(int width, int height)
    {
        host.size = new(width, height);
        var widgets = ShowEveryWidget(ShowCopy(content.Use<Hud>().Canvas(content.Use<Hud>().TutorialTips())))
            .ToDictionary(each => each.name, each => each.area);
        // Well apart from the buttons, the cards and the clip under it, and not under the banner of a cast soon after
        // the start; and the first tip not under the start banner.
        float room = 40 * height / 720f;
        var cutIn = widgets["Cut-in"];
        var around = new Rect(cutIn.min - new Vector2(room), cutIn.size + new Vector2(2 * room));
        foreach (string name in controls)
            Assert.False(Meet(around, widgets[name]), $"the cut-in stands within {room} of {name}");
        foreach (string name in new[] { "Start Banner", "Pause", "Remaining Time" })
            Assert.False(Meet(cutIn, widgets[name]), $"the cut-in meets the {name}");
        Assert.False(Meet(widgets["Look Tip"], widgets["Start Banner"]), "the start banner covers the first tip");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void No_two_widgets_of_the_HUD_that_show_at_once_lie_over_each_other(int width, int height)
    {
        // The canvas keeps its height in units on a window wider than its own shape and its width on a narrower one, so
        // that the widgets pinned to the sides and those in the middle come nearer or part with the window's shape.
        host.size = new(width, height);
        var hud = ShowCopy(content.Use<Hud>().Canvas(content.Use<Hud>().TutorialTips()));
        var story = ShowCopy(content.Use<DialogueBox>().Remarks(DialogueBox.Block("Talk", new Say
        {
            // The longest remark that a stage makes, which the box grows up from the controls to hold.
            speaker = "Captain Orrin",
            line = "And break both watchstones. Put a hedge between you when they start to glow.",
        })));
        Assert.True(story.Get<Flowchart>().Execute("Talk"));

        // In Spanish too, whose words and key names run longer.
        Localization.AddSource(new()
        {
            languages = ["English", "Spanish"],
            entries = [.. content.terms.Select(term => new LocalizationSource.Entry
            {
                term = term.Key, texts = [term.Value.english, term.Value.spanish],
            })],
        });
        var faults = new List<string>();
        foreach (string language in new[] { "English", "Spanish" })
        {
            Localization.language = language;
            var widgets = ShowEveryWidget(hud).ToList();
            widgets.Add(("Remarks", Drawn(story.Get<DialogueWriter>().box, withChildren: true)));
            for (int i = 0; i < widgets.Count; i++)
            {
                Assert.True(widgets[i].area.size is { X: > 0, Y: > 0 }, $"the {widgets[i].name} is drawn");
                for (int j = i + 1; j < widgets.Count; j++)
                {
                    var (one, other) = (widgets[i], widgets[j]);
                    if (Meet(one.area, other.area) && !ShownApart(one.name, other.name))
                        faults.Add($"in {language}, {one.name} {Spans(one.area)} and {other.name} {Spans(other.area)}");
                }
            }
        }

        Assert.True(faults.Count == 0, $"at {width} x {height} these lie over each other: {string.Join("; ", faults)}");
    }

    /// <summary>
    /// Widgets that stand in one place but never show at the same time: the tutorial shows one tip at a time, and a
    /// stage shows one banner at a time, its start long gone by the time that it is cleared or lost. Neither the death
    /// screen, the pause menu, the results nor an item's pop-up are among the widgets at all: each lies over the whole
    /// screen on a scrim of its own. Nor is the target's marker, which follows what it marks, nor the targeting zone, which frames
    /// the whole view with its corners in the screen's very corners, outside the markers' lane.
    /// </summary>
    static bool ShownApart(string one, string other) =>
        (one.EndsWith(" Tip", StringComparison.Ordinal) && other.EndsWith(" Tip", StringComparison.Ordinal))
        || (one.EndsWith(" Banner", StringComparison.Ordinal) && other.EndsWith(" Banner", StringComparison.Ordinal));

    [Theory]
    [MemberData(nameof(windowSizes))]
    public void An_enemy_in_plain_view_gets_no_arrow_and_the_markers_over_it_still_show(int width, int height)
    {
        var (indicators, canvas, camera) = ShowMarkers(width, height);
        RunFrames(2);

        // High on the screen, as the head of a Thornling close to the camera is, low down at the hero's feet, by the
        // sides and in the corners, among the cards and the weapon at the foot of the screen: all in plain view.
        Vector2[] places =
        [
            new(0.6f, 0.75f), new(0.3f, 0.7f), new(0.5f, 0.08f), new(0.95f, 0.5f), new(0.05f, 0.3f), new(0.9f, 0.9f),
            new(0.2f, 0.15f), new(0.75f, 0.1f), new(0.93f, 0.08f),
        ];
        foreach (var seen in places)
        {
            var place = camera.ViewportToWorld(new(seen, 6));
            var arrow = canvas.InstantiateIndicator(indicators.edgeArrow, place)!;
            var goal = canvas.InstantiateIndicator(indicators.goal, place)!;
            var digit = canvas.InstantiateIndicator(Scenes.FindFirst<DigitIndicatorCanvas>()!.digitIndicatorTemplate, place)!;
            RunFrames(2);
            Assert.False(arrow.isVisualContentEnabled, $"an enemy seen at {seen} has an edge arrow");
            Assert.False(goal.arrow!.entity.isActive, $"a goal seen at {seen} is pinned to the edge");
            AssertNear(new(camera.WorldToScreen(place).xy, 0), new(goal.rectTransform.position.xy, 0), tolerance: 0.5f);
            Assert.True(digit.isContentEnabled, $"a hit seen at {seen} shows no digit");
            foreach (var made in new Indicator[] { arrow, goal, digit }) canvas.DestroyIndicator(made);
        }
    }

    [Theory]
    [MemberData(nameof(windowSizes))]
    public void A_goal_or_lantern_whose_ring_is_in_view_has_its_marker_there_rather_than_at_the_edge(int width, int height)
    {
        var (_, canvas, camera) = ShowMarkers(width, height);
        new Entity("Floor").OnLayer(GameLayer.Ground).With(TownKit.Block(200, 1, 200)).At(0, -1, 0)
            .MoveTo(Scenes.active!);
        // Where a hero's camera stands, looking down on the ground before the hero as a player walking to a goal does.
        camera.transform.position = new(0, 2.3f, 0);
        var props = content.Use<StageProps>();
        var makers = new (string what, Func<Entity> make)[]
        {
            ("goal", props.Beacon), ("lantern", () => props.Lantern(new CounterCondition { targetCount = 1 })),
        };
        foreach (var (what, make) in makers)
        {
            foreach (float pitch in new[] { 10f, 20f, 30f })
            {
                camera.transform.rotation = Quaternion.Euler(pitch, 0, 0);
                foreach (float seen in new[] { 0.3f, 0.5f, 0.65f })
                {
                    var ray = camera.RayThroughViewport(new(0.5f, seen));
                    var ring = ray.origin + ray.direction * (-ray.origin.Y / ray.direction.Y);
                    var thing = make().At(ring);
                    thing.MoveTo(Scenes.active!);
                    thing.FindInChildren<CountingTrigger>()?.OnStartCounting();
                    RunFrames(2);
                    var marker = Scenes.FindAll<LocationIndicator>()
                        .Single(each => each.distanceText != null && each.GetTrackedPosition() != null);
                    Assert.False(marker.arrow!.entity.isActive,
                        $"the {what} of a ring seen at {seen} of the height, {pitch}° down, is pinned to the edge");
                    thing.Destroy();
                    RunFrames(2);
                }
            }
        }
    }

    /// <summary>
    /// A Thornling that bites the hero stands a stride off its body, ahead, beside or behind it to the side, where the
    /// camera over the hero's shoulder shows it low in the view, next to the hero. What the player reads at the
    /// screen's foot must not stand over it there, or the fight goes on under the cards and the clip.
    /// </summary>
    [Theory]
    [MemberData(nameof(windowSizes))]
    public void A_Thornling_biting_the_hero_is_not_under_the_cards_or_the_clip(int width, int height) =>
        ExpectInView(width, height, reach: 1.7f, bearings: Enumerable.Range(-10, 21).Select(step => step * 15f));

    /// <summary>
    /// Further off, ahead and to the right, a Thornling on its way to the hero, or the flag that the hero runs to,
    /// stands on the ground line just right of the middle of the view, where the card tray over the weapon must not
    /// hide it.
    /// </summary>
    [Theory]
    [MemberData(nameof(windowSizes))]
    public void A_Thornling_coming_down_the_street_to_the_right_is_not_under_the_cards(int width, int height) =>
        ExpectInView(width, height, reach: 7, bearings: [10, 20, 30, 40]);

    void ExpectInView(int width, int height, float reach, IEnumerable<float> bearings)
    {
        const float Half = 0.5f, Low = 0.3f, High = 1.2f;
        host.size = new(width, height);
        var widgets = ShowEveryWidget(ShowCopy(content.Use<Hud>().Canvas(content.Use<Hud>().TutorialTips())));
        var reading = widgets.Where(each => each.name is "CardA" or "CardB" or "CardC" or "Ammunition" or "Reload")
            .ToArray();
        var rig = content.Use<PlayerRig>().Roots()[0].FindInChildren<PlayerCameraController>()!;
        rig.SetCameraState(HeroFraming.framings.Single(state => state.name == "Exploring"));

        var faults = new List<string>();
        foreach (float pitch in new[] { 0f, 20f })
        {
            rig.SetRotation(0, pitch);
            for (int frame = 0; frame < 10; frame++)
            {
                RunFrames();
                rig.UpdateCameraState(Clock.deltaTime);
                rig.UpdateCameraRotation(0, Clock.deltaTime);
                rig.UpdateCameraPosition(Vector3.Zero, Vector3.forward, Clock.deltaTime);
            }

            foreach (float bearing in bearings)
            {
                var middle = Quaternion.AngleAxis(bearing, Vector3.up) * Vector3.forward * reach;
                int under = 0, seen = 0;
                for (int column = -1; column <= 1; column++)
                {
                    for (int row = 0; row <= 3; row++)
                    {
                        var point = middle + new Vector3(column * Half, Maths.Lerp(Low, High, row / 3f), 0);
                        var screen = rig.camera.WorldToScreen(point);
                        if (screen.Z <= 0 || screen.X < 0 || screen.X > width || screen.Y < 0 || screen.Y > height)
                            continue;

                        seen++;
                        if (reading.Any(each => Inside(each.area, screen.xy))) under++;
                    }
                }

                if (seen > 0 && under * 2 > seen)
                    faults.Add($"{under} of {seen} points at {bearing}° with the view {pitch}° down");
            }
        }

        Assert.True(faults.Count == 0,
            $"a Thornling {reach} m off is mostly under the cards or the clip: {string.Join("; ", faults)}");

        static bool Inside(Rect area, Vector2 point) =>
            point.X >= area.min.X && point.X <= area.max.X && point.Y >= area.min.Y && point.Y <= area.max.Y;
    }

    /// <summary>
    /// Every widget of a stage's HUD that stays up while the player fights, each shown at once as a stage shows it
    /// from time to time: a hero with skills and a full party, a cast's cut-in, the clock, each tip and the banners.
    /// </summary>
    static (string name, Rect area)[] ShowEveryWidget(Entity hud) =>
        [.. ShowEveryWidgetItself(hud).Select(each => (each.name, area: Drawn(each.widget, withChildren: true)))];

    /// <summary>The same widgets themselves, shown and come to rest.</summary>
    static (string name, Entity widget)[] ShowEveryWidgetItself(Entity hud)
    {
        // What these show and hide by the local player, the game manager or the tutorial is left alone, and the
        // banners' fanfares, which have no sounds here, are not played.
        foreach (var driver in hud.FindAllInChildren<Behaviour>(includeInactive: true))
        {
            if (driver is MemberStatusManager or PlayerStaminaUI or AbilityCastUI or RemainingTimeUI
                or GameplayTutorialManager or SoundEmitter) driver.enabled = false;
        }

        foreach (var card in hud.FindAllInChildren<PlayerCardUI>()) card.content.isActive = true;
        foreach (var slot in hud.FindAllInChildren<PlayerStatusUI>(includeInactive: true)) slot.entity.isActive = true;
        var tips = hud.FindAllInChildren<GameplayTutorialManager>().Single();
        List<(string name, Entity widget)> widgets =
        [
            .. controls.Select(name => (name, Named(hud, name))),
            .. hud.FindAllInChildren<PlayerStatusUI>().Select((panel, i) => (i == 0 ? "Hero" : $"Member {i}", panel.entity)),
            ("Pause", Named(hud, "Pause")), ("Stamina", hud.FindAllInChildren<PlayerStaminaUI>().Single().content),
            ("Cut-in", hud.FindAllInChildren<AbilityCastUI>().Single().content),
            ("Remaining Time", hud.FindAllInChildren<RemainingTimeUI>().Single().content),
            ("Look Tip", tips.lookTips.Single()), ("Move Tip", tips.moveTips.Single()),
            ("Jump Tip", tips.jumpTips.Single()), ("Dash Tip", tips.dashTips.Single()),
            ("Fire Tip", tips.attackTips.Single()), ("Card Tip", tips.skillTips.Single()),
            ("Start Banner", hud.FindAllInChildren<PveMissionStartUI>().Single().content),
            ("Cleared Banner", hud.FindAllInChildren<PveMissionCompleteUI>().Single().content),
            ("Failed Banner", hud.FindAllInChildren<PveMissionFailedUI>().Single().content),
        ];
        foreach (var (_, widget) in widgets) widget.isActive = true;

        // Long enough for those that slide or pop in to come to rest.
        RunFrames(90);
        return [.. widgets];
    }

    /// <summary>Whether one widget is drawn before another, which is then drawn over it.</summary>
    static bool IsDrawnBefore(Transform one, Transform other)
    {
        var chain = new List<Transform>();
        for (var each = other; each != null; each = each.parent) chain.Add(each);
        for (Transform? each = one, child = null; each != null; child = each, each = each.parent)
        {
            int index = chain.IndexOf(each);
            if (index < 0) continue;

            // Under the ancestor that they share, the one whose branch comes first is drawn first.
            return index != 0 && child != null && child.siblingIndex < chain[index - 1].siblingIndex;
        }

        return false;
    }

    // The badge, and the point that turns about it.
    static void ExpectClear(Indicator marker, UIRect arrow, Rect remarks, string what)
    {
        var badge = marker.visualContent.transform.GetChild(0).GetChild(0).entity.rect.screenArea;
        var tip = arrow.entity.transform.GetChild(0).entity.rect.screenArea;
        Assert.True(badge.size.X > 0 && arrow.entity.isActiveInScene, $"{what} is pinned to the edge");
        Assert.False(Meet(badge, remarks) || Meet(tip, remarks), $"{what} is under the box");
    }

    /// <summary>The upright rectangle round a widget as drawn, turned or not, and round its children too if asked.</summary>
    static Rect Drawn(Entity widget, bool withChildren = false)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var rect in withChildren ? widget.FindAllInChildren<UIRect>() : new List<UIRect> { widget.rect })
        {
            var area = rect.area;
            if (area.size.X <= 0 || area.size.Y <= 0) continue;

            foreach (var corner in new[] { area.min, area.max, new(area.min.X, area.max.Y), new(area.max.X, area.min.Y) })
            {
                var point = rect.ToWorldPoint(new(corner, 0)).xy;
                (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
            }
        }

        return new(min, max - min);
    }

    static string Spans(Rect area) => FormattableString.Invariant(
        $"({area.min.X:0}..{area.max.X:0}, {area.min.Y:0}..{area.max.Y:0})");

    static bool Meet(Rect one, Rect other) => one.Intersect(other).size is { X: > 0, Y: > 0 };

    /// <summary>The markers' layer on a screen of this size, seen through a camera of its own.</summary>
    (Indicators indicators, IndicatorCanvas canvas, Camera camera) ShowMarkers(int width, int height)
    {
        host.size = new(width, height);
        var indicators = content.Use<Indicators>();
        Show(indicators.Layer());
        var canvas = Scenes.FindFirst<IndicatorCanvas>()!;
        var camera = new Entity("Camera").Add<Camera>();
        canvas.SetupMainCamera(camera);
        return (indicators, canvas, camera);
    }
}
