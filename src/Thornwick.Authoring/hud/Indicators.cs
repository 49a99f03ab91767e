using ObjectPooling;
using Thornwick.UI;
using ZuEngine.Poses;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The markers that follow things in the world: names, health bars, edge arrows, goals and damage.</summary>
public sealed class Indicators : IContentModule
{
    /// <summary>
    /// Where a marker counts as in view, in canvas units from the screen's sides, and the edge that a marker out of view
    /// is pinned to. It is the whole screen but for room enough for a pinned goal's badge, its arrow and its distance,
    /// so that a goal in plain view is marked where it is, and one pinned to the edge is drawn whole.
    /// </summary>
    const float Edge = 56;

    /// <summary>Across a goal's badge, the largest part of any marker.</summary>
    const float Badge = 44;

    /// <summary>
    /// How far in from the screen's sides a pinned marker reaches, with a little room to spare: the lane round the
    /// screen that markers run along. The controls and cards stand inside it, since the markers are drawn under them,
    /// and a goal out of view pinned under them would not be seen.
    /// </summary>
    public const float Lane = Edge + Badge / 2 + 8;

    /// <summary>How far under its badge a goal's distance hangs, and how high it reads.</summary>
    const float Drop = 36, DistanceHeight = 20;

    /// <summary>
    /// The lane along the screen's top, which is deeper than the others: a goal pinned there has its distance hanging
    /// into the screen under its badge.
    /// </summary>
    public const float TopLane = Edge + Drop + DistanceHeight + 8;

    static readonly Insets InView = new(Edge, Edge, Edge, Edge);

    readonly Ui ui;
    readonly UnitIndicator name;
    readonly HealthIndicator healthBar;
    readonly DigitIndicator digit, criticalDigit;
    readonly Sprite pointer = Sketch.Icon("Pointer", sketch => sketch
        .Stroke("M12 3l9 16-9-4-9 4z", Theme.deep, 3).Fill("M12 3l9 16-9-4-9 4z", Color.white));

    public Indicators(ContentSet content)
    {
        ui = content.Use<Ui>();
        name = Marker<UnitIndicator>("Name", marker => ui.Strong().FontSize(16).Plain().OneLine().Outlined()
            .Tint(Palette.mana).As(out marker.nameText).Grouped(out marker.nameCanvasGroup));
        healthBar = Marker<HealthIndicator>("Health Bar", HealthBar);
        edgeArrow = Marker<OffScreenEnemyIndicator>("Edge Arrow", EdgeArrow);
        goal = Marker<LocationIndicator>("Goal", marker => Pin(marker, ui.icons.flag, Palette.amber));
        errand = Marker<LocationIndicator>("Errand", marker => Pin(marker, ui.icons.lantern, Palette.mana));
        goal.clampedInsideExtent = errand.clampedInsideExtent = true;
        digit = Digit("Digit", 26);
        criticalDigit = Digit("Critical Digit", 36);
    }

    /// <summary>A flag with its distance, which stays on the screen's edge when it is out of sight.</summary>
    public LocationIndicator goal { get; }

    /// <summary>The same with a lantern, for things to collect.</summary>
    public LocationIndicator errand { get; }

    /// <summary>Points at an enemy out of sight from the screen's edge.</summary>
    public OffScreenEnemyIndicator edgeArrow { get; }

    /// <summary>A child for an enemy's template: its health bar and edge arrow.</summary>
    public Entity OverEnemy(Unit unit, float height) => new Entity("Indicators").At(0, height, 0).With(
        new HealthIndication { unit = unit, healthIndicator = healthBar },
        new IndicatorTracingTarget { indicatorTemplate = edgeArrow, unit = unit });

    /// <summary>A child for a hero's template: the name that team mates see.</summary>
    public Entity OverHero(Unit unit, float height) =>
        new Entity("Indicators").At(0, height, 0).With(new UnitIndication { unit = unit, unitIndicator = name });

