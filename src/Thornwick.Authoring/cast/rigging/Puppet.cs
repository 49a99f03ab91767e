/*
 * Poses a dormant copy of the skeleton frame by frame and samples it into clips. Loop, Walk and
 * Play differ in how they show a phase, and hand that to Record as a function. For each frame
 * Record shows the pose, solves the limbs, advances the trailing bones and then copies the bones,
 * in that order, as each step reads what the one before has set. The copy is shared by the clips
 * of one puppet, so a frame must begin by resetting it, which Take does.
 */
using ZuEngine.Poses;
using static Thornwick.Authoring.Bones;

namespace Thornwick.Authoring;

/// <summary>
/// Records clips for a skeleton. Poses place goals for the feet, and for the hands if those are guided; the puppet
/// bends
/// the limbs to reach them and lets loose parts trail. Every clip sets every bone, so any two can be blended.
/// </summary>
sealed partial class Puppet
{
    const int FramesPerSecond = 60;

    /// <summary>How often a loop is played before it is recorded, for trailing parts to find their rhythm.</summary>
    const int Rehearsals = 3;

    readonly string name;
    readonly bool guidesHands;
    readonly Entity model = Entity.Dormant("Puppet");
    /// <summary>
    /// In the skeleton's order, which Record relies on when it pairs the i-th bone of a frame with
    /// the i-th joint.
    /// </summary>
    readonly Transform[] bones;
    readonly Dictionary<string, (Transform transform, Vector3 rest)> parts;

    /// <param name="guidesHands">Hand goals are measured from the chest, in the direction of aim.</param>
    public Puppet(string name, Skeleton skeleton, bool guidesHands = false)
    {
        (this.name, this.skeleton, this.guidesHands) = (name, skeleton, guidesHands);
        bones = skeleton.Grow(model, bone => Entity.Dormant(bone));
        bones[0].entity.Holding(Entity.Dormant(AimGoal).As(out var aim));
        foreach (var (side, _) in sides.Where(each => skeleton.Has(each.side + Foot)))
        {
            // Starts at the ankle's rest place, so a pose's shift is measured from standing. A
            // hand goal starts at the aim goal's origin instead.
            bones[0].entity.Holding(Entity.Dormant(side + FootGoal).At(skeleton[side + Foot]));
            aim.Holding(Entity.Dormant(side + HandGoal));
        }

        // Gathered after the goals are attached, so that poses can name them like bones. Names
        // have to be unique, or building the dictionary throws.
        parts = model.FindAllInChildren<Transform>(includeInactive: true)
            .ToDictionary(part => part.name, part => (part, part.localPosition));
    }

    public Skeleton skeleton { get; }

    Transform this[string part] => parts[part].transform;

    public Act Hold(string title, KeyPose pose) => Loop(title, 1, _ => pose, rehearsals: 0);

    public Act Loop(string title, float seconds, Func<float, KeyPose> poseAt, int rehearsals = Rehearsals) =>
        new(Record(title, seconds, loops: true, rehearsals, phase => Take(poseAt(phase)), null));

    /// <summary>The function poses all but the legs.</summary>
    public Act Walk(string title, Gait gait, Func<float, KeyPose> poseAt) => new(Record(
        title, gait.seconds, loops: true, Rehearsals, phase => Take(gait.Pose(poseAt(phase), skeleton, phase)),
        phase => gait.direction * (gait.speed * gait.seconds * phase)));

    public Act Play(
        string title, float seconds, (float phase, KeyPose pose)[] keys, float impact = 0,
        Func<float, Vector3>? travel = null)
    {
        Take(new());
        var builder = keys.Aggregate(new ClipBuilder(model, title, seconds), (all, key) =>
            all.Key(key.phase, key.pose));
        var goals = new BoundClip(builder.Build(), model.transform);
        return new(Record(title, seconds, loops: false, 0, Show, travel), impact);

        void Show(float phase)
        {
            // Clears what solving and trailing did to the bones in the previous frame, before the
            // clip sets its own parts.
            Take(new());
            goals.Show(phase * seconds);
        }
    }

    static T[] Packed<T>(IEnumerable<T> samples, Func<T, T, float> distance)
    {
        T[] all = [.. samples];
        // Samples are compared with the first rather than with their neighbours, so a slow drift
        // still keeps its track.
        return all.All(sample => distance(sample, all[0]) < 1e-4f) ? [all[0]] : all;
    }

    void Take(KeyPose pose)
    {
        // Parts that the pose leaves out get zeros, and so return to rest with no turn and a scale
        // of 1.
        foreach (var (key, (part, rest)) in parts)
        {
            var (shift, angles, growth) = pose.bones.GetValueOrDefault(key);
            part.localPosition = rest + shift;
            part.localRotation = Quaternion.Euler(angles);
            part.localScale = new(1 + growth);
        }
    }

    Clip Record(
        string title, float seconds, bool loops, int rehearsals, Action<float> show, Func<float, Vector3>? travel)
    {
        // Rounded up, so 0.51 seconds gives 31 steps of about 0.0165 seconds and the last sample
        // falls on the end.
        int steps = Maths.CeilingToInt(seconds * FramesPerSecond);
        var frames = new BonePose[steps + 1][];
        var trailing = skeleton.all.Where(joint => joint.hang != default)
            .Select(joint => new TrailingBone(this[joint.name], joint.hang)).ToArray();
        Vector3[] path = travel is null ? [] : [.. frames.Select((_, step) => travel((float)step / steps))];
        // A one-second loop with three rehearsals counts from 0 to 240 over 60 steps. Later passes
        // overwrite earlier ones, and count 240 records frame 0 again, so that it follows on from
        // frame 59. A clip that does not loop must have no rehearsals, or the step would run past
        // the frames.
        for (int count = 0; count <= steps * (rehearsals + 1); count++)
        {
            int step = loops ? count % steps : count;
            show((float)step / steps);
            Solve();
            // Step 0 has no sample before it and borrows the first stride, which also spares a
            // loop the jump back to its start.
            var moved = path is [] ? default : path[Math.Max(step, 1)] - path[Math.Max(step, 1) - 1];
            foreach (var bone in trailing) bone.Advance(moved, seconds / steps);
            frames[step] = Array.ConvertAll(bones, BonePose.Of);
        }

        if (loops) frames[steps] = frames[0];
        var tracks = skeleton.all.Select((joint, i) => new BoneTrack(
            skeleton.PathOf(joint.name),
            Packed(frames.Select(frame => frame[i].position), Vector3.Distance),
            Packed(frames.Select(frame => frame[i].rotation), (a, b) => (a - b).Length()),
            Packed(frames.Select(frame => frame[i].scale), Vector3.Distance)));
        return new()
        {
            name = $"{name} {title}",
            length = seconds,
            loops = loops,
            rootPositions = path,
            tracks = [.. tracks],
        };
    }
}
