using static Thornwick.Authoring.Solids;
using static Thornwick.Authoring.TownColors;

namespace Thornwick.Authoring;

public sealed partial class TownKit
{
    static readonly Color[] produce = [Color.Hex(0xE2502F), Color.Hex(0xF2A635), Color.Hex(0x9CC24C),
        Color.Hex(0x8A58B4)];

    /// <summary>A lantern on a post, which lights the ground round it.</summary>
    public Entity StreetLantern() => Piece("Street Lantern", () => LanternBody().Scaled(1.25f).At(0, 3.05f, 0)
            + Lathe(stone, 6, (0.3f, 0), (0.26f, 0.35f), (0.15f, 0.45f)) + Box(iron, 0.7f, 0.05f, 0.05f).At(0, 2.45f, 0)
            + Lathe(iron, 6, (0.12f, 0.4f), (0.1f, 0.95f), (0.055f, 1.05f), (0.05f, 2.6f), (0.13f, 2.78f)),
                Post(0.2f, 3.6f))
        .Holding(Glow(Palette.amber, 0.9f, 8, 1.35f).At(0, 3.05f, 0));

    /// <summary>
    /// How high a wall lantern's bracket stands over the ground at the wall's foot. The lamp hangs over heads, so only
    /// the camera minds it, and it hangs over the camera too: the camera of a hero who fights before the wall, in any
    /// framing, looking down at the middle of an enemy a few metres off, passes under it. A lamp a metre lower stopped
    /// that camera with the hero's head right before it, and the camera keeps its cast's radius under the lamp's reach.
    /// </summary>
    public const float WallLanternHeight = 4.2f;

    /// <summary>
    /// A lantern on a bracket, whose origin goes at the foot of a wall, on the ground before it. The kit hangs it at
    /// <see cref="WallLanternHeight"/>, so the wall must stand taller than that.
    /// </summary>
    public Entity WallLantern() => Piece("Wall Lantern", () => (LanternBody().At(0, -0.45f, 0.6f)
            + Beam(iron, new(0, 0, -BracketBack), new(0, 0, 0.72f), 0.05f)
            + Beam(iron, new(0, -0.4f, -BracketBack), new(0, 0, 0.4f), 0.04f)).At(0, WallLanternHeight, 0))
        .Holding(
            Glow(Palette.amber, 0.75f, 6, 1.5f).At(0, WallLanternHeight - 0.45f, 0.6f),
            Canopy(0.5f, 0.8f, 0.85f + BracketBack, new(0, WallLanternHeight - 0.35f, 0.4f - BracketBack / 2)));

    /// <summary>
    /// How far behind its origin a wall lantern's bracket reaches: the houses of a frontage stand up to half a metre
    /// behind its line, and a bracket that stopped at the line held the lamp off the house in the air.
    /// </summary>
    public const float BracketBack = 0.5f;

    public Entity Brazier() => Piece("Brazier", () => Lathe(iron, 8, (0.12f, 0.7f), (0.42f, 0.9f), (0.5f, 1.15f))
            + Beam(iron, new(0, 0, 0.42f), new(0, 0.85f, 0.15f), 0.06f).Around(3)
            + Blob(Color.Hex(0xFF7A2A), 0.4f).Scaled(1, 0.4f, 1).Mottled(0.3f).Glowing().At(0, 1.15f, 0),
                Post(0.45f, 1.2f))
        .Holding(
            // A small halo over the coals: a broad one at the height of heads hides a hero who passes behind it.
            Glow(Color.Hex(0xFF8A3C), 0.7f, 7, 1.8f).At(0, 1.45f, 0),
            new Entity("Flame").At(0, 1.3f, 0).With(particles.Flame(Color.Hex(0xFF7428), 0.55f)),
            // The flame licks a metre over the bowl, above the reach of the stand: the camera stops in front of it
            // rather than looking at a hero through the fire. It is round and no wider than the stand, so that a hero
            // leaning on the stand keeps its head clear of it.
            Canopy(new CapsuleCollider { center = new(0, 1.85f, 0), radius = 0.45f, height = 1.3f }));

    /// <summary>
    /// The most that a string of bunting sags in its middle. The camera of a hero who fights under a string and looks
    /// down rises behind it to meet the string's reach, and a string across a square that sagged in proportion to its
    /// length would hang down into that camera's way and pull it in onto the hero; so a long string is pulled taut.
    /// </summary>
    const float MostSag = 0.6f;

