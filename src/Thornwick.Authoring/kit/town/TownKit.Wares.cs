using static Thornwick.Authoring.Solids;
using static Thornwick.Authoring.TownColors;

namespace Thornwick.Authoring;

// What stalls, carts, stores and thickets set out on the ground round them, out to where heroes are kept off.
public sealed partial class TownKit
{
    /// <summary>
    /// How high what is set out may stand: the near row, by the piece, up to a footing's height, and the far row, right
    /// at a hero's back, lower, since the camera looking over a hero's shoulder at its feet passes low there.
    /// </summary>
    const float NearWares = 0.45f, FarWares = 0.3f;

    /// <summary>What a piece sets out along one side: a row of taller things by it, lower ones further out.</summary>
    enum Wares { Produce, Load, Stock, Roots }

    static readonly Color sacking = Color.Hex(0xD9C08C), wicker = Color.Hex(0xB98A4E), rope = Color.Hex(0xC2A46E);

    /// <summary>
    /// An unseen wall a footing's depth, or the given reach, out from a piece's reach on every side, or in front alone,
    /// with what the piece sets out on the ground between. A piece that a hero backs into otherwise stops the camera at
    /// the hero's head, or shows it over the piece with the hero's legs hidden; and a hero kept off with nothing there
    /// stops against nothing, which reads as a fault.
    /// </summary>
    Entity Standoff(float width, float depth, Vector3 center, Wares wares, bool sides = true,
        float reach = FootingDepth)
    {
        var (size, middle) = sides
            ? (new Vector3(width + 2 * reach, 8, depth + 2 * reach), center)
            : (new Vector3(width + 0.2f, 8, depth + reach), center + new Vector3(0, 0, reach / 2));
        var standoff = new Entity("Standoff").Holding(
            new Entity("Fence").With(new BoxCollider { center = middle + Vector3.up * 4, size = size })
                .OnLayer(GameLayer.Barrier).Static());
        if (!sides)
            return standoff.Holding(Spread(wares, width + 0.2f, 0, reach).At(center.X, 0, center.Z + depth / 2));

        // The front and back rows run past the corners, so that a hero backing in at a slant meets them too.
        float across = width + 2 * reach;
        return standoff.Holding(
            Spread(wares, across, 0, reach).At(center.X, 0, center.Z + depth / 2),
            Spread(wares, across, 1, reach).At(center.X, 0, center.Z - depth / 2).Turned(180),
            Spread(wares, depth, 2, reach).At(center.X + width / 2, 0, center.Z).Turned(90),
            Spread(wares, depth, 3, reach).At(center.X - width / 2, 0, center.Z).Turned(270));
    }

    /// <summary>
    /// A strip along x, from a piece's reach at nought out to the reach towards +z, with the far row's outer edge a
    /// hand short of the unseen wall, where a hero's back stops. Its solids stand as high as each row, so that the
    /// camera's low sweeps stop at the goods as they do at a footing.
    /// </summary>
    Entity Spread(Wares wares, float length, int side, float reach)
    {
        const float Split = 0.6f, NearPitch = 0.8f, FarPitch = 0.65f;
        int near = Math.Max(1, Maths.RoundToInt(length / NearPitch));
        int far = Math.Max(1, Maths.RoundToInt(length / FarPitch));
        return Piece($"{wares} {length} {side} {reach}", () =>
        {
            var nearRow = Repeat(near, i => NearWare(wares, i + side * 7)
                .Turned(Noise.Range(-40, 40, i, side))
                .At(Slot(near, i, length) + Noise.Range(-0.1f, 0.1f, i, side + 11), 0,
                    Noise.Range(0.25f, 0.35f, i, side + 3)));
            var farRow = Repeat(far, i => FarWare(wares, i + side * 5)
                .Turned(Noise.Range(-60, 60, i, side + 5))
                .At(Slot(far, i, length) + Noise.Range(-0.08f, 0.08f, i, side + 13), 0,
                    reach + Noise.Range(-0.4f, -0.35f, i, side + 9)));
            return Floor(wares, length, reach) + nearRow + farRow;
        }, Block(length, NearWares, Split, z: Split / 2), Block(length, FarWares, reach - Split, z: (Split
            + reach) / 2));

        static float Slot(int count, int i, float length) => ((i + 0.5f) / count - 0.5f) * length;
    }

    static Shape Floor(Wares wares, float length, float reach) => wares switch
    {
        // A mat on the cobbles under the goods, with a darker border.
        Wares.Produce => Box(cloths.Pick(2).Shaded(0.8f), length - 0.2f, 0.02f, reach - 0.1f).At(0, 0.01f,
                (reach - 0.1f) / 2)
            + Box(cloths.Pick(2).Shaded(0.55f), length - 0.1f, 0.015f, reach).At(0, 0.008f, reach / 2),
        // Roots that run out of the thicket and along its foot.
        Wares.Roots => Repeat(Math.Max(2, Maths.RoundToInt(length / 1.2f)), i =>
        {
            float x = ((i + 0.5f) / Math.Max(2, Maths.RoundToInt(length / 1.2f)) - 0.5f) * length;
            return Tube(bark.Shaded(0.8f), 4, 0.09f, 0.02f, new(x, 0.02f, -0.1f),
                new(x + Noise.Range(-0.3f, 0.3f, i), 0.06f, 0.45f), new(x + Noise.Range(-0.5f, 0.5f, i, 1), 0.01f,
                    reach - 0.15f));
        }).Mottled(0.15f),
        _ => Shape.empty,
    };

