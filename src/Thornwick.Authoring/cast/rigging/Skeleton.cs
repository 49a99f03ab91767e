using static Thornwick.Authoring.Bones;

namespace Thornwick.Authoring;

/// <summary>
/// Where a figure's joints are at rest, as it stands on the origin and faces +z. No bone is turned at rest. Joints that
/// come in pairs are given for the right side.
/// </summary>
public sealed class Skeleton
{
    readonly List<Joint> joints = [];

    public Skeleton(Vector3 hips, Vector3 spine, Vector3 chest, Vector3 head, Vector3 muzzle) =>
        Add(Root, "", default).Add(Hips, Root, hips).Add(Spine, Hips, spine).Add(Chest, Spine, chest)
            .Add(Head, Chest, head).Add(Muzzle, Head, muzzle).Add(Aim, Chest, head with { Z = chest.Z })
            .Add(ChestForward, Chest, chest).Add(BodyForward, Root, hips);

    public IReadOnlyList<Joint> all => joints;

    public Vector3 this[string bone] => joints[IndexOf(bone)].position;

    public bool Has(string bone) => joints.Exists(joint => joint.name == bone);

    /// <param name="hang">For a bone that trails behind the body's motion: from its joint to its loose end.</param>
    public Skeleton Add(string name, string parent, Vector3 position, Vector3 hang = default)
    {
        joints.Add(new(name, parent, position, hang));
        return this;
    }

    public Skeleton AddPair(string name, string parent, Vector3 position, Vector3 hang = default)
    {
        foreach (var (side, sign) in sides)
        {
            var mirror = new Vector3(sign, 1, 1);
            Add(side + name, Has(parent) ? parent : side + parent, position * mirror, hang * mirror);
        }

        return this;
    }

    public Skeleton WithArms(Vector3 shoulder, Vector3 elbow, Vector3 palm) => AddPair(Arm, Chest, shoulder)
        .AddPair(Forearm, Arm, elbow).AddPair(Hand, Forearm, palm).AddPair(Socket, Hand, palm);

    public Skeleton WithLegs(Vector3 hip, Vector3 knee, Vector3 ankle, float footLength) => AddPair(Thigh, Hips, hip)
        .AddPair(Shin, Thigh, knee).AddPair(Foot, Shin, ankle)
        .AddPair(Toe, Foot, new(ankle.X, 0, ankle.Z + footLength));

    public int IndexOf(string bone) => joints.FindIndex(joint => joint.name == bone) is >= 0 and var index
        ? index
        : throw new ContentException($"The skeleton has no bone {bone}");

    /// <summary>From below the model's entity, as clips and masks name a bone.</summary>
    public string PathOf(string bone) =>
        joints[IndexOf(bone)].parent is not "" and var parent ? $"{PathOf(parent)}/{bone}" : bone;

    public Shape On(string bone, Shape shape) => shape.OnBone(IndexOf(bone));

    /// <summary>A shape for the right side on its bone, and its mirror image on the left one.</summary>
    public Shape OnBoth(string bone, Shape shape) => Both(shape, (side, part) => On(side + bone, part));

    public static Shape Both(Shape right, Func<string, Shape, Shape> skin) =>
        skin(Right, right) + skin(Left, right.Scaled(-1, 1, 1));

    /// <summary>Passes from a bone's parent to the bone within some distance above and below their joint.</summary>
    public Shape Across(string bone, float distance, Shape shape)
    {
        var joint = joints[IndexOf(bone)];
        var along = (joint.position - this[joint.parent]).normalized * distance;
        return shape.BetweenBones(IndexOf(joint.parent), joint.position - along, IndexOf(bone), joint.position + along);
    }

    /// <summary>Follows hips, spine and chest by height.</summary>
    public Shape OnTrunk(Shape shape) => shape.Weighted(point =>
    {
        var (low, high) = point.Y < this[Spine].Y ? (Hips, Spine) : (Spine, Chest);
        return BoneWeight.Between(IndexOf(low), IndexOf(high), Maths.InverseLerp(this[low].Y, this[high].Y, point.Y));
    });

    /// <summary>Two tubes that bend at a pair of joints, with radii spread evenly from top to end.</summary>
    public Shape Limbs(Color color, int sides, string top, string middle, string end, params float[] radii)
    {
        Vector3 a = this[Right + top], b = this[Right + middle], c = this[Right + end];
        var path = radii.Select((_, i) => 2f * i / (radii.Length - 1))
            .Select(t => t < 1 ? Maths.Lerp(a, b, t) : Maths.Lerp(b, c, t - 1));
        var tube = Solids.Tube(color, sides, t => radii[Maths.RoundToInt(t * (radii.Length - 1))], [.. path]);
        return Both(tube, (side, part) => Across(side + middle, Vector3.Distance(a, b) / 4, part));
    }

    /// <summary>Puts the bones below an entity, and gives them back in the skeleton's order.</summary>
    public Transform[] Grow(Entity model, Func<string, Entity> create)
    {
        var bones = new Transform[joints.Count];
        foreach (var (i, joint) in joints.Index())
        {
            var bone = create(joint.name).At(joint.position - (i == 0 ? default : this[joint.parent]));
            (i == 0 ? model : bones[IndexOf(joint.parent)].entity).Holding(bone);
            bones[i] = bone.transform;
        }

        return bones;
    }

    public readonly record struct Joint(string name, string parent, Vector3 position, Vector3 hang);
}
