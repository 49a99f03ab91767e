using static Thornwick.Authoring.Solids;
using static Thornwick.Authoring.TownColors;

namespace Thornwick.Authoring;

public sealed partial class TownKit
{
    /// <summary>A wall along x. From three metres up it has battlements.</summary>
    /// <summary>A wall along x. One of three metres or more has battlements, which stand out over heads.</summary>
    public Entity Wall(float length, float height = 4, float thickness = 1)
    {
        var wall = Piece($"Wall {length}x{height}x{thickness}",
            () => MasonryBlock(length, height, thickness) + Coping(length, thickness, height >= 3).At(0, height, 0),
            Block(length, height + 0.3f, thickness));
        return height >= 3 ? wall.Holding(Canopy(length, 1, thickness + 0.25f, new(0, height + 0.5f, 0))) : wall;
    }

    /// <summary>A gateway in a wall along x, with this clear width, and piers 1.5 m wide on both sides.</summary>
    public Entity Arch(float opening = 4, float height = 7, float thickness = 1.8f)
    {
        const float Pier = 1.5f, Spring = 2.6f;
        const int Stones = 11, Haunches = 4;
        float radius = opening / 2, pierX = radius + Pier / 2, width = opening + 2 * Pier, crown = Spring + radius;
        var lintel = Block(opening, height - crown, thickness);
        lintel.center += Vector3.up * crown;
        return Piece($"Arch {opening}x{height}x{thickness}", Build, lintel,
                Block(Pier, height, thickness, pierX), Block(Pier, height, thickness, -pierX))
            .Holding(Enumerable.Range(0, 2 * Haunches).Select(Haunch));

        // The masonry between the curve of the arch and the lintel, in steps that stay above the curve.
        Entity Haunch(int step)
        {
            float inner = radius * (step % Haunches) / Haunches, outer = radius * (step % Haunches + 1) / Haunches;
            float low = Spring + MathF.Sqrt(radius * radius - outer * outer);
            float side = step < Haunches ? 1 : -1;
            return Canopy(outer - inner, crown - low, thickness, new(side * (inner + outer) / 2, (low + crown) / 2, 0));
        }

        Shape Build()
        {
            var haunch = Extrude(stone.Shaded(0.8f), thickness - 0.05f, (radius, Spring), (radius, crown), (0, crown),
                (radius * 0.75f, Spring + radius * 0.75f));
            var ring = Repeat(Stones, i => Box(stone.Shaded(Noise.Range(1.1f, 1.3f, i)),
                MathF.PI * (radius + 0.2f) / Stones, i == Stones / 2 ? 0.9f : 0.6f, thickness + 0.24f, 0.05f)
                .At(0, radius + 0.15f, 0).Turned(0, roll: 180f * (i + 0.5f) / Stones - 90).At(0, Spring, 0));
            var sides = MasonryBlock(Pier, height, thickness).At(pierX, 0, 0) + haunch
                + BannerCloth(cloths[3]).At(pierX + 0.1f, height - 0.5f, thickness / 2 + 0.2f).Around(2);
            return sides.AndMirrored() + ring
                + MasonryBlock(opening, height - crown, thickness, isOnGround: false).At(0, crown, 0)
                + Coping(width, thickness, hasBattlements: true).At(0, height, 0);
        }
    }

    /// <summary>An eight-sided tower with a spire.</summary>
    public Entity Tower(float radius = 2.4f, float height = 10, int variant = 0) =>
        Piece($"Tower {radius}x{height} {variant}", () =>
    {
        float inner = radius * 0.924f, top = radius + 0.45f;
        var side = Masonry(radius * 0.766f, height, variant).Grounded(0, 3).At(0, 0, inner);
        var slit = Plate(lamplight, 0.4f, 0.9f).Glowing().At(0, height + 1.2f, top * 0.924f + 0.02f);
        return (side + slit).Around(8)
            + Lathe(stone.Shaded(1.1f), 8, (radius, height - 0.4f), (top, height + 0.3f), (top, height + 2)).Mottled()
            + Lathe(roofs.Pick(variant), 8, (top + 0.6f, 0), (top * 0.7f, radius * 0.55f),
                (top * 0.35f, radius * 1.3f), (0, radius * 2.4f))
                .Mottled(0.12f).At(0, height + 1.9f, 0);
    }, Post(radius, height + 2));

