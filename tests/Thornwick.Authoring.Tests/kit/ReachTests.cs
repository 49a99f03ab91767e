using System.Collections.Concurrent;
using ZuFsm;
using ZuUtility;

namespace Thornwick.Authoring.Tests;

/// <summary>
/// Unseen walls over footings, the goods round stalls and carts, and a fight's barriers can close a corner or a gap to
/// heroes, and a flag, a chest or a lantern set down there can then never be reached. So every stage is walked as its
/// flow goes, by the heroes' own body, from where they appear: each place that the flow waits for a hero to enter is
/// entered from where the hero stands when the flow gets there, with what the flow has switched on standing in the
/// way, and every chest is entered at some point of the flow.
/// </summary>
/// <remarks>
/// A hero stands where its flag's volume or a lantern's reach met it, and anywhere it reached in a fight when the fight
/// ends. Falling back to a fight's revival, entering the next segment and being teleported put it at the arrival's
/// points. Doors, barriers and segments stand as the flow leaves them: a fight's barriers stand only while it is fought.
/// <para>
/// A grid of cells passes what a hero's body cannot do: it fits a cell's width past a square step in a wall, where the
/// capsule, sliding along the wall, is stopped in the step's corner. So the flags and the chests are also walked to by
/// a hero's own body, its motor and its actor stepped by the game's physics, as a player walks: the flag held in the
/// view from where they stand when it shows, W held, which runs the hero beside the line from the camera over its
/// shoulder, and the way to a chest walked with Space where the body stops. A chest is also walked straight at from
/// all round it, from wherever a hero sees it with the way looking open.
/// </para>
/// </remarks>
public sealed class ReachTests : EngineTest
{
    /// <summary>How much wider than a hero's body a gap on the way to a goal must be, so that one who walks at it with
    /// some slip of the hand still passes rather than catching on a side.</summary>
    const float Room = 0.3f;

    /// <summary>
    /// How far into a flag's or a chest's volume a walk must come: one that gets in only by a hair, up against the
    /// goods round a chest, is out again at the next slip of the hand, and was never in for someone who stopped there.
    /// </summary>
    const float Depth = 0.2f;

    static readonly Lazy<ContentSet> content =
        new(() => ContentSet.Author(ContentSet.ModulesOf(typeof(ContentSet).Assembly)));

    static readonly Lazy<Dictionary<string, List<Scene>>> stages = new(Stages);
    static readonly Lazy<HeroBody> body = new(() => HeroBody.Of(content.Value));
    static readonly Lazy<HeroStride> stride = new(() => HeroStride.Of(content.Value));
    static readonly Lazy<HeroView> view = new(() => HeroView.Of(content.Value, stages.Value.Values.First()[0]));
    static readonly ConcurrentDictionary<string, StageReach> walks = [];

    /// <summary>
    /// The stages are authored with the engine stopped, as the content build authors them. The game's layer matrix
    /// decides what the hero's body meets, as it does once the game has started.
    /// </summary>
    public ReachTests()
    {
        Engine.Stop();
        _ = stages.Value;
        host.frameSeconds = Clock.PhysicsStep;
        Engine.Start(host);
        GameLayer.Install();
    }

    public static TheoryData<string> stageNames => [.. stages.Value.Keys];

    [Theory]
    [MemberData(nameof(stageNames))]
    public void EveryPlaceThatTheFlowWaitsForAndEveryChestCanBeWalkedToFromTheStart(string stage)
    {
        var reach = Walked(stage);
        Assert.True(reach.judged > 0, $"{stage} has nothing that its flow waits for a hero to enter");
        Assert.True(reach.unreached.Count == 0, $"{reach.unreached.Count} places in {stage} cannot be walked to by a"
            + $" hero:\n{string.Join("\n", reach.unreached)}");
    }

    [Theory]
    [MemberData(nameof(stageNames))]
    public void TheWayToEachGoalIsWiderThanAHeroByARoomThatNeedsNoLuck(string stage)
    {
        var reach = Walked(stage);
        Assert.True(reach.squeezes.Count == 0, $"{reach.squeezes.Count} goals of {stage} are reached only through a gap"
            + $" less than {Room} m wider than a hero:\n{string.Join("\n", reach.squeezes)}");
    }

