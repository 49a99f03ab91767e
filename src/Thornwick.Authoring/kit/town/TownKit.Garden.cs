using static Thornwick.Authoring.Solids;
using static Thornwick.Authoring.TownColors;

namespace Thornwick.Authoring;

public sealed partial class TownKit
{
    /// <summary>Grass in the distance: coarse, and nothing stands on it.</summary>
    public Entity Meadow(float width, float depth) => Shadowless(Piece($"Meadow {width}x{depth}", () =>
        Sheet(Palette.briar, width, depth, 10, 10).Mottled(0.06f)));

    /// <summary>Still water with a few lilies. Nothing collides with it.</summary>
    public Entity Water(float width, float depth) => Shadowless(Piece($"Water {width}x{depth}", () =>
        Sheet(Color.Hex(0x44709C), width, depth, (int)(width / 3), 3).Mottled(0.07f).Glowing(0.45f)
        + Repeat((int)(width / 3), i => Prism(leaf, 6, Noise.Range(0.25f, 0.45f, i), 0.02f)
            .At(Noise.Offset(new(i)) * new Vector3(width / 4, 0, depth / 2.4f)))));

    /// <summary>A grassy edge along x, which drops a metre towards +z.</summary>
    public Entity Bank(float length) => Shadowless(Piece($"Bank {length}", () =>
        Sheet(Palette.briar, length, 1.4f, (int)(length / 2), 1).At(0, 0, 0.7f).Turned(0, 45).Mottled(0.12f)));

    /// <summary>
    /// Rails on posts along a line. Shots, sight and the camera meet the posts and the rails alone, which end a hand
    /// over the upper rail, and pass between and over them as a player sees between and over them: a solid above the
    /// rails stopped the camera of a hero who looked up a little with a fence behind or beside it, where the view over
    /// the rails showed the hero, and pulled it in to the hero's head. Characters are kept off by an unseen wall a
    /// little taller and deeper.
    /// </summary>
    public Entity Fence((float x, float z) from, (float x, float z) to) => Along("Fence", from, to, 2.4f, (length, _) =>
        Piece($"Fence {length}", () => (Box(timber, 0.16f, FencePost, 0.16f).At(length / 2, FencePost / 2, 0)
                .AndMirrored()
                + Repeat(2, i =>
                    Box(wood, length, 0.12f, 0.06f).Turned(0, roll: i * 3 - 1.5f).At(0, 0.45f + i * 0.45f, 0.1f)))
            .Mottled(),
            Block(0.16f, FencePost, 0.16f, x: -length / 2), Block(0.16f, FencePost, 0.16f, x: length / 2),
            // Both rails, tilted as they are, from under the lower one's low end to over the upper one's high end.
            new BoxCollider { center = new(0, 0.675f, 0.1f), size = new(length, 0.64f, 0.08f) })
        .Holding(new Entity("Keep Off").With(Block(length + 0.2f, 1.25f, 0.3f, z: 0.05f)).OnLayer(GameLayer.Barrier)
            .Static()));

    /// <summary>The height of a fence's posts, a little over the upper rail's high end.</summary>
    const float FencePost = 1.05f;

    /// <summary>A clipped shrub in a pot: balls on a stem, or for odd variants a spire.</summary>
    public Entity Topiary(int variant = 0) => Piece($"Topiary {variant}", () =>
        Lathe(roofs[0], 6, (0.3f, 0), (0.48f, 0.55f), (0.4f, 0.55f)) + Prism(bark, 4, 0.07f, 2.2f)
        + (variant % 2 == 0
            ? Blob(foliage[2], 0.65f, 1, 0.06f, isFine: true).At(0, 1.4f, 0) + Blob(foliage[2], 0.45f).At(0, 2.45f, 0)
            : Lathe(foliage[2], 7, (0.3f, 0.7f), (0.62f, 1), (0, 2.9f))).Mottled(0.1f), Post(0.5f, 3));