    /// <summary>
    /// A round well with no roof, hip high, with a beam across its mouth for the rope. The camera looks over a hero's
    /// head from above its rim, so a hero fighting with its back to the well still shows: a waist-high rim, and the beam
    /// on it, hid the legs of a hero leaning on the far side from a camera over the mouth.
    /// </summary>
    public Entity Well() => Piece("Well", () =>
    {
        const float Rim = 0.65f, Coping = 0.08f, Top = Rim + Coping, Course = Rim / 2;
        var course = Box(stone, 0.66f, Course, 0.32f, 0.05f).At(0, Course / 2, 0.95f).Around(10);
        var bucket = Lathe(wood, 7, (0.12f, 0), (0.16f, 0.28f)) + Lathe(iron, 7, (0.145f, 0.16f), (0.15f, 0.2f));
        return Repeat(2, i => course.Turned(i * 18).At(0, i * Course, 0)).Mottled(0.1f).Grounded(0, Rim)
            + Lathe(stone.Shaded(1.1f), 10, (1.15f, Rim), (1.15f, Top), (0.78f, Top), (0.78f, Rim)).Mottled()
            + Lathe(stone.Shaded(0.85f), 10, (1.7f, 0), (1.65f, 0.1f))
            + Prism(Palette.mana, 10, 0.85f, Rim - 0.2f).Glowing(0.9f)
            + Beam(timber, new(-1.2f, Top + 0.07f, 0), new(1.2f, Top + 0.07f, 0), 0.12f)
            + Beam(Palette.parchment, new(0, Top + 0.07f, 0), new(0, Rim - 0.18f, 0), 0.03f)
            + bucket.At(0.55f, Top, 0.8f);
    }, new MeshCollider { mesh = Shared("Well collider", () => Prism(stone, 10, 1.15f, 1)) }).Holding(
        // A camera that dipped behind the rim looked across the stones at a hero far beyond them. Its reach is a flat
        // lid a little over the rim and the beam, so that a low camera stops on the hero's side, while one at its usual
        // height, level with the crown of a hero leaning on the rim, still passes above: a dome over the mouth stopped
        // that camera at the hero's head.
        Canopy(new MeshCollider
        {
            mesh = Shared("Well cover", () => Lathe(stone, 10, (1.3f, 0), (1.3f, 1), (0, 1))),
        }),
        // Low over the water, under the heads of heroes beside the well.
        Glow(Palette.mana.Shaded(0.7f), 1, 4.5f, 1.2f).At(0, 0.55f, 0),
        new Entity("Motes").At(0, 0.9f, 0).With(particles.Fireflies(Palette.mana, new(1.2f, 0.6f, 1.2f), rate: 4)));

    public Entity Rock(float radius = 0.7f, int variant = 0) => Piece(
        $"Rock {radius} {variant}",
        () => Blob(stone, radius, variant, 0.22f).Scaled(1.1f, 0.75f, 1).At(0, radius * 0.3f, 0).Mottled()
            .Grounded(0, radius),
        new SphereCollider { radius = radius * 0.9f });

    /// <summary>
    /// Courses of blocks that face +z. Being many small faces, they also catch the light of lanterns.
    /// </summary>
    static Shape Masonry(float width, float height, int seed)
    {
        const float Joint = 0.05f;
        int rows = Math.Max(1, Maths.RoundToInt(height / 0.55f)), columns = Math.Max(1, Maths.RoundToInt(width / 1.1f));
        float step = width / columns, rise = height / rows;
        var courses = Repeat(rows, row => Plate(stone.Shaded(Noise.Range(0.92f, 1.04f, row, seed)), width, rise - Joint)
            .At(0, (row + 0.5f) * rise, 0.025f).AsTrim());
        return Plate(mortar, width, height).At(0, height / 2, 0)
            + Repeat(rows, row => Repeat(columns + row % 2, column =>
        {
            float start = (column - row % 2 * 0.5f) * step;
            float left = MathF.Max(start, 0), right = MathF.Min(start + step, width);
            var tint = Color.Lerp(stone, Color.Hex(0xB0A094), Noise.Value(column, row, 1, seed));
            return Plate(tint.Shaded(0.82f + 0.3f * Noise.Value(column, row, 0, seed)), right - left - Joint,
                rise - Joint)
                .At((left + right - width) / 2, (row + 0.5f) * rise, 0.025f).AsTrim();
        })).OrFromAfar(courses);
    }

    static Shape MasonryBlock(float width, float height, float depth, bool isOnGround = true)
    {
        var sides = (Masonry(width, height, 0).At(0, 0, depth / 2)
            + Masonry(depth, height, 1).At(0, 0, width / 2).Turned(90)).Around(2);
        return isOnGround ? sides.Grounded(0, 2, 0.7f) : sides;
    }

    static Shape Coping(float length, float thickness, bool hasBattlements)
    {
        int count = Math.Max(1, Maths.RoundToInt(length / 1.7f));
        var slab = Box(stone.Shaded(1.12f), length / count - 0.03f, 0.22f, thickness + 0.25f).At(0, 0.06f, 0);
        if (hasBattlements) slab += Box(stone, 0.95f, 0.75f, thickness + 0.1f).At(0, 0.54f, 0);
        return Repeat(count, i => slab.At(length * ((i + 0.5f) / count - 0.5f), 0, 0)).Jittered(0.025f).Mottled();
    }

    /// <summary>Hangs from the origin and faces +z.</summary>
    static Shape BannerCloth(Color color) =>
        (Extrude(color, 0.02f, (-0.42f, 0), (0.42f, 0), (0.42f, -2.3f), (0, -1.9f), (-0.42f, -2.3f))
        + Box(Palette.amber, 0.36f, 0.36f, 0.05f).Turned(0, roll: 45).At(0, -0.85f, 0).Glowing(0.4f))
            .Swaying(0, -2.3f, 0.7f)
        + Box(iron, 1.1f, 0.07f, 0.07f);
}
