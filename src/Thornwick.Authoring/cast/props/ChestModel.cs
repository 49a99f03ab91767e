/*
 * Models a treasure chest and records the clips that open and close it. The coffer carries the lid
 * as its child, hung at the back of the rim, so a turn of the lid is a swing on its hinge. The
 * constructor builds the clips on a throwaway copy, while Create gives out closed ones that share
 * the two meshes and the material.
 */
using ZuEngine.Poses;
using static Thornwick.Authoring.Anatomy;
using static Thornwick.Authoring.Solids;

namespace Thornwick.Authoring;

/// <summary>
/// A treasure chest, 1 m wide, with its lock towards +z. Its clips are for a player on its own entity.
/// </summary>
public sealed class ChestModel : IContentModule
{
    /// <summary>
    /// Both the entities and the keys of the clips go by these names.
    /// </summary>
    const string Lid = "Lid", Coffer = "Coffer";
    const float Rim = 0.46f, HalfDepth = 0.31f, OpenAngle = -112;

    static readonly Color oak = Color.Hex(0x9A6238), gold = Color.Hex(0xFFCB52);

    readonly Mesh body = Body().ToMesh("Chest"), lid = Cover().ToMesh("Chest Lid");
    readonly Material material;

    public ChestModel(ContentSet content)
    {
        // Has to be set before Create, which hands it to each renderer.
        material = content.Use<Materials>().lit;
        var (model, rest) = (Create(), new KeyPose());
        // The coffer squashes and rocks before the lid flies up. The lid overshoots to -126
        // degrees at 0.4 s, swings back to -102 and settles at -112.
        open = new ClipBuilder(model, "Chest Open", 0.8f).Key(0, rest)
            .Key(0.12f, rest.Turn(Coffer, 0, 0, 4).Scale(Coffer, 0.94f))
            .Key(0.24f, rest.Turn(Coffer, 0, 0, -4).Turn(Lid, -4))
            .Key(0.5f, rest.Move(Coffer, 0, 0.12f, 0).Scale(Coffer, 1.06f).Turn(Lid, OpenAngle - 14))
            .Key(0.74f, rest.Turn(Lid, OpenAngle + 10)).Key(1, rest.Turn(Lid, OpenAngle)).Build();
        // Starts at the angle where the opening ends, so the two clips join without a jump.
        close = new ClipBuilder(model, "Chest Close", 0.3f).Key(0, rest.Turn(Lid, OpenAngle)).Key(1, rest).Build();
        model.DestroyNow();
    }

    public Clip open { get; }
    public Clip close { get; }

    /// <summary>
    /// Puts the lid where Create hangs it; if the hinge moves, both have to change.
    /// </summary>
    public Sprite icon =>
        field ??= Snapshot.Of("Chest", Body() + Cover().At(0, Rim, -HalfDepth), new(256, 256) { yaw = 28, pitch = 18 });

    /// <summary>A fresh, closed copy.</summary>
    public Entity Create() => new Entity("Chest").Holding(
        Part(Coffer, body).Holding(Part(Lid, lid).At(0, Rim, -HalfDepth)));

    static Shape Body()
    {
        // The planks are centred at 0.1, 0.243 and 0.386, which leaves gaps of 3 mm and puts the
        // top at 0.456, just under the rim.
        var planks = Repeat(3, i => Box(oak, 0.96f, 0.14f, 0.6f, 0.012f).At(0, 0.1f + 0.143f * i, 0)).Mottled(0.1f);
        var bands = Box(brass, 0.09f, Rim - 0.004f, 0.64f).At(0.33f, Rim / 2, 0)
            + Hoop(brass, 0.07f, 0.014f, 6).Turned(0, roll: 90).At(0.495f, 0.27f, 0);
        // Five flattened blobs from x -0.28 to 0.28, set by turns 0.05 behind and in front of the
        // middle, on a dark sheet at the rim.
        var coins = Sheet(ink, 0.86f, 0.5f, 1, 1).At(0, Rim, 0)
            + Repeat(5, i => Blob(gold, 0.17f, i).Scaled(1, 0.6f, 1).At(0.14f * i - 0.28f, Rim, 0.1f * (i % 2) - 0.05f))
                .Mottled(0.2f).Glowing(0.7f);
        return planks + bands.AndMirrored() + Box(darkLeather, 1.02f, 0.07f, 0.66f).At(0, 0.035f, 0) + coins.AsTrim();
    }

    static Shape Cover()
    {
        var hasp = Box(brass, 0.16f, 0.2f, 0.04f, 0.015f) + Box(Palette.mana, 0.045f, 0.08f, 0.05f).Glowing(1.2f);
        // The lid is shaped round its own middle and then moved forward by half its depth, which
        // brings the back edge to the origin, where it turns.
        return (Vault(oak, 0.96f, HalfDepth).Mottled(0.1f)
            + Vault(brass, 0.09f, 0.34f).At(0.33f, -0.006f, 0).AndMirrored()
            + hasp.At(0, -0.01f, 0.325f)).At(0, 0, HalfDepth);

        // Seven points, 30 degrees apart, make a half round that is flattened to 0.8 of its
        // radius: 0.31 deep to each side and 0.248 high for the oak.
        static Shape Vault(Color color, float width, float radius) => Extrude(color, width,
        [
            .. Enumerable.Range(0, 7).Select(i => MathF.SinCos(MathF.PI * i / 6))
                .Select(angle => (angle.Cos * radius, angle.Sin * radius * 0.8f)),
        ]).Turned(90);
    }

    Entity Part(string name, Mesh mesh) => new Entity(name).With(new MeshRenderer { mesh = mesh, material = material });
}
