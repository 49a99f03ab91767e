using ZuEngine.Poses;

namespace Thornwick.Authoring;

/// <summary>One key pose: changes from the rest pose, by bone name. Bones not named are at rest.</summary>
public sealed class KeyPose
{
    internal Dictionary<string, (Vector3 shift, Vector3 angles, float growth)> bones { get; private init; } = [];

    public KeyPose Turn(string bone, float pitch, float yaw = 0, float roll = 0) =>
        Change(bone, default, new(pitch, yaw, roll), 0);

    public KeyPose Move(string bone, float x, float y, float z) => Change(bone, new(x, y, z), default, 0);

    public KeyPose Scale(string bone, float scale) => Change(bone, default, default, scale - 1);

    // A new pose each time, so that one stance can be the start of many keys.
    KeyPose Change(string bone, Vector3 shift, Vector3 angles, float growth)
    {
        var old = bones.GetValueOrDefault(bone);
        return new() { bones = new(bones) { [bone] = (old.shift + shift, old.angles + angles, old.growth + growth) } };
    }
}

/// <summary>
/// Makes a clip for a model in its rest pose from key poses, joined by curves that do not overshoot. Times are phases
/// from 0 to 1.
/// </summary>
public sealed class ClipBuilder(Entity model, string name, float seconds, bool loops = false)
{
    const int SamplesPerSecond = 30;

    readonly Clip clip = new() { name = name, length = seconds, loops = loops };
    readonly SortedList<float, KeyPose> keys = [];

    /// <summary>A looping clip comes back to its first key by itself.</summary>
    public ClipBuilder Key(float phase, KeyPose pose)
    {
        keys[phase] = pose;
        return this;
    }

    /// <summary>Root motion: where the character has got to at each phase.</summary>
    public ClipBuilder Travel(Func<float, Vector3> positionAt)
    {
        clip.rootPositions = Sample(positionAt);
        return this;
    }

    public ClipBuilder Spin(Func<float, float> degreesAt)
    {
        clip.rootYaws = Sample(degreesAt);
        return this;
    }

    /// <summary>Fades or switches the entity at a path, under a clip player.</summary>
    public ClipBuilder Drive(string path, ClipChannel channel, params (float phase, float value)[] points)
    {
        var curve = Curve.Linear([.. points.Select(point => (point.phase * seconds, point.value))]);
        clip.curves = [.. clip.curves, new() { path = path, channel = channel, curve = curve }];
        return this;
    }

    public Clip Build()
    {
        if (loops && keys.Count > 0)
        {
            var (first, last) = (keys.First(), keys.Last());
            keys.TryAdd(first.Key + 1, first.Value);
            keys.TryAdd(last.Key - 1, last.Value);
        }

        clip.tracks =
            [.. keys.Values.SelectMany(pose => pose.bones.Keys).Distinct().Order(StringComparer.Ordinal).Select(Track)];
        return clip;
    }

    static Vector3 Slope(float[] phases, Vector3[] values, int key)
    {
        if (key == 0 || key == values.Length - 1) return Vector3.Zero;

        var before = (values[key] - values[key - 1]) / (phases[key] - phases[key - 1]);
        var after = (values[key + 1] - values[key]) / (phases[key + 1] - phases[key]);
        return new(Mean(before.X, after.X), Mean(before.Y, after.Y), Mean(before.Z, after.Z));

        static float Mean(float a, float b) => a * b > 0 ? 2 * a * b / (a + b) : 0;
    }

    T[] Sample<T>(Func<float, T> at)
    {
        int steps = Math.Max(1, Maths.CeilingToInt(seconds * SamplesPerSecond));
        return [.. Enumerable.Range(0, steps + 1).Select(step => at((float)step / steps))];
    }

    BoneTrack Track(string boneName)
    {
        var bone = model.FindAllInChildren<Transform>(includeInactive: true).Find(each => each.name == boneName)
            ?? throw new ContentException($"The clip {name} moves {boneName}, which {model.name} does not have");
        var changes = keys.Values.Select(pose => pose.bones.GetValueOrDefault(boneName)).ToArray();
        return new(
            bone.entity.path[model.path.Length..].TrimStart('/'),
            Channel([.. changes.Select(each => each.shift)], shift => bone.localPosition + shift),
            Channel([.. changes.Select(each => each.angles)], angles => bone.localRotation * Quaternion.Euler(angles)),
            Channel([.. changes.Select(each => new Vector3(each.growth))], growth =>
                bone.localScale * (Vector3.One + growth)));
    }

    T[] Channel<T>(Vector3[] values, Func<Vector3, T> apply)
    {
        if (values.Distinct().Count() == 1) return values[0] == Vector3.Zero ? [] : [apply(values[0])];

        float[] phases = [.. keys.Keys];
        Curve x = Along(0), y = Along(1), z = Along(2);
        return Sample(phase => apply(new(x.Evaluate(phase), y.Evaluate(phase), z.Evaluate(phase))));

        Curve Along(int axis) => new()
        {
            keys = [.. values.Select((value, i) =>
                new Curve.Key(phases[i], value[axis], Slope(phases, values, i)[axis], Slope(phases, values, i)[axis]))],
        };
    }
}