    [Theory]
    [MemberData(nameof(stageNames))]
    public void AHeroWhoHoldsWTowardsEachFlagGetsThereAndOneWhoAlsoLeapsGetsToEachChest(string stage)
    {
        var reach = Walked(stage);
        Assert.True(reach.stops.Count == 0, $"{reach.stops.Count} walks in {stage} stop short of where they go:\n"
            + string.Join("\n", reach.stops));
    }

    /// <summary>
    /// Small rooms north of a hero on open ground, each entered by one doorway, and platforms beside it: what the
    /// walk lets a hero reach, and what only a hero who fits the gap with no room to spare.
    /// </summary>
    [Theory]
    [InlineData("a platform one step high", -5, -5, true, true)]
    [InlineData("a ledge higher than a step", 5, -5, false, false)]
    [InlineData("a room through a doorway narrower than a hero", -12, 8, false, false)]
    [InlineData("a room through a doorway a hair wider than a hero", -6, 8, true, false)]
    [InlineData("a room through a doorway with room to spare", 0, 8, true, true)]
    [InlineData("a room through a one-way barrier that lets heroes in", 6, 8, true, true)]
    [InlineData("a room through a one-way barrier that keeps heroes out", 12, 8, false, false)]
    public void AHeroWalksUpAStepThroughAGapThatItFitsAndPastAOneWayBarrierAlongItsWayOnly(string what, float x, float z, bool isReached, bool isRoomy)
    {
        Engine.Stop();
        var scene = Scene.Draft("Fixture", [.. Fixture()]);
        Engine.Start(host);
        var live = new LiveStage([scene]);
        var hero = body.Value;
        var (ground, roomy) =
            (new WalkableGround(live, hero), new WalkableGround(live, hero with { radius = hero.radius + Room / 2 }));
        var start = ground.PutDown(Vector3.Zero)!.Value;
        var target = ground.PutDown(new(x, 1, z))!.Value;

        Assert.True(ground.Walk([start]).Contains(target) == isReached, $"{what}: reached is not {isReached}");
        Assert.True(roomy.Walk([start]).Contains(target) == isRoomy, $"{what}: reached with room is not {isRoomy}");
    }

    /// <summary>
    /// A wall along x whose foot stands 0.6 m further out from partway along, and a hero beside it who holds W at a
    /// point past that a little into the wall, so that it slides along the wall: in a square step the body stops, and
    /// where a slant leads out to the step it slides on, as along the street's footings into the yard's gate.
    /// </summary>
    [Theory]
    [InlineData("a square step", false)]
    [InlineData("a step led out to along a slant", true)]
    public void AHeroSlidingAlongAWallStopsInASquareStepAndGoesOnAlongASlant(string what, bool isSlanted)
    {
        Engine.Stop();
        var scene = Scene.Draft("Fixture", [.. Wall(isSlanted)]);
        Engine.Start(host);
        GameLayer.Install();
        _ = new LiveStage([scene]);
        var walker = new HeroWalker(body.Value, stride.Value, view.Value, Engine.RunFrame);
        var aim = new Vector3(12, 0, -0.5f);

        var walk = walker.Go(new(0, 0, 0.45f), _ => aim, feet => feet.X > 10, mayLeap: false, seconds: 8);
        Assert.True(walk.isThere == isSlanted, $"{what}: the walk ends at {walk}");
    }

    /// <summary>A wall with its face on z = 0, and from x = 5 on a deeper one before it, its face at 0.6.</summary>
    static IEnumerable<Entity> Wall(bool isSlanted)
    {
        static Entity Box(Vector3 middle, Vector3 size, float yaw = 0)
        {
            var box = new Entity("Wall").OnLayer(GameLayer.Scenery).At(middle).With(new BoxCollider { size = size });
            box.transform.localRotation = Quaternion.Euler(0, yaw, 0);
            return box;
        }

        yield return new Entity("Floor").OnLayer(GameLayer.Ground).At(0, -0.5f, 0)
            .With(new BoxCollider { size = new(60, 1, 60) });
        yield return Box(new(5, 1.5f, -0.5f), new(30, 3, 1));
        yield return Box(new(12.5f, 1.5f, 0.3f), new(15, 3, 0.6f));
        // From the wall's face 1.5 m short of the step out to the step's corner, with its back in the walls.
        if (isSlanted) yield return Box(new(4.47f, 1.5f, -0.26f), new(1.62f, 3, 1.2f), yaw: -21.8f);
    }

