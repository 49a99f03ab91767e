namespace ZuEngine.Story;

/// <summary>Flies a transform, often a camera, through local poses. It eases out of the first and into the last.</summary>
public sealed class MotionTrack : Track
{
    public Transform target = null!;

    /// <summary>In time order.</summary>
    public List<Key> keys = [];

    protected internal override void Apply(float previousTime, float time)
    {
        if (target == null || keys is []) return;

        int index = 0;
        while (index + 2 < keys.Count && keys[index + 1].time <= time) index++;

        int nextIndex = Math.Min(index + 1, keys.Count - 1);
        Key from = keys[index], to = keys[nextIndex];
        float span = to.time - from.time, t = Maths.InverseLerp(from.time, to.time, time);
        float eased = Maths.SmoothStep(0, 1, t);

        // A cubic through the keys: the position does not stop or kink at the ones in between.
        target.localPosition = Maths.Lerp(from.position, to.position, eased)
            + span * t * (1 - t) * ((1 - t) * VelocityAt(index) - t * VelocityAt(nextIndex));
        target.localRotation = Maths.Slerp(from.rotation, to.rotation, eased);
        target.localScale = new Vector3(Maths.Lerp(from.scale, to.scale, eased));
    }

    Vector3 VelocityAt(int index) => index == 0 || index == keys.Count - 1
        ? Vector3.Zero
        : (keys[index + 1].position - keys[index - 1].position) / (keys[index + 1].time - keys[index - 1].time);

    public struct Key(float time, Vector3 position, Quaternion rotation, float scale = 1)
    {
        public float time = time;
        public Vector3 position = position;
        public Quaternion rotation = rotation;
        public float scale = scale;

        public static Key Looking(float time, Vector3 from, Vector3 at) => new(time, from, Quaternion.Looking(at - from));
    }
}
