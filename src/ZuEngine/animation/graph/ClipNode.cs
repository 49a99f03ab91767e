/*
 * Samples a clip's tracks into the bones they are bound to, as placements or, for an additive
 * pose, as changes from a reference. Bind pairs tracks with bones, and OnPrepare notes the
 * evaluation and its time step, which Sample needs to turn root motion into velocities.
 */
namespace ZuEngine.Poses;

/// <summary>Gives a clip's pose at the node's time, and its root motion since the time before.</summary>
public class ClipNode : PoseNode
{
    /// <summary>
    /// One for each track, at the same index, with NoBone where the rig lacks the path.
    /// </summary>
    int[] handles = [];
    BonePose[]? references;
    int preparedIn;
    float elapsed;

    public ClipNode(PoseGraph graph, Clip clip) : base(graph, 0)
    {
        this.clip = clip;
        if (graph.target != null) Bind(graph.target);
    }

    public Clip clip { get; }

    /// <summary>Asks code that places feet to hold them where the clip has them.</summary>
    public bool plantsFeet { get; set; }

    internal override void Sample(Pose pose)
    {
        // Bones without a track, and channels that a track lacks, keep what this sets.
        pose.Rest();

        float phase = clip.PhaseAt(time);
        var tracks = clip.tracks;
        var bones = pose.bones;
        for (int i = 0; i < handles.Length; i++)
        {
            int bone = handles[i];
            if (bone == Rig.NoBone || !pose.Includes(bone)) continue;

            if (pose.isAdditive) bones[bone] = ChangeAt(i, phase);
            else tracks[i].Sample(phase, ref bones[bone]);
        }

        // Without a prepare in this evaluation the elapsed time is stale, and a step of zero would
        // divide by zero.
        if (preparedIn != graph.evaluation || elapsed <= 0 || !clip.hasRootMotion) return;

        var (travel, degrees) = clip.RootMotionBetween(previousTime, time);
        pose.velocity = travel / elapsed;
        // A turn of 9 degrees in 0.1 seconds gives 90 degrees, or about 1.57 radians, per second.
        pose.angularVelocity = Vector3.up * (degrees * Maths.ToRadians / elapsed);
    }

    internal sealed override void Bind(Rig rig)
    {
        handles = Array.ConvertAll(clip.tracks, track => rig.Bind(rig.transform.FindChild(track.path)));
        // They start from the rest pose of the bound bones, so a new binding makes them out of
        // date.
        references = null;
    }

    private protected override void OnPrepare(float deltaTime, float weight) =>
        (preparedIn, elapsed) = (graph.evaluation, deltaTime);

    BonePose ChangeAt(int track, float phase)
    {
        references ??= [.. clip.tracks.Select(ReferenceOf)];
        // Sampling over a copy of the reference makes a channel that the track lacks come out as
        // no change.
        var sampled = references[track];
        clip.tracks[track].Sample(phase, ref sampled);
        return sampled.ChangeFrom(references[track]);
    }

    BonePose ReferenceOf(BoneTrack track, int index)
    {
        // The rest pose fills the channels that the reference clip does not have, or all of them
        // if it has no track for this path.
        var reference = handles[index] == Rig.NoBone ? BonePose.identity : graph.target!.restPose[handles[index]];
        var source = clip.additiveReference.OrNull() ?? clip;
        Array.Find(source.tracks, each => each.path == track.path)?.Sample(0, ref reference);
        return reference;
    }
}
