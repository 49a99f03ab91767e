using static Thornwick.Authoring.Solids;
using static Thornwick.Authoring.TownColors;

namespace Thornwick.Authoring;

public sealed partial class TownKit
{
    /// <summary>Metres. The ground is cut up so that each part is culled, and finds its lanterns, by itself.</summary>
    const float TileSize = 8;

    const float PatchSize = 12;

    Material paving => field ??= new Material("Lit") { name = "Cobbles", texture = CobbleTexture.Paint() }
        .SetKeyword("TEXTURED", true);

    public Entity Cobbles(float width, float depth) =>
        Floor("Cobbles", width, depth, paving, sheet => Paved(sheet)).Tagged(Surfaces.Stone);

    public Entity Lawn(float width, float depth) => Floor("Lawn", width, depth, materials.lit, sheet => sheet
        .Painted((point, _) => Color.Lerp(Palette.briar, Color.Hex(0x7C9C50), Noise.Smooth(point.xz / 4)))
        .Mottled(0.05f)).Tagged(Surfaces.Grass);

    /// <summary>A paved block of masonry to stand on.</summary>
    public Entity Terrace(float width, float height, float depth) => Piece(
            $"Terrace {width}x{height}x{depth}", () => MasonryBlock(width, height, depth))
        .With(Block(width, height, depth)).Holding(Cobbles(width, depth).At(0, height + 0.01f, 0))
        .OnLayer(GameLayer.Ground);

    /// <summary>A paved slope that rises from the ground at -z to its height at +z.</summary>
    public Entity Ramp(float width, float height, float length)
    {
        string name = $"Ramp {width}x{height}x{length}";
        float slope = MathF.Sqrt(height * height + length * length),
            pitch = -MathF.Atan2(height, length) * Maths.ToDegrees;
        var kerb = Repeat((int)slope, i => Box(stone, 0.35f, 0.3f, slope / (int)slope, 0.05f)
            .At(width / 2, 0, slope * ((i + 0.5f) / (int)slope - 0.5f))).Mottled().AndMirrored();
        var surface = Piece($"{name} paving", () => Paved(Sheet(stone, width, slope, 4, (int)slope + 1)));
        surface.Get<MeshRenderer>().material = paving;
        return Piece(name, () => Wedge() + kerb.Turned(0, pitch).At(0, height / 2, 0))
            .With(new MeshCollider { mesh = Shared($"{name} collider", Wedge) })
            .Holding(surface.Turned(0, pitch).At(0, height / 2 + 0.02f, 0)).OnLayer(GameLayer.Ground);

        Shape Wedge() =>
            Extrude(stone.Shaded(0.7f), width, (-length / 2, 0), (length / 2, 0), (length / 2, height)).Turned(-90);
    }

    /// <summary>
    /// Tufts of grass and a few flowers, scattered over a rectangle. They come in patches, which the detail quality hides
    /// by their distance. Bodies pass through them; the camera, which comes down to their height when a hero looks up,
    /// stands on them rather than among the blades.
    /// </summary>
    public Entity Weeds(float width, float depth, int count, int variant = 0)
    {
        var patches = Enumerable.Range(0, count).GroupBy(i => Vector3.Round(Place(i) / PatchSize) * PatchSize);
        return CameraEffects.Foliage(patches.Select(patch => Shadowless(Piece(
                $"Weeds {width}x{depth} {count} {variant} {patch.First()}",
                () => Shape.Join(patch.Select(i => Tuft(i).At(Place(i) - patch.Key)))))
            .Holding(patch.Select(i => TuftReach(i).At(Place(i) - patch.Key))).At(patch.Key))).Static();

        Vector3 Place(int i) => Noise.Offset(new(i), variant) * new Vector3(width / 2, 0, depth / 2);
    }

    /// <summary>Blades lean out to 0.17 m and stand 0.34 m, a flower a little higher, before the tuft is scaled.</summary>
    const float TuftSpread = 0.17f, TuftHeight = 0.36f;

    static Shape Tuft(int index)
    {
        var blade = Face(leaf.Shaded(Noise.Range(0.8f, 1.3f, index)), new(-0.05f, 0, 0), new(0.05f, 0, 0),
            new(0, 0.34f, TuftSpread));
        var tuft = blade.TwoSided().Around(4).Grounded(0, 0.3f);
        if (index % 4 == 0)
            tuft += Cone(index % 8 == 0 ? Palette.parchment : Palette.amber, 4, 0.06f, -0.07f).Glowing(0.5f)
                .At(0, TuftHeight, 0);
        return tuft.Swaying(0, 0.4f, 0.5f).Scaled(TuftScale(index)).Turned(index * 47);
    }

    static Entity TuftReach(int index)
    {
        float scale = TuftScale(index), spread = 2 * TuftSpread * scale, height = TuftHeight * scale;
        return Canopy(new BoxCollider { center = new(0, height / 2, 0), size = new(spread, height, spread) })
            .Turned(index * 47);
    }

    static float TuftScale(int index) => Noise.Range(0.6f, 1.3f, index, 1);

    static Entity Shadowless(Entity piece) => piece.Set(entity => entity.Get<MeshRenderer>().castsShadows = false);

    static Shape Paved(Shape sheet) => sheet.Textured(point => point.xz / CobbleTexture.Metres).Painted((point, _) =>
        Color.Lerp(Color.Hex(0xD8CED2), Color.Hex(0x8FAA8C), Noise.Smooth(point.xz / 3.1f) * 2.4f - 1.4f)
            .Shaded(0.8f + 0.25f * Noise.Smooth(point.xz / 2.3f, seed: 1)));

    static Entity Floor(string name, float width, float depth, Material material, Func<Shape, Shape> finish)
    {
        int columns = Maths.CeilingToInt(width / TileSize), rows = Maths.CeilingToInt(depth / TileSize);
        var size = new Vector2(width / columns, depth / rows);
        var sheet = Sheet(stone, size.X, size.Y, Maths.CeilingToInt(size.X), Maths.CeilingToInt(size.Y));
        var tiles = Enumerable.Range(0, columns * rows).Select(i => Shadowless(
            finish(sheet.At((i % columns + 0.5f) * size.X - width / 2, 0, (i / columns + 0.5f) * size.Y - depth / 2))
                .ToEntity($"{name} {i}", material)));
        return new Entity(name).With(new BoxCollider { center = new(0, -0.5f, 0), size = new(width, 1, depth) })
            .Holding(tiles).OnLayer(GameLayer.Ground).Static();
    }
}