    /// <summary>
    /// A string of pennants and little lamps between two points. A camera that rises over a hero could pass through
    /// the cloth, so the string's reach stops it, stretch by stretch.
    /// </summary>
    public Entity Bunting(Vector3 from, Vector3 to)
    {
        const float Stretch = 2;
        var span = to - from;
        int count = (int)(span.Length() / 0.55f);
        float sag = MathF.Min(span.Length() * 0.075f, MostSag);
        var path = Enumerable.Range(0, count + 1).Select(i => i / (float)count)
            .Select(t => span * t + Vector3.down * (4 * t * (1 - t) * sag)).ToArray();
        int stretches = Math.Max(1, Maths.RoundToInt(span.Length() / Stretch));
        var reach = Enumerable.Range(0, stretches).Select(i =>
        {
            Vector3 start = path[i * count / stretches], end = path[(i + 1) * count / stretches];
            var along = end - start;
            return Canopy(new CapsuleCollider
            {
                center = (start + end) / 2 + Vector3.down * 0.25f,
                radius = 0.4f,
                height = along.Length() + 0.8f,
                axis = along.normalized,
            });
        });
        return Piece($"Bunting {span}", () => Tube(iron, 3, 0.018f, 0.018f, path) + Repeat(count, i =>
        {
            var middle = (path[i] + path[i + 1]) / 2;
            return i % 3 == 1
                ? Ball(lamplight, 0.11f, 5, 3).Glowing(1.2f).At(middle + Vector3.down * 0.12f)
                : Face(cloths.Pick(i), path[i], path[i + 1], middle + Vector3.down * 0.5f).TwoSided()
                    .Glowing(0.35f).Swaying(middle.Y - 0.1f, middle.Y - 0.5f);
        })).Holding(reach).At(from);
    }

    /// <summary>
    /// How much higher than a head's height above the counter a stall's awning hangs. The camera of a hero backed
    /// against the counter stands over the counter's back, and the awning's edge hangs above what that camera sees,
    /// and out of the lens's reach of one that looks down over the hero from there: a hand lower, its flaps and cloth
    /// filled the top of that camera's view.
    /// </summary>
    const float Awning = 1.5f;

    /// <summary>
    /// Half the width and half the depth of a stall's reach for the camera, and how far out from its counter and posts
    /// a hero's back is kept: the camera stops a cast's radius in front of that reach, and from there a hero who looks
    /// ten degrees up still shows its boots.
    /// </summary>
    static readonly Vector2 StallReach = new(1.65f, 1.25f);

    const float StallStandoff = 1.7f;

    public Entity Stall(int variant = 0) => Piece($"Stall {variant}", () =>
    {
        const int Stripes = 9;
        const float Stripe = 0.36f;
        var awning = Repeat(Stripes, i =>
        {
            var color = i % 2 == 0 ? cloths.Pick(variant) : Palette.parchment;
            var flap = Face(color, new(-0.18f, 0, 0), new(-0.18f, -0.2f, 0), new(0, -0.3f, 0), new(0.18f, -0.2f, 0),
                new(0.18f, 0, 0));
            var cloth = Sheet(color, Stripe, 2.3f, 1, 3)
                .Warped(p => p with { Y = Awning + 2.55f - 0.32f * p.Z + 0.07f * p.Z * p.Z });
            return (cloth + flap.Swaying(0, -0.3f, 0.4f).At(0, Awning + 2.275f, 1.15f)).TwoSided()
                .At((i - Stripes / 2) * Stripe, 0, 0);
        });
        // The trays sit down in the counter, with the goods no higher than its solid: a camera brought down over the
        // counter by a hero backed into the stall and looking up a little rests only its cast's radius over that solid,
        // and goods standing a hand higher filled the foot of its lens.
        var trays = Repeat(3, tray => (Box(timber, 0.78f, 0.14f, 0.62f) + Repeat(6, i =>
                Ball(produce.Pick(variant + tray).Shaded(Noise.Range(0.85f, 1.15f, i)), 0.125f, 5, 3).Turned(i * 40)
                    .At((i % 3 - 1) * 0.24f, 0.14f, (i / 3 - 0.5f) * 0.26f)))
            .Turned(0, 14).At((tray - 1) * 0.9f, 0.86f, 0.5f));
        var posts = Box(timber, 0.1f, Awning + 2.3f, 0.1f).At(1.48f, (Awning + 2.3f) / 2, 0.95f)
            + Box(timber, 0.1f, Awning + 2.9f, 0.1f).At(1.48f, (Awning + 2.9f) / 2, -0.95f);
        var counter = Repeat(7, i => Box(wood, 0.39f, 0.85f, 0.8f).At((i - 3) * 0.41f, 0.43f, 0.5f)).Mottled(0.14f)
            .Grounded(0, 0.9f);
        return awning + trays.AsTrim().OrFromAfar(Shape.empty) + posts.AndMirrored() + counter
            + Box(wood, 3.05f, 0.08f, 1).At(0, 0.9f, 0.5f)
            + LanternBody().Scaled(0.7f).At(1.1f, Awning + 1.85f, 0.9f);
    }, Block(3, 1.1f, 1, z: 0.5f), Block(0.2f, Awning + 2.9f, 0.2f, 1.48f, -0.95f),
        Block(0.2f, Awning + 2.9f, 0.2f, -1.48f, -0.95f), Block(0.2f, Awning + 2.3f, 0.2f, 1.48f, 0.95f),
        Block(0.2f, Awning + 2.3f, 0.2f, -1.48f, 0.95f))
        .Holding(
            Glow(Palette.amber, 0.8f, 4.5f, 1.3f).At(1.1f, Awning + 1.85f, 0.95f),
            Canopy(3.4f, 0.55f, 2.45f, new(0, Awning + 2.5f, 0), pitch: 17.5f),
            // The whole stall, from the cobbles to the cloth and out past the awning's edge and the posts: a camera
            // let in over the counter stood under the awning, with the counter and its goods across the foot of the
            // view from a metre and more off, and pressed on into the hero's face as it turned towards an end.
            Canopy(StallReach.X * 2, Awning + 2.6f, StallReach.Y * 2, new(0, (Awning + 2.6f) / 2, 0)),
            // Kept off as far as a camera stopped at that reach needs to show a hero looking a little up, whose feet
            // a nearer camera cuts away at the view's foot; round every side, so that its posts are never at the
            // camera.
            Standoff(3.2f, 2.1f, Vector3.Zero, Wares.Produce, reach: StallStandoff));