    /// <summary>Floor, platforms and rooms; each room's one-way barrier faces north, into it, or south.</summary>
    static IEnumerable<Entity> Fixture()
    {
        static Entity Box(string name, int layer, Vector3 middle, Vector3 size, float yaw = 0)
        {
            var box = new Entity(name).OnLayer(layer).At(middle).With(new BoxCollider { size = size });
            box.transform.localRotation = Quaternion.Euler(0, yaw, 0);
            return box;
        }

        yield return Box("Floor", GameLayer.Ground, new(0, -0.5f, 0), new(60, 1, 60));
        yield return Box("Step", GameLayer.Ground, new(-5, 0.35f / 2, -5), new(2, 0.35f, 2));
        yield return Box("Ledge", GameLayer.Ground, new(5, 0.3f, -5), new(2, 0.6f, 2));
        (float middle, float doorway, float? oneWay)[] rooms =
            [(-12, 0.7f, null), (-6, 0.95f, null), (0, 1.5f, null), (6, 1.5f, 0), (12, 1.5f, 180)];
        foreach (var (middle, doorway, oneWay) in rooms)
        {
            // Walls round a room three metres across, with the doorway in the south one.
            float side = (3 - doorway) / 2;
            yield return Box("Wall", GameLayer.Scenery, new(middle, 1.5f, 9.65f), new(3.6f, 3, 0.3f));
            yield return Box("Wall", GameLayer.Scenery, new(middle - 1.65f, 1.5f, 8), new(0.3f, 3, 3.6f));
            yield return Box("Wall", GameLayer.Scenery, new(middle + 1.65f, 1.5f, 8), new(0.3f, 3, 3.6f));
            yield return Box("Wall", GameLayer.Scenery, new(middle - 1.5f + side / 2, 1.5f, 6.35f), new(side, 3, 0.3f));
            yield return Box("Wall", GameLayer.Scenery, new(middle + 1.5f - side / 2, 1.5f, 6.35f), new(side, 3, 0.3f));
            if (oneWay is { } yaw)
                yield return Box("Barrier", GameLayer.OneWay, new(middle, 1.5f, 6.35f), new(doorway, 3, 1), yaw);
        }
    }

    StageReach Walked(string stage) =>
        walks.GetOrAdd(stage, name => new StageReach(stages.Value[name], body.Value, stride.Value, view.Value));

    /// <summary>Every bundle with a flow, named by the bundle, with its scenes prepared: the main scene first.</summary>
    static Dictionary<string, List<Scene>> Stages()
    {
        Dictionary<string, List<Scene>> found = [];
        foreach (var bundle in content.Value.bundles)
        {
            List<Scene> scenes =
                [.. bundle.scenes.Select(scene => ScenePreparation.Prepare(scene, content.Value.sceneSteps))];
            var main = scenes.FindIndex(scene => scene.FindAll<GameFlowController>(includeInactive: true).Count > 0);
            if (main < 0) continue;

            found[bundle.name] = [scenes[main], .. scenes.Where((_, i) => i != main)];
        }

        return found;
    }

    /// <summary>One stage walked from its start along its flow, and what could not be reached or only narrowly.</summary>
    sealed class StageReach
    {
        readonly LiveStage live;
        readonly WalkableGround ground, roomy;
        readonly Scene main;
        readonly List<Scene> segments;
        readonly Dictionary<Collider, (bool reached, bool roomily)> chests = [];

        /// <summary>Where the way to a chest that was reached only narrowly passed its gaps, when it was.</summary>
        readonly Dictionary<Collider, string> narrowChests = [];
        readonly Dictionary<CounterCondition, HashSet<Collider>> counting = [];
        readonly HashSet<Collider> approached = [];
        readonly HashSet<string> seen = [];

        /// <summary>The flags entered so far, in the order of the flow.</summary>
        readonly List<List<Collider>> flags = [];
        readonly HeroWalker walker;
        readonly float runSpeed;

        /// <summary>Where the hero stands as the flow goes on: in the last place entered, or where it came.</summary>
        List<Cell> standing = [];