    static Shape NearWare(Wares wares, int i) => wares switch
    {
        Wares.Produce => Basket(i),
        Wares.Load => i % 3 == 2 ? SmallCrate(i) : Sack(i, isUpright: true),
        Wares.Stock => i % 2 == 0 ? SmallCrate(i) : Sack(i, isUpright: true),
        _ => Bramble(i, NearWares),
    };

    static Shape FarWare(Wares wares, int i) => wares switch
    {
        Wares.Produce => i % 2 == 0 ? Tray(i) : Sack(i, isUpright: false),
        Wares.Load => (i % 4) switch { 0 => Coil(), 1 => Chock(i), _ => Sack(i, isUpright: false) },
        Wares.Stock => (i % 3) switch { 0 => Coil(), 1 => Sack(i, isUpright: false), _ => Chock(i) },
        _ => Bramble(i, FarWares),
    };

    /// <summary>A sack of meal, standing with its neck tied, or lying on its side.</summary>
    static Shape Sack(int seed, bool isUpright)
    {
        var color = sacking.Shaded(Noise.Range(0.85f, 1.1f, seed));
        if (!isUpright)
            return Blob(color, 0.3f, seed, 0.1f).Scaled(1.1f, 0.42f, 0.75f).At(0, 0.13f, 0).Mottled(0.08f, seed);

        return (Blob(color, 0.26f, seed, 0.1f).Scaled(1, 0.62f, 0.85f).At(0, 0.17f, 0)
            + Lathe(color.Shaded(0.9f), 5, (0.12f, 0.26f), (0.05f, 0.35f), (0.08f, 0.42f))).Mottled(0.08f, seed);
    }

    /// <summary>A round basket heaped with fruit.</summary>
    static Shape Basket(int variant) =>
        Lathe(wicker, 8, (0.17f, 0), (0.25f, 0.26f), (0.27f, 0.27f), (0.24f, 0.28f)).Mottled(0.12f, variant)
        + Repeat(4, i => Ball(produce.Pick(variant).Shaded(Noise.Range(0.85f, 1.15f, i, variant)), 0.09f, 5, 3)
            .At(MathF.Cos(i * 1.6f) * 0.11f * (i % 3), 0.3f + i % 2 * 0.04f, MathF.Sin(i * 1.6f) * 0.11f * (i % 3)));

    /// <summary>A shallow tray of fruit on the mat.</summary>
    static Shape Tray(int variant) => Box(timber, 0.5f, 0.1f, 0.38f).At(0, 0.05f, 0) + Repeat(4, i =>
        Ball(produce.Pick(variant + 1).Shaded(Noise.Range(0.85f, 1.15f, i, variant)), 0.085f, 5, 3)
            .At((i % 2 - 0.5f) * 0.2f, 0.16f, (i / 2 - 0.5f) * 0.16f));

    static Shape SmallCrate(int variant)
    {
        var tint = wood.Shaded(Noise.Range(0.8f, 1.1f, variant));
        return (Box(tint, 0.48f, 0.4f, 0.42f, 0.02f).Mottled(0.1f, variant)
            + Box(tint.Shaded(0.65f), 0.5f, 0.06f, 0.44f).At(0, 0.13f, 0)).At(0, 0.2f, 0);
    }

    /// <summary>A coil of rope on the ground.</summary>
    static Shape Coil() => Repeat(3, i => Hoop(rope.Shaded(1 - i * 0.06f), 0.2f - i * 0.02f, 0.035f, 9)
        .At(0, 0.04f + i * 0.065f, 0));

    /// <summary>A wheel chock, or a log to chock one with.</summary>
    static Shape Chock(int variant) =>
        Prism(timber.Shaded(Noise.Range(0.9f, 1.2f, variant)), 6, 0.09f, 0.55f).At(0, -0.275f, 0).Turned(0, 0, 90)
            .At(0, 0.09f, 0).Mottled(0.12f, variant);

    /// <summary>A low arc of thorns, which keeps under a height.</summary>
    static Shape Bramble(int seed, float height)
    {
        float rise = height - 0.16f;
        return Vine(0.07f, new(-0.35f, -0.05f, -0.1f), new(-0.1f, rise * Noise.Range(0.8f, 1, seed), 0.05f),
            new(0.2f, rise * 0.6f, 0.1f), new(0.35f, -0.02f, Noise.Range(-0.15f, 0.15f, seed, 1)));
    }
}
