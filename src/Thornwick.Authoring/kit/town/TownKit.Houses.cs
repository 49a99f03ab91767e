/*
 * Builds the town's houses and the distant skyline out of simple shapes. House joins a masonry
 * ground storey, Timbered walls for each storey above, a Roof covered by Tiles, and a chimney,
 * then adds camera colliders for what overhangs. Skyline uses the much coarser FarBuilding
 * instead. Variation comes from the variant and from seeds derived from it, so the same arguments
 * give the same building. Walls, doors and windows are modelled facing +z and turned into place
 * afterwards.
 */
using static Thornwick.Authoring.Solids;
using static Thornwick.Authoring.TownColors;

namespace Thornwick.Authoring;

public sealed partial class TownKit
{
    /// <summary>
    /// Jetty and RoofOverhang count for one side, so sums over a whole width double them.
    /// </summary>
    const float Storey = 2.7f, Jetty = 0.3f, RoofOverhang = 0.55f;

    /// <summary>
    /// How far the eaves of the steepest roof come down below the top storey's top, and how far up they rise before
    /// the roof lies within the reach of the storeys' solids.
    /// </summary>
    const float EavesBelow = 0.4f, EavesAbove = 0.35f;

    /// <summary>
    /// Timbered storeys that overhang a stone one. Every third variant turns its eaves to the street.
    /// </summary>
    public Entity House(int variant, float width = 6, float depth = 6, int storeys = 2)
    {
        // The shorter side sets the rise, whichever way the ridge runs. A 6 by 6 house of two
        // storeys has its top at 5.4 and a rise between 3.12 and 4.32.
        float top = storeys * Storey, rise = MathF.Min(width, depth) * Noise.Range(0.52f, 0.72f, variant);
        var chimneyTop = new Vector3(width * 0.24f, top + rise + 0.5f, -depth * 0.15f);
        // The name carries each argument that changes the shape. The solid keeps to the ground
        // storey's footprint all the way up, so the overhangs need the canopies below.
        var house = Piece($"House {variant} {width}x{depth}x{storeys}", Build, Block(width, top, depth));
        // The 0.16 is the extra width of the floor beams: 0.76 in all, or 6.76 for a house 6 wide.
        float jetty = 2 * Jetty + 0.16f;
        // A single storey has nothing that juts out here, and this canopy's height would be zero.
        if (storeys > 1)
            house.Holding(Canopy(width + jetty, top - Storey, depth + jetty, new(0, (top + Storey) / 2, 0)));

        // The eaves and verges stand out over the top storey, and dip below its top, on every side.
        float eaves = 2 * (Jetty + RoofOverhang) + 0.16f;
        // It reaches from 0.4 below the top to 0.35 above it, hence a centre 0.025 below the top.
        house.Holding(Canopy(
            width + eaves, EavesBelow + EavesAbove, depth + eaves, new(0, top + (EavesAbove - EavesBelow) / 2, 0)));
        if (variant % 2 == 0) house.Holding(new Entity("Smoke").At(chimneyTop).With(particles.ChimneySmoke()));
        return house;

        Shape Build()
        {
            float upperWidth = width + 2 * Jetty, upperDepth = depth + 2 * Jetty;
            // The side window is set at width / 2 along z because the quarter turn then carries it
            // onto a side wall; Around(2) repeats it on the opposite one.
            var walls = MasonryBlock(width, Storey, depth)
                + Shopfront(width, variant).AsTrim().At(0, 0, depth / 2 + 0.03f)
                + Window(variant + 1).AsTrim().At(0, 1.5f, width / 2 + 0.03f).Turned(90).Around(2);
            // Even sides span the width and stand half the depth out; odd sides swap the two. The
            // number level * 4 + side gives each wall its own shades and window lights.
            var upper = Repeat(storeys - 1, level => Shape.Join(
                Box(timber, upperWidth + 0.16f, 0.26f, upperDepth + 0.16f),
                Repeat(4, side => Timbered(side % 2 == 0 ? upperWidth : upperDepth, variant, level * 4 + side)
                    .At(0, 0, (side % 2 == 0 ? upperDepth : upperWidth) / 2).Turned(side * 90)))
                    .At(0, (level + 1) * Storey, 0));
            // Width and depth change places before the quarter turn, so that the turned roof still
            // fits the walls.
            var roof = variant % 3 == 2
                ? Roof(upperDepth, upperWidth, rise, variant).Turned(90)
                : Roof(upperWidth, upperDepth, rise, variant);
            // The shaft hangs down from the chimney's top and ends 0.5 above the top storey,
            // hidden inside the roof.
            var chimney = Box(stone, 0.7f, rise, 0.7f).At(0, -rise / 2, 0)
                + Box(stone.Shaded(0.8f), 0.95f, 0.2f, 0.95f);
            return walls + upper + roof.At(0, top, 0) + chimney.At(chimneyTop);
        }
    }