        public StageReach(List<Scene> scenes, HeroBody hero, HeroStride stride, HeroView view)
        {
            (main, segments) = (scenes[0], scenes[1..]);
            live = new LiveStage(scenes);
            var manager = main.FindAll<SceneSegmentManager>(includeInactive: true).SingleOrDefault();
            foreach (var scene in segments) live.AddSegment(scene);
            if (manager is { sceneSegments: [var first, ..] }) live.Show(SceneOf(first.scene));

            (ground, roomy) = (new(live, hero), new(live, hero with { radius = hero.radius + Room / 2 }));
            (walker, runSpeed) = (new HeroWalker(hero, stride, view, Engine.RunFrame), stride.runSpeed);
            foreach (var chest in scenes.SelectMany(scene => scene.FindAll<GameChestBox>(includeInactive: true)))
                foreach (var trigger in TriggersOf(chest.condition)) chests[trigger] = (false, false);

            var controller = main.FindAll<GameFlowController>(includeInactive: true).Single();
            var layer = controller.gameFlowGraph!.layers[0];
            var start = main.FindAll<SpawnPointProvider>(includeInactive: true).First(provider => !provider.dontSetAsActive);
            Walk(controller, layer.defaultState, Arrive(start, "the start"));

            foreach (var (trigger, (reached, roomily)) in chests)
            {
                if (!reached) Fail(trigger, "is never reached");
                else if (!roomily) Squeezed(narrowChests[trigger]);
            }
        }

        /// <summary>How many places the flow waits for a hero to enter.</summary>
        public int judged { get; private set; }

        public List<string> unreached { get; } = [];

        public List<string> squeezes { get; } = [];

        /// <summary>Walks by the hero's own body that stopped short of a flag or a chest, and where.</summary>
        public List<string> stops { get; } = [];

        void Walk(GameFlowController controller, ZuFsmState? state, List<Cell> here)
        {
            for (; state is GameFlowStateContainer { content: GameFlowState step } container;
                 state = container.transitions.FirstOrDefault()?.destinationState)
            {
                var context = controller.contextDatas.Select(data => data.context)
                    .FirstOrDefault(each => each?.stateContainer == container);
                switch (step, context)
                {
                    case (SceneObjectActivationState switching, _):
                        foreach (var identifier in switching.toActivateList) Switch(identifier, true);
                        foreach (var identifier in switching.toDeactivateList) Switch(identifier, false);
                        break;
                    case (StartCountingState, StartCountingStateContext { counterCondition: { } counter }):
                        counting[counter] = [];
                        break;
                    case (ConditionState, ConditionStateContext { condition: { } condition }):
                        here = Reach(condition, here);
                        break;
                    case (CheckPointState, CheckPointStateContext { checkPoint: { } checkPoint }):
                        here = Fight(checkPoint, here);
                        break;
                    case (SwitchSceneSegmentState switching, _):
                        live.Show(SceneOf(switching.nextSceneSegment));
                        var setting = main.FindAll<SceneSegmentManager>(includeInactive: true).Single().sceneSegments
                            .Single(each => each.scene.scenePath == switching.nextSceneSegment.scenePath);
                        here = Arrive(setting.spawnPointProvider!, $"the arrival in {switching.nextSceneSegment.sceneName}");
                        break;
                    case (TeleportState, TeleportStateContext { spawnPointProvider: { } arrival }):
                        here = Arrive(arrival, arrival.entity.path);
                        break;
                    case (EndState, _):
                        return;
                }

                // Every way out of a branch is walked, with the stage as it stands at the fork.
                foreach (var transition in container.transitions.Skip(1))
                {
                    var (saved, savedStanding, flagsEntered) = (live.Save(), standing, flags.Count);
                    var savedCounting = counting.ToDictionary(each => each.Key, each => new HashSet<Collider>(each.Value));
                    Walk(controller, transition.destinationState, here);
                    standing = savedStanding;
                    flags.RemoveRange(flagsEntered, flags.Count - flagsEntered);
                    live.Restore(saved);
                    counting.Clear();
                    foreach (var (counter, lit) in savedCounting) counting[counter] = lit;
                }
            }
        }

        /// <summary>Where the flow goes on from: where the hero stands once inside the place, or all it reached.</summary>
        List<Cell> Reach(Condition condition, List<Cell> here)
        {
            var (reached, roomily) = Region(here);
            if (condition is CounterCondition counter)
            {
                var lit = counting.GetValueOrDefault(counter) ?? [];
                foreach (var trigger in TriggersOf(counter))
                {
                    judged++;
                    if (!lit.Contains(trigger)) Fail(trigger, "cannot be lit before the flow waits for it");
                    else if (!roomily.Exists(cell => ground.Touches(cell, live.CopyOf(trigger))))
                        Squeezed(Squeeze(trigger, here));
                }

                return reached;
            }

            var triggers = TriggersOf(condition).ToList();
            if (triggers.Count == 0) return here;

            judged++;
            var inside = reached.Where(cell => triggers.Exists(trigger => ground.Touches(cell, live.CopyOf(trigger))))
                .ToList();
            if (inside.Count == 0)
            {
                Fail(triggers[0], "cannot be entered from where the hero stands when the flow waits for it");
                return reached;
            }

            if (!roomily.Exists(cell => triggers.Exists(trigger => ground.Touches(cell, live.CopyOf(trigger)))))
                Squeezed(Squeeze(triggers[0], here));
            HoldWAt(triggers, standing.Count > 0 ? standing : here);
            flags.Add(triggers);
            standing = inside;
            return inside;
        }

