using ZuEngine.Navigation;
using ZuUtility;

namespace Thornwick.Authoring;

/// <summary>Gathers what a fighting stage is made of, and turns it into a scene; docs/stages.md is the guide.</summary>
public sealed class StageBuilder
{
    readonly ContentSet content;
    readonly GameStage item;
    readonly StageProps props;
    readonly List<Entity> roots = [];
    readonly List<SceneSegmentSetting> segments = [];

    /// <param name="start">Where the heroes appear.</param>
    /// <param name="podium">
    /// Where the hero poses behind the result pages: with five clear metres in front, and the stage's end out of sight.
    /// </param>
    public StageBuilder(ContentSet content, GameStage item, Spot start, Spot podium)
    {
        (this.content, this.item, props) = (content, item, content.Use<StageProps>());
        flow = new(content, $"{item.name} Flow");
        this.start = Arrival("Start", start);
        this.start.dontSetAsActive = false;
        roots.Add(podium.Place(content.Use<VictoryScenes>().Podium()));
    }

    /// <summary>Has waited for the game to start and for the hero to appear; it must be led to its end.</summary>
    public FlowBuilder flow { get; }

    public SpawnPointProvider start { get; }

    /// <summary>Shown with the HUD, such as the tutorial's tips.</summary>
    public List<Entity> hudExtras { get; } = [];

    string bundle => $"scenes/{item.name.ToLowerInvariant().Replace(' ', '-')}";

    /// <summary>Makes the entity a root of the stage's main scene.</summary>
    public Entity Add(Entity root)
    {
        roots.Add(root);
        return root;
    }

    /// <summary>Room for four heroes to appear side by side.</summary>
    public SpawnPointProvider Arrival(string name, Spot spot)
    {
        var points = new Entity(name)
            .Holding(((float[])[-1.5f, -0.5f, 0.5f, 1.5f]).Select(x => new Entity("Point").At(x, 0, 0)));
        var provider = new RandomSpawnPointProvider { neutralSpawnPoints = points.transform, dontSetAsActive = true };
        Add(spot.Place(points).With(provider));
        return provider;
    }

    /// <summary>A checkpoint. Fallen heroes rise again at the spot while it runs.</summary>
    public FightBuilder Fight(string name, Spot revival) =>
        new(props, Add(new Entity(name)), Arrival($"{name} Revival", revival));

    /// <summary>A checkpoint that closes the area off.</summary>
    public FightBuilder Fight(string name, FightArea area)
    {
        var fight = Fight(name, area.rally).Entrance(area.entry.middle, area.entry.width);
        return area.exit is { } exit ? fight.Barrier(exit.middle, exit.width) : fight;
    }

    /// <summary>Reached by whoever is well inside the area.</summary>
    public Goal Goal(string name, FightArea area, bool isOwn = false) =>
        Goal(name, new Spot(area.center, 0), area.radius, isOwn);

    /// <summary>
    /// A marked place that any hero can reach or, if it is the player's own, only the player's hero. A place that a
    /// hero may already have walked on past when it is marked is also reached anywhere in <paramref name="beyond"/>, a
    /// box of the world given by its middle at the ground and its size.
    /// </summary>
    public Goal Goal(string name, Spot spot, float radius = 1.6f, bool isOwn = false,
        (Vector3 middle, Vector3 size)? beyond = null)
    {
        Condition reached = isOwn ? new MyPlayerReachedCondition() : new AnyPlayerReachedCondition();
        var volume = StageProps.Volume(name, radius).With(reached);
        if (beyond is var (middle, size))
        {
            var local = Quaternion.Euler(0, -spot.yaw, 0) * (middle - spot.position);
            volume.With(new BoxCollider { isTrigger = true, center = local + Vector3.up * (size.Y / 2), size = size });
        }

        Add(spot.Place(volume));
        return new(reached, Switchable($"{name} Marker", spot.Place(props.Beacon()).Inactive()));
    }

    /// <summary>Something that the flow shows or hides on every peer. It starts as it is given.</summary>
    public SceneObject Switchable(string identifier, Entity target)
    {
        var switchable = new SceneObject { identifier = identifier, target = target };
        Add(new Entity(identifier).With(switchable).Holding(target));
        return switchable;
    }

    /// <summary>Briars across the way, until the flow hides them.</summary>
    public SceneObject Door(string identifier, Spot spot, float width) =>
        Switchable(identifier, spot.Place(props.Barrier(width)));

    /// <summary>A place where a chest box may appear; the stage's item says how many do.</summary>
    public void Chest(Spot spot) => Add(spot.Place(props.Chest()));

    /// <summary>Marked lanterns, all of which have to be lit.</summary>
    public CounterCondition Counter(string name, Spot[] spots)
    {
        var counter = new CounterCondition { targetCount = (uint)spots.Length };
        Add(StageFrame.Networked(name, counter));
        foreach (var spot in spots) Add(spot.Place(props.Lantern(counter)));
        return counter;
    }

    public CutsceneBuilder Cutscene(string identifier) => new(content, Add(new Entity(identifier)));

    /// <summary>
    /// A part of the stage in a scene of its own, with its lighting and scenery. The stage starts in the first.
    /// Fights, goals and doors stay in the main scene, so segments must not overlap in space.
    /// </summary>
    public SceneField Segment(string name, SpawnPointProvider arrival, params Entity[] scenery)
    {
        // By the time that a segment is saved it has been switched off, and there would be nothing to walk on.
        foreach (var surface in scenery.SelectMany(root => root.FindAllInChildren<NavSurface>())) surface.Bake(scenery);

        var scene = content.AddScene(bundle, $"Scenes/{item.name} {name}",
            [new Entity("Segment").With(new SceneSegment()), .. scenery]);
        segments.Add(new() { scene = scene, spawnPointProvider = arrival });
        return scene;
    }

    /// <summary>
    /// Makes the main scene, and sets it on the stage's item. A stage with segments needs no scenery here.
    /// </summary>
    public void Build(params IEnumerable<Entity> scenery)
    {
        if (segments.Count > 0)
            Add(new Entity("Segments").With(new SceneSegmentManager { sceneSegments = [.. segments] }));
        item.scene = content.AddScene(bundle, $"Scenes/{item.name}",
            [.. content.Use<StageFrame>().Roots(hudExtras), flow.Build(), .. roots, .. scenery]);
        item.leastWinSeconds = flow.leastSeconds;
    }
}

/// <summary>A place to reach, and the marker that shows while the flow waits for that.</summary>
public sealed record Goal(Condition reached, SceneObject marker);
