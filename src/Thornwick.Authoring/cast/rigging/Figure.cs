namespace Thornwick.Authoring;

/// <summary>One copy of a skinned model. Clips and masks start below <see cref="entity"/>: put the rig there.</summary>
public sealed class Figure
{
    readonly Skeleton skeleton;

    internal Figure(Skeleton skeleton, Mesh mesh, Material material)
    {
        this.skeleton = skeleton;
        entity = new Entity(mesh.name);
        bones = skeleton.Grow(entity, name => new Entity(name));
        mesh.bindPoses = [.. bones.Select(bone => bone.worldToLocal)];
        skin = new() { mesh = mesh, material = material, bones = [.. bones], rootBone = hips };
        entity.Holding(new Entity("Skin").With(skin));
    }

    public Entity entity { get; }
    public SkinnedRenderer skin { get; }
    public IReadOnlyList<Transform> bones { get; }
    public float height => skin.mesh!.bounds.max.Y;

    public Transform hips => this[Bones.Hips];
    public Transform spine => this[Bones.Spine];
    public Transform chest => this[Bones.Chest];
    public Transform head => this[Bones.Head];
    public Transform aim => this[Bones.Aim];
    public Transform bodyForward => this[Bones.BodyForward];

    /// <summary>Each clip keeps this facing with the body, so that only a mix of layers needs correcting.</summary>
    public Transform chestForward => this[Bones.ChestForward];

    /// <summary>The mouth or eye, from which an enemy's shots leave.</summary>
    public Transform muzzle => this[Bones.Muzzle];

    public Transform leftHand => this[Bones.Left + Bones.Hand];
    public Transform rightHand => this[Bones.Right + Bones.Hand];
    public Transform leftFoot => this[Bones.Left + Bones.Foot];
    public Transform rightFoot => this[Bones.Right + Bones.Foot];
    public Transform leftSocket => this[Bones.Left + Bones.Socket];

    /// <summary>Holds a weapon by its origin, with the barrel along +z.</summary>
    public Transform rightSocket => this[Bones.Right + Bones.Socket];

    /// <summary>By a name from <see cref="Bones"/>.</summary>
    public Transform this[string bone] => bones[skeleton.IndexOf(bone)];

    public Figure Wielding(Entity weapon)
    {
        rightSocket.entity.Holding(weapon);
        return this;
    }
}
