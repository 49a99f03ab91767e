using static Thornwick.Authoring.Solids;
using static Thornwick.Authoring.TownColors;

namespace Thornwick.Authoring;

public sealed partial class TownKit
{
    /// <summary>Ground that the briars have drained.</summary>
    public Entity Blight(float width, float depth) => Floor("Blight", width, depth, materials.lit, sheet => sheet
        .Painted((point, _) => Color.Lerp(Color.Hex(0x584868), Color.Hex(0x84587C), Noise.Smooth(point.xz / 3)))
        .Mottled(0.09f));

    /// <summary>
    /// A wall of thorns with its face on a line. Its camera collider holds the thorns that stand out of the face and
    /// past the ends, from a little over a hero's head up. Below that a shallower one holds the stems that stand out
    /// of the face, and a lens's reach more: a camera stopped by the solid alone rested among the stems, which filled
    /// the view. The roots keep heroes far enough off for the camera's pivot to stay well clear of both.
    /// </summary>
    public Entity Thicket((float x, float z) from, (float x, float z) to) => Along("Thicket", from, to, 4,
        (length, i) => Piece($"Thicket {length} {i % 2}", () => Tangle(length, i % 2),
            Block(length, 3.4f, 2, z: -1.1f)).Holding(Canopy(length + 1, 4 - Lip, 3, new(0, (4 + Lip) / 2, -1.3f)),
                Canopy(length, Lip, StemReach + 2.1f, new(0, Lip / 2, (StemReach - 2.1f) / 2)),
                // A hero with its back to the thorns has the camera at its head; their reach keeps it off, a little
                // further than a footing's depth, since the camera that looks down over the hero's head meets the
                // thorns that stand out over it. They run on past the ends, where thickets meet at an angle and a hero
                // fitted between the roots of both.
                Standoff(length + 2 * FootingDepth, ThornReach, new(0, 0, -0.1f), Wares.Roots, sides: false)));

    /// <summary>
    /// How much further out than a footing's depth a thicket's roots keep heroes: with less, the camera of a hero
    /// backed into the porch's front, pulled in among the thorns, looked level from so near that the frame held less
    /// than half of the hero.
    /// </summary>
    const float ThornReach = 0.9f;

    /// <summary>The height above which a thicket's thorns may reach out over a hero who leans on it.</summary>
    const float Lip = 2.15f;

    /// <summary>
    /// How far in front of the line a thicket's lower camera collider stands: its stems reach a hand out of the solid,
    /// which itself stands a little behind the line, and the camera must rest a lens's reach short of them.
    /// </summary>
    const float StemReach = 0.35f;

    public Entity Pillar(float height, bool isBroken = false) => Piece($"Pillar {height} {isBroken}", () =>
    {
        int drums = Maths.CeilingToInt(height / 0.9f);
        float radius = (isBroken ? 0.55f : 0.3f) + height * 0.03f, rise = height / drums;
        var block = Box(stone.Shaded(0.9f), radius * 2.5f, 0.35f, radius * 2.5f, 0.05f);
        var top = isBroken ? Blob(stone, radius, drums, 0.3f).Scaled(0.9f, 0.5f, 0.9f) : block;
        return (Repeat(drums, i => Prism(stone.Shaded(1.1f), 8, radius, rise - 0.03f).Turned(i * 9).At(0, i * rise, 0))
            + block.At(0, 0.17f, 0) + top.At(0, height, 0)).Mottled(0.1f).Grounded(0, 2);
    }, Block(2.5f * ((isBroken ? 0.55f : 0.3f) + height * 0.03f), height + 0.45f, 2.5f * ((isBroken ? 0.55f : 0.3f)
        + height * 0.03f)));

    const int Ribs = 7;

    /// <summary>
    /// The great bud from which all the briars grow. It lights the ground far towards +z. Heroes bump into its root and
    /// the feet of its ribs, thorns and all, so that nobody stands among them; above, only the camera minds it.
    /// </summary>
    public Entity Heart() => Piece("Heart", () =>
    {
        var bud = Lathe(Palette.thorn, 9, (0.8f, 3.5f), (2.6f, 5.5f), (3.1f, 7.5f), (2.1f, 10), (0, 13)).Jittered(0.2f)
            .Painted((point, color) => Color.Lerp(Color.Hex(0xFF9AB4), color, MathF.Abs(point.Y - 7.5f) / 3))
            .Mottled(0.14f).Glowing(1.1f);
        var rib = Vine(0.75f, new(1, -0.5f, 5), new(0.4f, 2.4f, 2.2f), new(-0.6f, 6, 3.4f), new(-1, 10, 2.9f),
            new(0, 14.5f, 1.6f));
        return bud + rib.Around(Ribs) + Lathe(vine, 7, (4, 0), (1.9f, 1.8f), (1.4f, 4.2f)).Jittered(0.3f).Mottled(0.15f);
    },
        new CapsuleCollider { center = new(0, 0.6f, 0), radius = 3, height = 6, axis = Vector3.right },
        new CapsuleCollider { center = new(0, 0.6f, 0), radius = 3, height = 6, axis = Vector3.forward }).Holding(
    [
        Glow(Palette.thorn, 8, 26, 1.6f).At(0, 7.5f, 4.5f),
        Canopy(new CapsuleCollider { center = new(0, 7, 0), radius = 3.4f, height = 15 }),
        .. Enumerable.Range(0, Ribs).SelectMany(i => new[]
        {
            new Entity("Rib").With(Rib(new(1, -0.5f, 5), new(0.4f, 2.4f, 2.2f))).OnLayer(GameLayer.Scenery).Static()
                .Turned(360f * i / Ribs),
            Canopy(Rib(new(0.4f, 2.4f, 2.2f), new(-0.6f, 6, 3.4f))).Turned(360f * i / Ribs),
        }),
    ]);

    /// <summary>The reach of a stretch of one of the heart's ribs, thorns and all.</summary>
    static CapsuleCollider Rib(Vector3 from, Vector3 to) => new()
    {
        center = (from + to) / 2,
        radius = 2,
        height = Vector3.Distance(from, to) + 4,
        axis = (to - from).normalized,
    };

    static Shape Tangle(float length, int seed)
    {
        var mass = Repeat(3, i => Blob(vine.Shaded(0.75f), 1.4f, i + seed)
            .Scaled(1, Noise.Range(1.3f, 2, i, seed), 0.9f).At((i - 1) * length / 3, 0.9f, -1.2f));
        var arcs = Repeat(2, side => Vine(0.2f, new(-1.8f, -0.1f, 0), new(-1.1f, 1.6f + side, 0.1f),
            new(0.3f, 3.2f + side * 0.7f, -0.5f), new(1.6f, 2.6f, 0)).Scaled(side * 2 - 1, 1, 1).At(0, 0, -0.15f));
        // The arcs keep close to the face, since below the lip only the solid holds the camera back.
        return mass.Mottled(0.15f) + arcs;
    }
}
