using Thornwick.UI;
using ZuEngine.Audio;
using ZuEngine.Poses;
using ZuGameClient;
using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>The things in a stage that do something: barriers, beacons, lanterns and chests.</summary>
public sealed class StageProps(ContentSet content) : IContentModule
{
    const float BarrierHeight = 3;

    readonly TownKit kit = content.Use<TownKit>();
    readonly Materials materials = content.Use<Materials>();
    readonly Particles particles = content.Use<Particles>();
    readonly Sounds sounds = content.Use<Sounds>();
    readonly Indicators indicators = content.Use<Indicators>();

    /// <summary>A trigger round a point of the floor.</summary>
    public static Entity Volume(string name, float radius) => new Entity(name).OnLayer(GameLayer.Volume)
        .With(new SphereCollider { isTrigger = true, center = new(0, 0.8f, 0), radius = radius });

    /// <summary>
    /// How far out from a barrier's line, on either side, its unseen wall keeps heroes and enemies: a hero with its back
    /// to the thorns themselves had the camera stopped at its head, and with this much room the camera rests far
    /// enough back to show it. A quarter of a metre less left a hero backed square into a shut gate's thorns with the
    /// camera, level at the pivot's height, so near that the frame held less than half of it. Runners that rise with
    /// the thorns mark where the wall stands.
    /// </summary>
    const float BarrierReach = 1.6f;

    /// <summary>Vines along x, which shoot up whenever they are shown.</summary>
    public Entity Barrier(float width, int layer = GameLayer.Barrier)
    {
        int count = Maths.CeilingToInt(width / 0.55f);
        var vines = new Entity("Vines").Holding(Enumerable.Range(0, count).Select(i =>
        {
            // The end ones lean inwards, over the unseen wall, and not out past the thorns' reach for the camera.
            float lean = i % 2 == 0 && i < count - 1 ? 0.7f : -0.7f, top = BarrierHeight * (0.7f + 0.1f * (i % 4));
            var vine = kit.ThornVine(0.15f, new(0, -0.2f, 0), new(lean * 0.6f, top * 0.35f, 0.15f),
                new(lean * 0.2f, top * 0.7f, -0.15f), new(lean, top, 0));
            vine.isStatic = false;
            return vine.At(width * ((i + 0.5f) / count - 0.5f), 0, 0);
        }).Concat(Runners(width, 1)).Concat(Runners(width, -1)));
        // Heroes and enemies meet the unseen wall, and the camera meets the thorns, which are no thicker.
        var barrier = new Entity("Barrier").OnLayer(layer).With(TownKit.Block(width, 8, 2 * BarrierReach)).Holding(
            TownKit.Canopy(width, BarrierHeight + 0.4f, 0.56f, new(0, (BarrierHeight + 0.4f) / 2, 0)),
            vines,
            Glow(Plate(Palette.thorn, width, BarrierHeight).At(0, BarrierHeight / 2, 0).TwoSided(),
                BarrierHeight, 0.35f),
            new Entity("Light").At(0, 1.2f, 0)
                .With(new Light { color = Palette.thorn, range = width + 2, intensity = 1.1f }));
        var rest = new KeyPose();
        var rise = new ClipBuilder(barrier, "Rise", 0.5f)
            .Key(0, rest.Move("Vines", 0, -BarrierHeight, 0)).Key(0.7f, rest.Move("Vines", 0, 0.15f, 0)).Key(1, rest)
            .Build();
        return barrier.With(
            new ClipPlayer { clips = [rise], playsWhenEnabled = true },
            new SoundEmitter { identifier = sounds.gate.identifier });
    }

    /// <summary>
    /// Low vines along the ground on one side of a barrier, where its unseen wall stops heroes, so that a hero stopped
    /// there has the thorns' spread at its heels.
    /// </summary>
    IEnumerable<Entity> Runners(float width, float side)
    {
        const float Length = 3.5f, Overlap = 0.3f;
        int count = Maths.CeilingToInt(width / Length);
        float each = width / count, line = side * (BarrierReach - 0.3f);
        for (int i = 0; i < count; i++)
        {
            float from = -width / 2 + i * each - Overlap, to = from + each + 2 * Overlap;
            float wiggle = (i % 2 == 0 ? 0.08f : -0.08f) * side;
            var runner = kit.ThornVine(0.14f, new(from, 0.12f, line), new(from + (to - from) * 0.3f, 0.26f, line + wiggle),
                new(from + (to - from) * 0.65f, 0.16f, line - wiggle), new(to, 0.22f, line));
            runner.isStatic = false;
            yield return runner;
        }
    }