    public Entity Crate(float size = 1, int variant = 0) => Piece($"Crate {size} {variant}", () =>
    {
        var tint = wood.Shaded(Noise.Range(0.85f, 1.15f, variant));
        var frame = tint.Shaded(0.68f);
        var side = Repeat(3, i => Plate(tint, 0.92f, 0.29f).At(0, (i - 1) * 0.31f, 0.46f)).Mottled(0.1f, variant)
            + Plate(frame, 0.12f, 1.15f).Turned(0, roll: 45).At(0, 0, 0.48f);
        var edges = Box(frame, 0.13f, 1, 0.13f).At(0.44f, 0, 0.44f)
            + Box(frame, 0.75f, 0.13f, 0.13f).At(0, 0.435f, 0.44f)
            + Plate(frame, 0.75f, 0.13f).At(0, -0.435f, 0.5f);
        return ((side.AsTrim() + edges).Around(4) + side.AsTrim().Turned(0, -90) + Box(timber, 0.9f, 0.9f, 0.9f))
            .At(0, 0.5f, 0)
            .Grounded(0, 0.8f, 0.75f).Scaled(size);
    }, Block(size, size, size));

    /// <summary>
    /// A camera that sank behind a barrel, or skimmed its lid, showed nothing but staves: its reach for the camera
    /// stands a head higher than the barrel, so the camera stops on the hero's side of it.
    /// </summary>
    public Entity Barrel() => Piece("Barrel", () =>
        Lathe(wood, 10, (0.36f, 0), (0.46f, 0.35f), (0.46f, 0.7f), (0.37f, 1.05f), (0.32f, 1.05f), (0.32f, 1))
            .Mottled(0.12f).Grounded(0, 0.8f)
        + Lathe(iron, 10, (0.425f, 0.18f), (0.45f, 0.26f)) + Lathe(iron, 10, (0.455f, 0.78f), (0.435f, 0.86f)),
            Post(0.45f, 1.1f))
        .Holding(Canopy(new CapsuleCollider { center = new(0, 1.1f, 0), radius = 0.6f, height = 2.2f }));

    public Entity Cart() => Piece("Cart", () =>
    {
        var wheel = Hoop(timber, 0.52f, 0.07f, 10) + Box(wood, 0.06f, 0.05f, 1).Around(3);
        var side = wheel.Turned(0, roll: 90).At(0.8f, 0.58f, -0.2f)
            + Beam(timber, new(0.55f, 0.68f, -1), new(0.45f, 0.08f, 2.2f), 0.09f);
        var bed = Box(wood, 1.3f, 0.08f, 2)
            + Repeat(2, i => Box(wood, 0.06f, 0.17f, 2).At(0.65f, 0.15f + i * 0.22f, 0)).AndMirrored()
            + Repeat(4, i => Blob(Color.Hex(0xD9C08C), 0.4f, i, 0.1f).Scaled(1, 0.75f, 1.15f)
                .At(i % 2 * 0.56f - 0.28f, 0.3f, i / 2 * 0.85f - 0.45f));
        return side.AndMirrored() + bed.Mottled().Turned(0, 10).At(0, 0.62f, 0);
    }, Block(1.7f, 1.1f, 2.1f))
        // The camera looked over the load from just behind it, with the sacks filling the lower half of the view: its
        // reach, shafts included, stands well above the load, and a hero with its back to the cart is kept far enough
        // from that reach for the camera to show it, looking a little up as well.
        .Holding(Canopy(2.1f, 2.4f, 3.6f, new(0, 1.2f, 0.55f)),
            Standoff(2.1f, 3.6f, new(0, 0, 0.55f), Wares.Load, reach: CartStandoff));

    /// <summary>How far out from a cart's reach a hero's back is kept.</summary>
    const float CartStandoff = 1.5f;

    static Shape LanternBody() => Lathe(Color.Hex(0xFFDC94), 4, (0.13f, -0.2f), (0.21f, 0.17f)).Glowing(1.15f)
        + Lathe(iron, 4, (0.3f, 0.17f), (0.09f, 0.33f), (0, 0.47f)) + Lathe(iron, 4, (0.08f, -0.27f), (0.17f, -0.2f))
        + Beam(iron, new(0.095f, -0.2f, 0.095f), new(0.15f, 0.17f, 0.15f), 0.028f).Around(4);
}