        /// <summary>A fight's barriers stand while it is fought; a hero that falls rises again at its revival.</summary>
        List<Cell> Fight(CheckPoint checkPoint, List<Cell> here)
        {
            foreach (var thing in checkPoint.checkPointObjects) live.Switch(thing, true);
            var (reached, _) = Region(here);
            if (checkPoint.spawnPointProvider is { } revival)
            {
                var set = reached.ToHashSet();
                foreach (var cell in Arrive(revival, $"{checkPoint.entity.path}'s revival"))
                {
                    if (!set.Contains(cell))
                        unreached.Add($"a hero revived by {checkPoint.entity.path} at {cell} stands outside the ground"
                            + " that the fight is fought on");
                }
            }

            // From anywhere that it reached in the fight, the hero may go back the way it came once the fight is won,
            // for a chest that it passed or the flasks that a fight before left: towards the flag before the one that
            // brought it to the fight.
            foreach (var thing in checkPoint.checkPointObjects) live.Switch(thing, false);
            if (flags.Count >= 2) HoldWAt(flags[^2], reached);
            return reached;
        }

        /// <summary>All that a hero reaches from there as the stage stands, and all that a roomier body reaches.</summary>
        (List<Cell> reached, List<Cell> roomily) Region(List<Cell> here)
        {
            var reached = ground.Walk(here).ToList();
            var roomily = roomy.Walk(here).ToList();
            foreach (var (counter, lit) in counting)
                foreach (var trigger in TriggersOf(counter))
                {
                    if (!lit.Contains(trigger) && reached.Exists(cell => ground.Touches(cell, live.CopyOf(trigger))))
                        lit.Add(trigger);
                }

            foreach (var (trigger, (wasReached, wasRoomy)) in chests.ToList())
            {
                var copy = live.CopyOf(trigger);
                bool isReached = reached.Exists(cell => ground.Touches(cell, copy)),
                    isRoomy = wasRoomy || roomily.Exists(cell => ground.Touches(cell, copy));
                if (isReached && !isRoomy && !narrowChests.ContainsKey(trigger))
                    narrowChests[trigger] = Squeeze(trigger, here);
                if (isReached) WalkTo(trigger, Spread(standing.Count > 0 ? standing : here, copy.bounds.center), here);
                if (isReached && approached.Add(trigger)) Approach(trigger, reached);
                chests[trigger] = (wasReached || isReached, isRoomy);
            }

            return (reached, roomily);
        }

        /// <summary>
        /// Names where the way to the place passes a gap too narrow for the roomier body: along the way that passes
        /// fewest such cells, the first cell of each stretch of them.
        /// </summary>
        string Squeeze(Collider trigger, List<Cell> here)
        {
            var copy = live.CopyOf(trigger);
            var cost = new Dictionary<Cell, int>();
            var back = new Dictionary<Cell, Cell>();
            var open = new LinkedList<Cell>();
            foreach (var cell in here)
            {
                if (cost.TryAdd(cell, 0)) open.AddLast(cell);
            }

            Cell? end = null;
            while (open.First is { } first)
            {
                open.RemoveFirst();
                var cell = first.Value;
                if (ground.Touches(cell, copy))
                {
                    end = cell;
                    break;
                }

                foreach (var next in ground.Next(cell))
                {
                    int step = roomy.Holds(next) ? 0 : 1, total = cost[cell] + step;
                    if (cost.TryGetValue(next, out int known) && known <= total) continue;

                    (cost[next], back[next]) = (total, cell);
                    if (step == 0) open.AddFirst(next);
                    else open.AddLast(next);
                }
            }

            List<string> gaps = [];
            for (var cell = end; cell is { } at; cell = back.TryGetValue(at, out var before) ? before : null)
            {
                bool isTight = !roomy.Holds(at);
                if (isTight && !(back.TryGetValue(at, out var previous) && !roomy.Holds(previous)))
                    gaps.Add(at.ToString());
            }

            return $"{Name(trigger)}: through {string.Join("; ", gaps)}";
        }