    /// <summary>Far roofs, spires and hills in a ring round the origin, for the fog to turn into silhouettes.</summary>
    public Entity Skyline(float radius = 60, int variant = 0)
    {
        const int Sectors = 8, PerSector = 7;
        // Buildings stand 360 / 56, about 6.4 degrees, apart. The ground triangle is as wide as 2
        // * atan(1 / 2.4), about 45 degrees, so eight of them close the ring.
        return new Entity("Skyline").Holding(Enumerable.Range(0, Sectors).Select(sector =>
            Shadowless(Piece($"Skyline {radius} {variant} {sector}", () => Shape.Join(
                Repeat(PerSector, i => FarBuilding(variant * 100 + sector * PerSector + i)
                    .At(0, 0, radius * Noise.Range(1, 1.3f, i, sector)).Turned(360f * i / (Sectors * PerSector))),
                Cone(Palette.slate, 6, radius * 1.1f, radius * Noise.Range(0.35f, 0.7f, sector, variant))
                    .Jittered(radius * 0.06f, sector).At(0, -5, radius * 2.7f),
                Face(Palette.slate, default, new(-radius, 0, radius * 2.4f), new(radius, 0, radius * 2.4f))
                    .At(0, -1.5f, 0))))
            .Turned(360f * sector / Sectors))).Static();
    }

    static Shape FarBuilding(int seed)
    {
        bool isTower = seed % 5 == 0;
        float width = isTower ? 5 : Noise.Range(7, 10, seed),
            height = Noise.Range(7, 14, seed, 1) * (isTower ? 1.9f : 1);
        var roof = isTower
            ? Cone(roofs.Pick(seed), 4, width * 0.9f, 10)
            : Extrude(roofs.Pick(seed), width + 0.6f, (-width * 0.58f, 0), (width * 0.58f, 0), (0, width * 0.6f));
        // Integer division comes first in i / 3 * 3, which gives two rows of three, 1.8 and 4.8
        // below the top.
        var windows = Repeat(6, i => Noise.Value(i, seed) < 0.45f ? Shape.empty : Plate(lamplight, 0.7f, 1.1f).Glowing()
            .At((i % 3 - 1) * width * 0.28f, height - 1.8f - i / 3 * 3, width / 2 + 0.1f));
        // The body runs from -2 up to its height, so its foot sinks below the skyline's ground at
        // -1.5.
        var body = Box(plasters.Pick(seed).Shaded(0.55f), width, height + 2, width).At(0, height / 2 - 1, 0);
        return (body + roof.Painted((_, color) => color.Shaded(0.6f)).At(0, height, 0) + windows.Around(4))
            .Turned(seed * 37);
    }

    static Shape Shopfront(float width, int variant)
    {
        var door = Extrude(timber, 0.2f, (-0.72f, 0), (0.72f, 0), (0.72f, 1.9f), (0.4f, 2.3f), (-0.4f, 2.3f),
            (-0.72f, 1.9f))
            + Repeat(4, i => Plate(cloths.Pick(variant + 1).Shaded(0.6f + 0.08f * (i % 2)), 0.25f, 1.75f)
                .At(i * 0.27f - 0.405f, 0.95f, 0.11f))
            + Plate(lamplight, 0.7f, 0.2f).Glowing().At(0, 2.02f, 0.11f)
            + Box(Palette.amber, 0.07f, 0.07f, 0.1f).At(0.35f, 1, 0.13f)
            + Box(stone, 1.7f, 0.12f, 0.6f).At(0, 0.06f, 0.2f);
        // Door and window take opposite sides, so they can't overlap; Window(0) is a lit one.
        float side = variant % 2 == 0 ? 1 : -1;
        return door.At(side * width * 0.22f, 0, 0) + Window(0).Scaled(1.5f, 1.1f, 1).At(-side * width * 0.2f, 1.45f, 0);
    }

    /// <summary>Two windows in three are lit.</summary>
    static Shape Window(int seed)
    {
        var pane = seed % 3 == 2
            ? Plate(darkGlass, 0.66f, 0.92f)
            : Plate(lamplight, 0.66f, 0.92f)
                .Painted((point, color) => point.Y < 0 ? Color.Hex(0xFFDD8A) : Color.Hex(0xFF9A38)).Glowing();
        // Frame, pane and bars lie 0.015 apart so that the flat plates don't fight for one plane.
        // OrFromAfar applies to the sill alone.
        return Plate(timber, 0.88f, 1.12f).At(0, 0, 0.04f) + pane.At(0, 0, 0.055f)
            + (Plate(timber, 0.06f, 0.92f) + Plate(timber, 0.66f, 0.06f).At(0, 0.1f, 0)).At(0, 0, 0.07f)
            + Box(wood, 1.02f, 0.09f, 0.26f).At(0, -0.58f, 0.08f).OrFromAfar(Shape.empty);
    }

