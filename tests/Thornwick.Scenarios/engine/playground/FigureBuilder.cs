/*
 * Builds the puppet limb by limb, where each Limb call makes an entity with a body and a collider,
 * adds its block to the shared skin and appends its transform to the bones. Build then turns the
 * skin into a mesh, binds it and adds the clips. Skin and bones accumulate in the builder, so each
 * figure needs a builder of its own.
 */
using Thornwick.Authoring;
using ZuEngine.Poses;

namespace Thornwick.Scenarios;

/// <summary>Authors the <see cref="Figure"/>: six bones, a block of skin on each, and two clips.</summary>
sealed class FigureBuilder
{
    /// <summary>In metres per second.</summary>
    public const float WalkSpeed = 1.4f;

    readonly Blocks skin = new();
    readonly List<Transform> bones = [];

    public Entity Build(Material material)
    {
        var torso = Limb("Torso", null, new(0, 0.85f, 0), length: 0.6f, width: 0.4f, Palette.mana);
        Limb("Head", torso, new(0, 0.62f, 0), length: 0.3f, width: 0.28f, Palette.parchment);
        foreach (var (side, x) in new[] { ("Left", -1), ("Right", 1) })
        {
            Limb($"{side} Arm", torso, new(0.29f * x, 0.55f, 0), length: -0.6f, width: 0.14f, Palette.amber);
            Limb($"{side} Leg", torso, new(0.11f * x, 0, 0), length: -0.85f, width: 0.18f, Palette.slate);
        }

        var mesh = skin.ToMesh("Figure");
        // Taken while the figure still stands at the origin in its rest pose, the same pose in
        // which the skin's corners were placed. Moving a limb before this would distort the skin.
        mesh.bindPoses = [.. bones.Select(bone => bone.worldToLocal)];
        var figure = new Figure
        {
            walk = new Clip
            {
                name = "Walk",
                loops = true,
                rootPositions = [Vector3.Zero, Vector3.forward * WalkSpeed],
                tracks =
                    [Swing("Left Leg", 28), Swing("Right Leg", -28), Swing("Left Arm", -25), Swing("Right Arm", 25)],
            },
            wave = new Clip
            {
                name = "Wave",
                loops = true,
                tracks = [Swing("Left Arm", 20, -150), Swing("Right Arm", 20, 150)],
            },
            wavingArm = new BoneMask { name = "Waving Arm", included = ["Torso/Right Arm"] },
        };
        return new Entity("Figure").Holding(torso.entity).With(
            new Rig { appliesRootMotion = true },
            new SkinnedRenderer { mesh = mesh, bones = [.. bones], rootBone = torso.transform, material = material },
            figure);
    }

    /// <summary>
    /// The 17 samples cover a full sine, from 0 up to the given degrees at sample 4, down to their
    /// negative at 12 and back to 0 at 16, so the loop closes without a jump. The roll is constant:
    /// 150 lifts a hanging arm above the shoulder.
    /// </summary>
    static BoneTrack Swing(string bone, float degrees, float roll = 0) => new(
        $"Torso/{bone}", [],
        [.. Enumerable.Range(0, 17).Select(i => Quaternion.Euler(degrees * MathF.Sin(i * MathF.Tau / 16), 0, roll))],
        []);

    /// <summary>A negative length hangs down from the joint.</summary>
    RigidBody Limb(string name, RigidBody? parent, Vector3 joint, float length, float width, Color color)
    {
        var middle = Vector3.up * (length / 2);
        // The size must be positive even for a limb that hangs down, and the depth is capped at
        // 0.26, which only the torso and the head reach.
        var size = new Vector3(width, MathF.Abs(length), MathF.Min(width, 0.26f));
        // Kinematic until the figure collapses. The torso, 0.4 by 0.6 by 0.26, weighs 300 * 0.0624
        // + 3, about 21.7.
        var limb = new Entity(name).At(joint)
            .With(new RigidBody { isKinematic = true, mass = 300 * size.X * size.Y * size.Z + 3 }, out var body)
            .With(new BoxCollider { center = middle, size = size });
        if (parent != null)
        {
            limb.With(new LimbJoint { parentBody = parent, axis = middle, swingLimit = length < 0 ? 100 : 35 });
            parent.entity.Holding(limb);
        }

        // Must follow the parenting above, as the world point depends on it. The count is read
        // before the bone is added and is therefore its index.
        skin.Add(limb.transform.ToWorldPoint(middle), size, color, bone: bones.Count);
        bones.Add(limb.transform);
        return body;
    }
}