        /// <summary>
        /// Someone new holds W with the flag in the middle of the view, or a little to one side of it, from where they
        /// stand when it shows. Where the body stops and a short step to the side lets it go on, it has snagged on
        /// something that the eye passes, as a seam or a corner at the foot of a wall; where it stops against what is
        /// truly in the way, they walk round it, leaping where it stops them, as for a chest.
        /// </summary>
        void HoldWAt(List<Collider> triggers, List<Cell> from)
        {
            var copies = triggers.Select(live.CopyOf).ToList();
            var flag = copies[0].bounds.center;
            bool There(Vector3 feet) => copies.Exists(copy => ground.Touches(feet, copy, Depth));
            foreach (var start in Spread(from, flag))
            {
                if (There(start.feet)) continue;

                var across = Vector3.Cross(Vector3.up, (flag - start.feet).flat.normalized);
                foreach (float side in (float[])[0, -1, 1])
                {
                    var aim = flag + across * side;
                    var walk = walker.Go(start.feet, _ => aim, There, mayLeap: false, SecondsFor(start.feet, flag));
                    if (walk.isThere) continue;

                    string how = $"{Name(triggers[0])}: a hero who holds W at it from {start}, aiming {side:+0;-0;0} m"
                        + " to its side,";
                    if (IsCornered(walk.end, aim) && Sidestep(walk, aim, There) is { } freed)
                        Stopped($"{how} snags at {walk}, and {freed}");
                    else if (WalkTo(copies[0], There, ground.PutDown(walk.end) is { } end ? [end] : [],
                                 Spread(from, flag)) is { } stop)
                        Stopped($"{how} stops at {walk}, and walking round {stop}");
                    else continue;

                    break;
                }
            }
        }

        /// <summary>
        /// Whether the body stopped in a corner between two faces, such as a step in a wall or the seam where two
        /// pieces meet, rather than against one face that stands across the way, which someone walks round.
        /// </summary>
        bool IsCornered(Vector3 feet, Vector3 aim)
        {
            const float Sweep = 90, Every = 15, Apart = 30;
            var ahead = (aim - feet).flat.normalized;
            var origin = feet + Vector3.up * (ground.body.height / 2);
            List<Vector3> faces = [];
            for (float angle = -Sweep; angle <= Sweep; angle += Every)
            {
                var way = Quaternion.Euler(0, angle, 0) * ahead;
                if (Physics.CastRay(origin, way, out var hit, ground.body.radius + 0.2f, HeroBody.bumps,
                        TriggerRule.Ignore))
                    faces.Add(hit.normal.flat.normalized);
            }

            return faces.Exists(one => faces.Exists(other => Maths.Angle(one, other) > Apart));
        }

        /// <summary>What frees a body stopped on its way to the aim, as a short step aside does.</summary>
        string? Sidestep(HeroWalker.Walk stop, Vector3 aim, Func<Vector3, bool> there)
        {
            const float Aside = 0.6f, Freed = 2;
            var across = Vector3.Cross(Vector3.up, (aim - stop.end).flat.normalized);
            float left = Vector3.Distance(stop.end.flat, aim.flat);
            foreach (float side in (float[])[-1, 1])
            {
                var step = walker.Go(stop.end, _ => stop.end + across * side * 100, _ => false, mayLeap: false,
                    Aside / runSpeed, followsView: false);
                if (Vector3.Distance(step.end.flat, stop.end.flat) < Aside / 2) continue;

                var on = walker.Go(step.end, _ => aim, there, mayLeap: false, SecondsFor(step.end, aim));
                if (on.isThere || Vector3.Distance(on.end.flat, aim.flat) < left - Freed)
                    return $"a step of {Aside} m to its {(side < 0 ? "left" : "right")} frees it";
            }

            return null;
        }

        float SecondsFor(Vector3 from, Vector3 to) => 3 + 1.5f * Vector3.Distance(from.flat, to.flat) / runSpeed;