    /// <summary>The layer of the HUD on which all of them are drawn.</summary>
    public Entity Layer()
    {
        var markers = ui.Layer("Markers").Fill(InView);
        Indicator[] templates = [name, healthBar, edgeArrow, goal, errand, digit, criticalDigit];
        // The canvas asks the pool before it spawns, and asking does not set a pool up.
        var pool = new SpawnPool
        {
            m_AutoInitialize = true,
            templates = [.. templates.Select(each => new PoolObjectTemplateData { template = each.entity })],
        };
        var canvas = new IndicatorCanvas { content = markers.rect, spawnPool = pool };
        return ui.Layer("Indicators", markers, ui.Layer("Pool").With(pool)).With(canvas, new DigitIndicatorCanvas
        {
            indicatorCanvas = canvas,
            digitIndicatorTemplate = digit,
            criticalIndicatorTemplate = criticalDigit,
            normalDigitColor = Theme.text,
            criticalDigitColor = Palette.amber,
            enemyNormalDigitColor = Theme.bad,
            enemyCriticalDigitColor = Palette.thorn,
        });
    }

    T Marker<T>(string title, Func<T, Entity> look) where T : Indicator, new()
    {
        var marker = new T { clampedInsideExtent = false };
        marker.visualContent = ui.Box(look(marker)).Named("Visual");
        marker.content = ui.Box(marker.visualContent).Named("Content");
        ui.Box(marker.content).Named(title).Anchor(Place.Center).With(marker);
        return marker;
    }

    Entity HealthBar(HealthIndicator marker)
    {
        var flash = ui.Picture(ui.shapes.pill).Named("Flash").Fill(-3).Grouped(out _, alpha: 0);
        var bar = ui.Pile(ui.Bar(Palette.thorn, 7).Width(76).As(out marker.healthSlider)).Pad(2)
            .Backed(ui.shapes.pill, Theme.deep).Over(flash).Grouped(out marker.healthCanvasGroup, alpha: 0);
        var flare = new ClipPlayer
        {
            clips = [new ClipBuilder(bar, "Flare", 0.35f).Drive("Flash", ClipChannel.Opacity, (0, 0.9f), (1, 0))
                .Build()],
        };
        marker.flares = [new() { animation = flare, triggerPercentage = 0.5f },
            new() { animation = flare, triggerPercentage = 0.25f }];
        return bar.With(flare);
    }

    Entity EdgeArrow(OffScreenEnemyIndicator marker)
    {
        (marker.minDistanceToAchieveFullContentScale, marker.maxDistanceToAchieveFarDistanceContentScale) = (10, 32);
        return ui.Box(
            ui.Box(ui.Icon(ui.shapes.disc, 14).Tint(Theme.bad)).Size(20).Backed(ui.shapes.disc, Theme.deep),
            Arrow(Theme.bad, 26).As(out marker.arrow).Grouped(out marker.arrowCanvasGroup));
    }

    Entity Pin(LocationIndicator marker, Sprite icon, Color color) => ui.Box(
        ui.Box(ui.Picture(ui.shapes.ring).Tint(color).Fill(), ui.Icon(icon, 24).Tint(color))
            .Size(Badge).Backed(ui.shapes.disc, Theme.deep.WithAlpha(0.7f)),
        Arrow(color, 36).As(out marker.arrow),
        ui.Strong().OneLine().Outlined().Anchor(Place.Center, 0, -Drop).As(out marker.distanceText));

    /// <summary>It turns about the marker, at a distance.</summary>
    Entity Arrow(Color color, float distance) =>
        ui.Box(ui.Icon(pointer, 30).Tint(color).Anchor(Place.Center, 0, distance)).Named("Arrow");

    DigitIndicator Digit(string title, float size) => Marker<DigitIndicator>(title, marker =>
    {
        (marker.lifeTime, marker.minDistanceToTracingTarget, marker.initialDeviation) = (1, 1, new(20, 36));
        marker.scaleCurve = Curve.Eased((0, 0.6f), (0.07f, 1.35f), (0.2f, 1), (1, 0.85f));
        marker.alphaCurve = Curve.Linear((0, 1), (0.65f, 1), (1, 0));
        return ui.Box(ui.Strong().FontSize(size).OneLine().Centered().Outlined().Fill().As(out marker.digitText))
            .Size(160, 56).As(out marker.digitTransform).Grouped(out marker.digitCanvasGroup);
    });
}
