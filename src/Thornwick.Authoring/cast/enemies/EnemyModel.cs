using static Thornwick.Authoring.Bones;

namespace Thornwick.Authoring;

/// <summary>
/// One kind of enemy: its body, and the clips that every kind has. Clips are recorded when first used.
/// </summary>
public abstract class EnemyModel
{
    private protected static readonly Color bark = Color.Hex(0x7C6250), darkBark = Color.Hex(0x45304A);
    private protected static readonly Color leaf = Color.Hex(0x6FB456), bone = Color.Hex(0xE8D5B8);
    private protected static readonly Color glare = Color.Hex(0xFF4F86), stone = Color.Hex(0x8E8AA8);

    private protected readonly Puppet puppet;

    readonly string name;
    readonly Material material;

    private protected EnemyModel(string name, Skeleton skeleton, Material material) =>
        (this.name, this.material, puppet) = (name, material, new(name, skeleton));

    public Skeleton skeleton => puppet.skeleton;
    public Mesh mesh => field ??= Body().ToMesh(name);
    public float height => mesh.bounds.max.Y;

    public Sprite portrait => field ??= Picture(new(256, 256) { clip = idle });

    public Act idle => field ??= puppet.Loop("Idle", 2, Breathing, rehearsals: 1);

    public Act hurt => field ??= puppet.Play("Hurt", 0.4f, [(0, stance), (0.2f, flinching), (1, stance)]);

    /// <summary>Twists up out of the ground. The impact is when it stands clear.</summary>
    public Act spawn => field ??= puppet.Play("Spawn", 0.6f + 0.3f * height,
    [
        (0, stance.Move(Root, 0, -0.7f * height, 0).Scale(Root, 0.55f).Turn(Root, 0, -140).Lean(30)),
        (0.55f, stance.Move(Root, 0, 0.1f, 0).Scale(Root, 1.06f).Lean(-24).Turn(Head, -24)),
        (0.78f, stance.Crouch(0.06f * height).Lean(10)),
        (1, stance),
    ], 0.55f);

    /// <summary>The impact is when the body meets the ground.</summary>
    public Act death => field ??= puppet.Play("Death", 0.7f + 0.3f * height,
    [
        (0, stance),
        (0.18f, flinching),
        (0.36f, flinching.Crouch(0.08f * height).Turn(Head, -14, 20)),
        (0.7f, fallen),
        (0.8f, fallen.Crouch(-0.035f * height)),
        (0.92f, fallen),
    ], 0.7f);

    /// <summary>The pose that every action starts from and comes back to.</summary>
    private protected abstract KeyPose stance { get; }

    private protected abstract KeyPose fallen { get; }

    private protected virtual KeyPose flinching =>
        stance.Crouch(0.02f * height, -0.05f * height).Lean(-24, 14, 8).Turn(Head, -28);

    /// <summary>A fresh copy.</summary>
    public Figure Create() => new(skeleton, mesh, material);

    public Sprite Picture(Shot shot)
    {
        var model = Create().entity;
        var sprite = Snapshot.Of($"{name} Portrait", model, shot);
        model.DestroyNow();
        return sprite;
    }

    private protected static Shape Eye(float size, float slant) => Solids
        .Ball(glare, size, 5, 2).Scaled(1.3f, 0.7f, 0.6f).Turned(0, roll: slant).Glowing(1.5f);

    /// <summary>A thorn that glows a little, so that an enemy stands out in the shade.</summary>
    private protected static Shape Barb(Vector3 root, Vector3 direction, float thickness) =>
        Anatomy.Thorn(Palette.thorn, root, direction, thickness).Glowing(0.75f);

    private protected abstract Shape Body();

    private protected abstract KeyPose Breathing(float phase);
}