        /// <summary>
        /// Someone who knows where the chest is walks the way there, cutting corners as W and the mouse do, and holds W
        /// straight at it once it is close, pressing Space where the body stops, as a player does at a ledge or in a
        /// snag.
        /// </summary>
        void WalkTo(Collider trigger, List<Cell> from, List<Cell> fallback)
        {
            var copy = live.CopyOf(trigger);
            bool There(Vector3 feet) => ground.Touches(feet, copy, Depth);
            foreach (var start in from)
            {
                if (WalkTo(copy, There, [start], Spread(fallback, copy.bounds.center)) is not { } stop) continue;

                Stopped($"{Name(trigger)}: a hero who walks the way to it {stop}");
                return;
            }
        }

        /// <summary>
        /// Someone who sees a chest walks straight at it from where they see it, and jumps where they are stopped. So
        /// from each of sixteen directions round it, the farthest spot within eight metres, on the ground that the hero
        /// reaches, from which the way to it looks open is walked straight at it. An unseen wall round goods that the
        /// eye passes over stops such a walk, as one over a footing that juts out across the way.
        /// </summary>
        void Approach(Collider trigger, List<Cell> reached)
        {
            const int Directions = 16;
            const float Farthest = 8, Nearest = 2.5f, Every = 0.5f;
            string[] compass =
            [
                "north", "north-north-east", "north-east", "east-north-east", "east", "east-south-east", "south-east",
                "south-south-east", "south", "south-south-west", "south-west", "west-south-west", "west",
                "west-north-west", "north-west", "north-north-west",
            ];
            var copy = live.CopyOf(trigger);
            var foot = trigger.transform.position;
            var cells = reached.ToHashSet();
            bool There(Vector3 feet) => ground.Touches(feet, copy, Depth);
            for (int i = 0; i < Directions; i++)
            {
                var way = Quaternion.Euler(0, i * 360f / Directions, 0) * Vector3.forward;
                for (float distance = Farthest; distance >= Nearest; distance -= Every)
                {
                    if (ground.PutDown(foot + way * distance) is not { } start || !cells.Contains(start)
                        || There(start.feet) || !LooksOpen(start.feet, foot, copy))
                        continue;

                    var walk = walker.Go(start.feet, _ => foot, There, mayLeap: true, SecondsFor(start.feet, foot));
                    if (!walk.isThere)
                        Stopped($"{Name(trigger)}: a hero who sees it from {start}, {compass[i]} of it, and walks"
                            + $" straight at it, leaping where it stops, stops at {walk}");
                    break;
                }
            }
        }

        /// <summary>
        /// Whether the chest's lid is seen from a hero's eyes there, and nothing drawn stands higher than the line to it
        /// from the hero's waist: what is lower, as goods strewn on the ground or a footing, a hero steps or leaps over.
        /// Unseen walls are not seen.
        /// </summary>
        static bool LooksOpen(Vector3 feet, Vector3 chest, Collider volume)
        {
            const float Eyes = 1.6f, Waist = 1, Lid = 0.6f;
            var drawn = new LayerMask(HeroBody.bumps.bits & ~LayerMask.Of(GameLayer.Barrier, GameLayer.OneWay).bits);
            foreach (var (from, to) in (ReadOnlySpan<(float, float)>)[(Eyes, Lid), (Waist, Lid)])
            {
                var (origin, end) = (feet + Vector3.up * from, chest + Vector3.up * to);
                // Up to the edge of the volume: the chest itself stands in the way of its own foot.
                float reach = Vector3.Distance(origin, volume.bounds.ClosestPoint(origin));
                if (Physics.CastRay(origin, (end - origin).normalized, out _, reach, drawn, TriggerRule.Ignore))
                    return false;
            }

            return true;
        }

        /// <summary>Where a walk along the way into the trigger from one of those stops, or null if in.</summary>
        string? WalkTo(Collider copy, Func<Vector3, bool> there, List<Cell> from, List<Cell> fallback)
        {
            const float Close = 4;
            var way = WayTo(copy, from) ?? WayTo(copy, fallback);
            if (way == null) return null;

            const int Ahead = 8;
            int passed = 0;
            var goal = copy.bounds.center;
            Vector3 Aim(Vector3 feet)
            {
                if (Vector3.Distance(feet.flat, goal.flat) < Close) return goal;

                for (int i = passed + 1; i < Math.Min(passed + 3 * Ahead, way.Count); i++)
                {
                    if (Vector3.DistanceSquared(way[i], feet) < Vector3.DistanceSquared(way[passed], feet)) passed = i;
                }

                return passed + Ahead < way.Count ? way[passed + Ahead] : goal;
            }

            float seconds = 10 + 2 * way.Count * WalkableGround.Spacing / runSpeed;
            var walk = walker.Go(way[0], Aim, there, mayLeap: true, seconds);
            return walk.isThere
                ? null
                : $"from {way[0].X:F1}, {way[0].Y:F1}, {way[0].Z:F1}, leaping where it stops, stops at {walk}";
        }

