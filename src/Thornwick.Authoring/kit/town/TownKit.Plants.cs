using static Thornwick.Authoring.Solids;
using static Thornwick.Authoring.TownColors;

namespace Thornwick.Authoring;

public sealed partial class TownKit
{
    static readonly Color[] foliage = [leaf, Color.Hex(0xE08A38), Color.Hex(0x7CAC50), Color.Hex(0xC85A3C)];

    /// <summary>A broad tree about six metres high. Odd variants are in autumn colours, and shed leaves.</summary>
    public Entity Tree(int variant = 0)
    {
        var color = foliage.Pick(variant);
        var tree = Piece($"Tree {variant}", Build, Post(0.4f, 3.5f))
            .Holding(Canopy(new SphereCollider { center = new(0, 4.4f, 0), radius = 2.7f }));
        return variant % 2 == 0
            ? tree
            : tree.Holding(new Entity("Leaves").At(0, 3.6f, 0).With(particles.FallingLeaves(color, new(4, 1, 4))));

        Shape Build()
        {
            var fork = new Vector3(0.15f, 2.3f, -0.1f);
            var trunk = Tube(bark, 6, t => 0.22f + 0.3f * MathF.Pow(1 - t, 4),
                Through(2, Vector3.down * 0.1f, new(0, 1, 0.1f), fork, new(0, 4, 0)));
            return trunk.Mottled() + Repeat(6, i =>
            {
                var tip = i == 0 ? new(0, 5.2f, 0) : Quaternion.Euler(0, i * 72 + variant * 31, 0) * new Vector3(0,
                    Noise.Range(3.5f, 4.5f, i, variant), 1.45f);
                var crown = Blob(color.Shaded(Noise.Range(0.88f, 1.12f, i)), Noise.Range(1.1f, 1.5f, i, variant + 1),
                    i + variant, 0.13f, isFine: true);
                return Tube(bark, 4, 0.15f, 0.07f, fork, tip)
                    + crown.Scaled(1, 0.8f, 1).At(tip).Mottled().Grounded(2.8f, 5.5f).Swaying(3, 6, 0.8f);
            });
        }
    }

    public Entity Fir(int variant = 0) => Piece($"Fir {variant}", () => Prism(bark, 5, 0.24f, 1.6f) + Repeat(4, i =>
            Cone(Palette.briar.Shaded(0.85f + 0.1f * i), 7, 2 - i * 0.4f, 2.5f).Grounded(0, 2)
                .Turned(i * 25 + variant * 40).At(0, 1.2f + i * 1.25f, 0))
        .Jittered(0.12f, variant).Mottled().Swaying(2, 7), Post(2.05f, 4))
        .Holding(Canopy(new CapsuleCollider { center = new(0, 3.2f, 0), radius = 2.1f, height = 6.4f }));

    public Entity Bush(float radius = 0.8f, int variant = 0) => Piece($"Bush {radius} {variant}", () => Repeat(4, i =>
            Blob(leaf, radius * (i == 0 ? 0.85f : 0.6f), i + variant)
                .At(0, radius * (i == 0 ? 0.6f : 0.35f), i == 0 ? 0 : radius * 0.6f).Turned(i * 120))
        .Mottled(0.12f).Grounded(0, radius * 1.3f, 0.5f), Post(radius * 0.8f, radius * 1.4f));

    /// <summary>A clipped hedge along x.</summary>
    public Entity Hedge(float length, float height = 2.4f, float thickness = 1.3f) =>
        Piece($"Hedge {length}x{height}x{thickness}", () =>
    {
        int steps = Maths.CeilingToInt(length / 0.7f);
        float z = thickness / 2;
        (float y, float z)[] half = [(-0.2f, z * 0.85f), (height * 0.3f, z), (height * 0.6f, z), (height * 0.88f, z),
            (height, z * 0.5f)];
        var profile = half.Concat(Enumerable.Reverse(half).Select(point => (point.y, z: -point.z))).ToArray();
        var body = Loft(leaf, [.. Enumerable.Range(0, steps + 1).Select(i =>
            Array.ConvertAll(profile, point => new Vector3(length * (i / (float)steps - 0.5f), point.y, point.z)))]);
        var blossom = Repeat(steps, i => Cone(Palette.parchment, 4, 0.08f, -0.12f).Glowing(0.4f).Turned(0, 90)
            .At(length * ((i + 0.5f) / steps - 0.5f), height * Noise.Range(0.35f, 0.85f, i), z + 0.1f));
        return body.Jittered(0.13f).Mottled(0.13f).Grounded(0, height, 0.5f)
            + blossom.Around(2).AsTrim().OrFromAfar(Shape.empty);
    }, Block(length, height, thickness));