    /// <summary>
    /// A ring of light, and the flag that leads to it. The flag stands within the ring's glow rather than over a
    /// hero's head: a player walking to the goal looks down on the ground before the hero, and a flag held high left
    /// the top of the view and was pinned to the edge with its arrow while its ring lay in plain view.
    /// </summary>
    public Entity Beacon() =>
        new Entity("Beacon").Holding(LightRing(Palette.amber, 1.4f), Marker(indicators.goal, 0.6f));

    /// <summary>
    /// Catches when a hero walks up to it, once the counting has started. It catches from a good way off: a hero who
    /// lights it turns back the way it came, and nearer the post the camera behind it came to rest on the pole.
    /// </summary>
    public Entity Lantern(CounterCondition counter)
    {
        // Its marker stands within the ring, as a goal's flag does, rather than over the lamp.
        const float Reach = 2.5f;
        var lure = new Entity("Lure").Holding(LightRing(Palette.mana, Reach - 0.1f), Marker(indicators.errand, 0.6f));
        var post = kit.TallLantern(out var flame);
        flame.With(new SoundEmitter { identifier = sounds.heal.identifier });
        var trigger = new CountingTrigger { counterCondition = counter, visualObject = lure, countedObject = flame };
        return Volume("Lantern", Reach).With(new NetworkObject(), trigger).Holding(lure, post);
    }

    /// <summary>It glimmers until a hero comes close enough to open it.</summary>
    public Entity Chest()
    {
        var model = content.Use<ChestModel>();
        var box = model.Create().OnLayer(GameLayer.Scenery).With(TownKit.Block(1, 0.7f, 0.66f)).Holding(
            new Entity("Lure").Holding(LightRing(Palette.amber, 0.95f)),
            new Entity("Burst").At(0, 0.7f, 0).Inactive()
                .With(particles.Sparks(Palette.amber, 28, 4),
                    new SoundEmitter { identifier = sounds.chestOpen.identifier }));
        box.With(new SimpleAnimator { switches = [new() { name = "Open", on = chestOpening, off = model.close }] });

        var reached = new AnyPlayerReachedCondition();
        return Volume("Chest Box", 1.6f).With(reached, new GameChestBox { chestBoxContent = box, condition = reached })
            .Holding(box);
    }

    Clip chestOpening => field ??= new()
    {
        name = "Chest Opening",
        length = content.Use<ChestModel>().open.length,
        tracks = content.Use<ChestModel>().open.tracks,
        curves =
        [
            new() { path = "Lure", curve = Curve.Constant(0) },
            new() { path = "Burst", curve = Curve.Linear((0, 0), (0.5f, 1)) },
        ],
    };

    static Entity Marker(LocationIndicator template, float height) => new Entity("Marker").At(0, 1, 0).With(
        new DestinationIndication
        {
            locationIndicatorTemplate = template,
            floorLayer = LayerMask.Of(GameLayer.Ground),
            floorOffset = height
        });

    Entity LightRing(Color color, float radius) => new Entity("Ring").Holding(
        Glow(Lathe(color, 20, (radius, 0.02f), (radius, 0.9f)).TwoSided(), 0.9f, 0.22f),
        new Entity("Motes").At(0, 1, 0).With(particles.Fireflies(color, new(radius * 1.5f), rate: 6)),
        new Entity("Light").At(0, 1.3f, 0).With(new Light { color = color, range = 4, intensity = 0.6f }));

    /// <summary>Light that fades away towards a height.</summary>
    Entity Glow(Shape shape, float height, float strength) => shape
        .Painted((point, color) => color.Shaded(strength * Maths.InverseLerp(height, 0, point.Y)))
        .ToEntity("Glow", materials.light);
}