        /// <summary>The cells of the shortest way from any of those into the trigger, as the hero's feet.</summary>
        List<Vector3>? WayTo(Collider copy, List<Cell> from)
        {
            var back = new Dictionary<Cell, Cell?>();
            var open = new Queue<Cell>();
            foreach (var cell in from)
            {
                if (back.TryAdd(cell, null)) open.Enqueue(cell);
            }

            while (open.TryDequeue(out var cell))
            {
                if (ground.Touches(cell, copy))
                {
                    List<Vector3> way = [];
                    for (Cell? at = cell; at is { } each; at = back[each]) way.Add(each.feet);
                    way.Reverse();
                    return way;
                }

                foreach (var next in ground.Next(cell))
                {
                    if (back.TryAdd(next, cell)) open.Enqueue(next);
                }
            }

            return null;
        }

        /// <summary>
        /// A few of the cells: from the nearest to the point to the farthest, evenly between, and the farthest out to
        /// either side of the way there, since a hero who came in along a wall stands at the edge of a place, and the
        /// way on from there runs along that wall.
        /// </summary>
        static List<Cell> Spread(List<Cell> cells, Vector3 point)
        {
            const int Most = 4;
            var ordered = cells.OrderBy(cell => Vector3.DistanceSquared(cell.feet, point)).ToList();
            if (ordered.Count <= Most) return ordered;

            var middle = cells.Aggregate(Vector3.Zero, (sum, cell) => sum + cell.feet) / cells.Count;
            var across = Vector3.Cross(Vector3.up, (point - middle).flat.normalized);
            var sideways = cells.OrderBy(cell => Vector3.Dot(cell.feet - middle, across)).ToList();
            return
            [
                .. Enumerable.Range(0, Most).Select(i => ordered[i * (ordered.Count - 1) / (Most - 1)])
                    .Append(sideways[0]).Append(sideways[^1]).Distinct(),
            ];
        }

        void Stopped(string text)
        {
            if (seen.Add(text)) stops.Add(text);
        }

        void Switch(string identifier, bool isActive)
        {
            var thing = main.FindAll<SceneObject>(includeInactive: true).Single(each => each.identifier == identifier);
            if (thing.target != null) live.Switch(thing.target, isActive);
        }

        /// <summary>The cells of the provider's points, failing those where no hero stands.</summary>
        List<Cell> Arrive(SpawnPointProvider provider, string name)
        {
            List<Cell> cells = [];
            var points = provider is RandomSpawnPointProvider { neutralSpawnPoints: { } parent } && parent.childCount > 0
                ? Enumerable.Range(0, parent.childCount).Select(i => parent.GetChild(i).position)
                : [provider.transform.position];
            foreach (var point in points)
            {
                if (ground.PutDown(point) is { } cell) cells.Add(cell);
                else unreached.Add($"a hero put down at {name}, {point.X:F1}, {point.Y:F1}, {point.Z:F1}, has no room");
            }

            standing = cells;
            return cells;
        }

        Scene SceneOf(SceneField field) => segments.Single(scene => scene.path == field.scenePath);

        /// <summary>What a hero enters to fulfil the condition: its own volume, or a counter's triggers.</summary>
        static IEnumerable<Collider> TriggersOf(Condition condition) => condition is CounterCondition counter
            ? counter.countingTriggers.SelectMany(trigger => trigger.entity.FindAll<Collider>())
                .Where(collider => collider.isTrigger)
            : condition is PlayerReachedCondition
                ? condition.entity.FindAll<Collider>().Where(collider => collider.isTrigger)
                : [];

        void Fail(Collider trigger, string why)
        {
            if (seen.Add($"{Name(trigger)} {why}")) unreached.Add($"{Name(trigger)} {why}");
        }

        void Squeezed(string text)
        {
            if (seen.Add(text)) squeezes.Add(text);
        }

        static string Name(Collider trigger)
        {
            var at = trigger.transform.position;
            return $"{trigger.entity.path} at {at.X:F1}, {at.Y:F1}, {at.Z:F1}";
        }
    }
}