    /// <summary>
    /// A thorny vine through the points, thinning to a tip. One that is thicker than <see cref="LeastBlockingVine"/>
    /// holds the reach of its thorns: where that comes down to a hero's chest, the hero bumps into it, so that the chest
    /// is never among the thorns with the camera looking through them; higher up, only the camera minds it. A thinner
    /// one is walked across, and only the camera minds the reach of its stretches that keep low, where a hero looking
    /// up brings the camera down to them. Where a thin vine climbs, a hero who walks through it would have the camera's
    /// pivot among its thorns, which the camera would then pass through or jam against, so it holds nothing there.
    /// </summary>
    public Entity ThornVine(float radius, params Vector3[] points)
    {
        var piece = Piece($"Vine {radius} {string.Concat(points)}", () => Vine(radius, points));
        bool blocks = radius >= LeastBlockingVine;

        // Its thorns stand out to a little more than twice its thickness.
        float reach = radius * 2.5f + 0.1f;
        return piece.Holding(points.Zip(points.Skip(1), (from, to) =>
        {
            var along = to - from;
            var hold = new CapsuleCollider
            {
                center = (from + to) / 2,
                radius = reach,
                height = along.Length() + 2 * reach,
                axis = along.normalized,
            };
            if (!blocks)
                return MathF.Max(from.Y, to.Y) + reach <= LowVineReach ? Canopy(hold) : null;

            return MathF.Min(from.Y, to.Y) - reach < Lip
                ? new Entity("Thorns").With(hold).OnLayer(GameLayer.Scenery).Static()
                : Canopy(hold);
        }).OfType<Entity>());
    }

    const float LeastBlockingVine = 0.25f;

    /// <summary>Below a hero's waist, and so well below the camera's pivot.</summary>
    const float LowVineReach = 1;

    /// <summary>A tangle of vines round glowing buds, which blocks the way.</summary>
    public Entity Briar(float radius = 1.5f, int variant = 0) => Piece($"Briar {radius} {variant}", () => Repeat(6, i =>
    {
        float rise = Noise.Range(0.7f, 1.4f, i, variant);
        var crest = new Vector3(0.25f, rise, 0.6f);
        var bud = Lathe(Palette.thorn, 5, (0, -0.1f), (0.13f, 0.03f), (0, 0.3f))
            .Mottled(0.2f).Glowing(1.25f).At(crest + Vector3.up * 0.1f);
        var arc = Vine(
            0.11f, new(-0.3f, -0.1f, 0.15f), new(-0.25f, rise * 0.6f, 0.4f), crest,
            new(0.7f, rise * 0.65f, 0.75f), new(0.6f, rise * 0.25f, 1));
        return (i % 2 == 0 ? arc + bud : arc).Turned(i * 60 + variant * 23);
    }).Scaled(radius) + Blob(vine.Shaded(0.7f), radius * 0.55f, variant).Scaled(1, 0.5f, 1),
        // Heroes bump into the thorns' whole reach, so that nobody stands among them with the camera looking through.
        new CapsuleCollider { center = new(0, radius * 0.5f, 0), radius = radius, height = radius * 3.4f })
        .Holding(Glow(Palette.thorn, radius * 1.1f, radius * 3, 1.1f).At(0, radius * 0.8f, 0));

    static Shape Vine(float radius, params Vector3[] points)
    {
        var path = Through(3, points);
        var thorns = Repeat(path.Length - 2, i =>
        {
            var along = path[i + 2] - path[i];
            var outwards = Quaternion.Looking(along) * Quaternion.Euler(0, 0, i * 137) * Vector3.up;
            float size = RadiusAt((i + 1f) / (path.Length - 1));
            return Cone(vine, 3, size * 0.65f, size * 2.4f + 0.08f)
                .Painted((point, color) => point.Y > 0 ? Palette.thorn : color)
                .Glowing(0.7f).Pointing(outwards + along.normalized * 0.3f).At(path[i + 1] + outwards * size * 0.4f);
        });
        var whole = Tube(vine, 5, RadiusAt, path).Mottled(0.15f) + thorns.AsTrim();
        return radius > 0.25f ? whole : whole.OrFromAfar(Tube(vine, 3, RadiusAt, points));

        float RadiusAt(float t) => radius * (1 - 0.92f * t * t);
    }
}