    static Shape Timbered(float width, int variant, int wall)
    {
        // A wall 6.6 wide gets five bays of 1.32.
        int bays = Math.Max(2, Maths.RoundToInt(width / 1.4f));
        float bay = width / bays;
        var shutters = Plate(cloths.Pick(variant + 1).Shaded(0.75f), 0.26f, 1.05f).At(0.56f, 0, 0.06f).AndMirrored();
        return Repeat(bays, i =>
        {
            // Five bays count 0, 1, 2, 1, 0 from the edges, so windows fall in the second and
            // fourth. Two bays count 0, 0 and would get none, hence the exception.
            int fromEdge = Math.Min(i, bays - 1 - i);
            // The brace follows the bay's diagonal, and its lean flips at the middle of the wall.
            var brace = Plate(timber, 0.15f, MathF.Sqrt(bay * bay + Storey * Storey) - 0.15f)
                .Turned(0, roll: MathF.Atan2(bay, Storey) * Maths.ToDegrees * (i < bays / 2 ? -1 : 1)).At(0, 0, 0.02f);
            bool hasWindow = fromEdge % 2 == 1 || bays == 2;
            var panel = Plate(plasters.Pick(variant).Shaded(Noise.Range(0.94f, 1.02f, i, wall)), bay, Storey)
                .Grounded(Storey / 2, -Storey / 2, 0.8f);
            var filling = hasWindow ? (Window(variant + wall * 2 + i) + shutters).At(0, 0.15f, 0) : brace;
            // Each bay brings only the post on its right. The wall's left end is closed by the
            // corner post of the neighbouring wall.
            return (panel + (filling + Plate(timber, 0.17f, Storey).At(bay / 2, 0, 0.03f)).AsTrim())
                .At((i + 0.5f) * bay - width / 2, Storey / 2, 0);
        }) + Plate(timber, width, 0.13f).At(0, 0.85f, 0.035f)
            + Box(timber, 0.26f, Storey, 0.26f).At(width / 2 - 0.04f, Storey / 2, -0.04f);
    }

    /// <summary>A ridge along z, with a gable at each end.</summary>
    static Shape Roof(float width, float depth, float rise, int variant)
    {
        const float Overhang = RoofOverhang;
        // Measured down the slope from ridge to eaves: half 3.3 and rise 3.5 give 4.81, plus 0.55
        // of overhang.
        float half = width / 2, slope = MathF.Sqrt(half * half + rise * rise) + Overhang;
        float pitch = MathF.Atan2(rise, half) * Maths.ToDegrees;
        var verge = Box(timber, 0.16f, 0.3f, slope + 0.1f).At(depth / 2 + Overhang, 0, slope / 2).AndMirrored();
        // The side is laid out flat from its ridge, then tipped by the pitch and lifted to the
        // rise.
        var side = (Tiles(roofs.Pick(variant), depth + 2 * Overhang, slope, variant) + verge).Turned(90, pitch)
            .At(0, rise + 0.1f, 0);
        var gable = Face(plasters.Pick(variant), new(-half, 0, 0), new(half, 0, 0), new(0, rise, 0))
            .Grounded(rise, 0, 0.7f)
            + Box(timber, width, 0.24f, 0.2f) + Plate(timber, half * 0.8f, 0.14f).At(0, rise * 0.6f, 0.03f)
            + Plate(timber, 0.16f, rise).At(0, rise / 2, 0.02f)
            + Plate(timber, 0.15f, rise / 2).At(half / 2, rise / 4, 0.02f).AndMirrored()
            + Window(variant).AsTrim().Scaled(0.85f).At(0, rise * 0.3f, 0.02f);
        // One half turn supplies both the second slope and the second gable.
        return (side + gable.At(0, 0, depth / 2)).Around(2)
            + Box(timber, 0.26f, 0.26f, depth + 2 * Overhang + 0.4f).At(0, rise + 0.2f, 0);
    }

    /// <summary>A level stretch of roof that runs from its ridge on the x axis towards +z.</summary>
    static Shape Tiles(Color color, float width, float length, int seed)
    {
        // A stretch 7.7 wide and 5.36 long takes 9 columns and 8 rows. The minimum of three keeps
        // small roofs from dividing by zero.
        int rows = Math.Max(3, (int)(length / 0.6f)), columns = Math.Max(3, (int)(width / 0.8f));
        float x = width / columns, z = length / rows;
        // One face for each row stands in for the separate tiles at a distance; its raised edge of
        // 0.12 is the middle of their range of lifts.
        var strips = Repeat(rows, row =>
            Face(color, new(0, 0.04f, 0), new(0, 0.12f, z), new(width, 0.12f, z), new(width, 0.04f, 0))
            .Grounded(0.04f, 0.12f, 0.72f).At(-width / 2, 0, row * z).AsTrim());
        return Box(timber, width, 0.1f, length).At(0, -0.02f, length / 2) + Repeat(rows * columns, i =>
        {
            var shade = color.Shaded(Noise.Range(0.86f, 1.14f, i, seed));
            float lift = Noise.Range(0.09f, 0.15f, i, seed + 1);
            // Each tile runs 8% past its row, so its raised lower edge covers the start of the
            // next.
            return Face(shade, new(0, 0.04f, 0), new(0, lift, z * 1.08f), new(x, lift, z * 1.08f), new(x, 0.04f, 0))
                .Grounded(0.04f, lift, 0.72f).At(i % columns * x - width / 2, 0, i / columns * z).AsTrim();
        }).OrFromAfar(strips);
    }
}
