using System.Runtime.InteropServices;

namespace ZuEngine.Poses;

/// <summary>The bones and root motion of one rig on their way through a graph. It is lent for one call only.</summary>
public sealed class Pose : IDisposable
{
    // Shared by all graphs, so that a crowd works in the same few cache lines.
    static readonly Stack<Pose> spare = new();

    /// <summary>Root motion in the rig's own space: units and radians per second.</summary>
    public Vector3 velocity, angularVelocity;

    BonePose[] storage = [];
    int count;
    Rig rig = null!;

    Pose()
    {
    }

    internal Span<BonePose> bones => storage.AsSpan(0, count);

    /// <summary>The bones that will be used, by handle; null for all.</summary>
    internal bool[]? mask { get; set; }

    /// <summary>The bones hold changes rather than placements.</summary>
    internal bool isAdditive { get; set; }

    /// <summary>The handles of the rig's hands; <see cref="Rig.NoBone"/> for a hand that is not bound.</summary>
    public int leftHand => HandleOf(rig.leftHand);

    public int rightHand => HandleOf(rig.rightHand);

    public BonePose Read(int bone) => bone == Rig.NoBone ? BonePose.identity : bones[bone];

    public void Write(int bone, in BonePose value, bool withinMask = false)
    {
        if (bone != Rig.NoBone && (!withinMask || Includes(bone))) bones[bone] = value;
    }

    /// <summary>Where the bone would be in the world if this pose were shown.</summary>
    public BonePose ReadWorld(int bone) => bone == Rig.NoBone ? BonePose.identity : WorldOf(rig.bones[bone]);

    /// <summary>Turns the bone about its own origin by a world-space rotation.</summary>
    public void Turn(int bone, Quaternion turn)
    {
        if (bone == Rig.NoBone) return;

        var parent = WorldOf(rig.bones[bone].parent).rotation;
        bones[bone].rotation = (parent.inverse * turn * parent * bones[bone].rotation).normalized;
    }

    public void SetWorldPosition(int bone, Vector3 position)
    {
        if (bone == Rig.NoBone) return;

        var parent = WorldOf(rig.bones[bone].parent);
        var local = parent.rotation.inverse * (position - parent.position) / parent.scale;
        if (local.isFinite) bones[bone].position = local;
    }

    int HandleOf(Transform? bone) => bone == null ? Rig.NoBone : rig.HandleOf(bone);

    void IDisposable.Dispose()
    {
        rig = null!;
        spare.Push(this);
    }

    internal static Pose Rent(Rig rig)
    {
        var pose = spare.Count > 0 ? spare.Pop() : new Pose();
        (pose.rig, pose.count, pose.mask, pose.isAdditive) = (rig, rig.bones.Count, null, false);
        if (pose.storage.Length < pose.count) pose.storage = new BonePose[pose.count];
        return pose;
    }

    /// <summary>Another pose of the same rig, mask and mode.</summary>
    internal Pose RentAlike()
    {
        var pose = Rent(rig);
        (pose.mask, pose.isAdditive) = (mask, isAdditive);
        return pose;
    }

    internal bool Includes(int bone) => mask is null || mask[bone];

    /// <summary>Becomes what a node without input gives: the rest pose, or no change.</summary>
    internal void Rest()
    {
        if (isAdditive) bones.Fill(BonePose.identity);
        else CollectionsMarshal.AsSpan(rig.restPose)[..count].CopyTo(bones);
        velocity = angularVelocity = Vector3.Zero;
    }

    BonePose WorldOf(Transform? bone)
    {
        if (bone is null) return BonePose.identity;

        int handle = rig.HandleOf(bone);
        var local = handle == Rig.NoBone ? BonePose.Of(bone) : bones[handle];
        var parent = WorldOf(bone.parent);
        return new(
            parent.position + parent.rotation * (parent.scale * local.position),
            parent.rotation * local.rotation,
            parent.scale * local.scale);
    }
}