    public Entity RoseBush(int variant = 0) =>
        Bush(0.8f, variant).Holding(Piece($"Roses {variant}", () => Repeat(16, i =>
        Blob(Color.Hex(i % 3 == 0 ? 0xFFF0E0u : 0xFF8FA8u), 0.11f, i).Glowing(0.7f).At(0, 0, 0.82f)
            .Turned(i * 137 + variant * 40, -5 - i * 5).At(0, 0.35f, 0))));

    public Entity Sundial() => Piece("Sundial", () =>
        Lathe(stone, 8, (1.1f, 0), (1.05f, 0.18f), (0.45f, 0.2f), (0.25f, 0.5f), (0.25f, 0.9f), (0.62f, 1.05f),
            (0.62f, 1.15f))
            .Mottled()
        + Extrude(Palette.amber, 0.04f, (-0.4f, 0), (0.4f, 0), (0.4f, 0.5f)).Glowing(0.4f).At(0, 1.15f, 0),
        Post(0.65f, 1.7f));

    /// <summary>
    /// A wide basin with a low bowl in it, all of it under the camera's line over a hero's head: a hero who fights with
    /// its back to the fountain has the camera over the water rather than stopped by a column in the middle, which
    /// pulled it in so close that the hero ran off the edges of the view. Shots, sight and the camera meet the rim at
    /// its own height and the bowl and its jets at theirs: a solid as high as the bowl out to the rim stopped the
    /// camera of a hero who looked up a little over the water, and pulled it in to the hero's head. Characters are
    /// kept off by an unseen wall as high as the bowl.
    /// </summary>
    public Entity Fountain() => Piece("Fountain", () =>
    {
        var jet = Tube(Palette.mana, 3, 0.05f, 0.09f,
            Through(2, new(0, 1.2f, 0.9f), new(0, 1.15f, 1.5f), new(0, 0.5f, 1.9f)));
        return (Lathe(stone, 12, (2.7f, 0), (2.6f, 0.6f), (2.75f, 0.8f), (2.35f, 0.8f), (2.3f, 0.4f))
                + Lathe(stone.Shaded(1.1f), 8, (0.7f, 0.4f), (0.3f, 0.7f), (0.35f, 0.85f), (1.1f, 1.05f), (0.25f, 1.05f),
                    (0.16f, 1.15f), (0.4f, 1.25f))).Mottled()
            + Prism(Palette.mana.Shaded(0.7f), 12, 2.35f, 0.6f).Glowing(0.8f) + jet.Glowing().Around(6)
            + Lathe(Palette.mana, 4, (0, 1.25f), (0.2f, 1.35f), (0, 1.5f)).Mottled(0.2f).Glowing(1.2f);
    }, Post(0.4f, 1.5f))
        .With(new MeshCollider { mesh = Shared("Fountain rim collider", () => Prism(stone, 12, 2.7f, 0.8f)) },
            new MeshCollider { mesh = Shared("Fountain bowl collider", () => Prism(stone, 12, 1.3f, 1.1f)) })
        .Holding(new Entity("Keep Off").OnLayer(GameLayer.Barrier)
                .With(new MeshCollider { mesh = Shared("Fountain collider", () => Prism(stone, 12, 2.7f, 1.3f)) })
                .Static(),
            Glow(Palette.mana, 1.8f, 10, 1.3f).At(0, 1.9f, 0),
            new Entity("Spray").At(0, 1.2f, 0).With(particles.Fireflies(Palette.mana, new(4, 1.5f, 4), rate: 10)));

    /// <summary>A handful of candles on the ground.</summary>
    public Entity Candles(int variant = 0) => Piece($"Candles {variant}", () => Repeat(5, i =>
    {
        float height = Noise.Range(0.15f, 0.5f, i, variant);
        return (Prism(Palette.parchment, 5, 0.05f, height).Glowing(0.6f)
                + Lathe(lamplight, 4, (0, 0), (0.035f, 0.05f), (0, 0.16f)).Glowing(1.4f).At(0, height, 0))
            .At(0, 0, 0.1f + i * 0.05f).Turned(i * 137 + variant * 50);
    })).Holding(Glow(Palette.amber, 0.7f, 4.5f, 1.5f).At(0, 0.55f, 0));
}
