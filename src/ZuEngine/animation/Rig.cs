namespace ZuEngine.Poses;

/// <summary>
/// Takes the root motion of the <see cref="Rig"/> on the same entity, which then moves nothing itself.
/// </summary>
public interface IRootMotionHandler
{
    /// <summary>Runs in every frame in which the rig is posed, moving or not, before the late hooks.</summary>
    void OnRootMotion();
}

/// <summary>
/// The skeleton that a <see cref="PoseGraph"/> poses: the transforms below this one, as they stand when first bound.
/// Switch it off to leave the bones to something else, such as a ragdoll.
/// </summary>
public sealed class Rig : Behaviour
{
    /// <summary>
    /// The handle of a bone that is not there. Reading it gives the identity and writing it does nothing.
    /// </summary>
    public const int NoBone = -1;

    /// <summary>Moves this entity by the root motion when it has no <see cref="IRootMotionHandler"/>.</summary>
    public bool appliesRootMotion;

    public Transform? leftHand, rightHand;

    /// <summary>
    /// How far blends pivot about the feet rather than the hips, from 0 to 1, for code that places feet.
    /// </summary>
    public float footPivot = 1;

    public bool steadiesFeet;

    /// <summary>From the ankle down to the sole.</summary>
    public float leftSoleDepth, rightSoleDepth;

    readonly Dictionary<Transform, int> handles = [];

    /// <summary>This frame's root motion in world space, per second.</summary>
    public Vector3 velocity { get; private set; }

    /// <summary>About the world axes, in radians per second.</summary>
    public Vector3 angularVelocity { get; private set; }

    public Vector3 deltaPosition { get; private set; }

    public Quaternion deltaRotation { get; private set; } = Quaternion.Identity;

    internal List<Transform> bones { get; } = [];

    internal List<BonePose> restPose { get; } = [];

    /// <summary>
    /// The bone's handle in a <see cref="Pose"/>. From now on every evaluation rewrites the bone. The rig's own
    /// transform is no bone: it belongs to whoever moves the character.
    /// </summary>
    public int Bind(Transform? bone)
    {
        if (bone == null || bone == transform || !bone.IsWithin(transform)) return NoBone;
        if (handles.TryGetValue(bone, out int handle)) return handle;

        bones.Add(bone);
        restPose.Add(BonePose.Of(bone));
        return handles[bone] = bones.Count - 1;
    }

    internal int HandleOf(Transform bone) => handles.GetValueOrDefault(bone, NoBone);

    internal void Show(Pose pose, float deltaTime)
    {
        var posed = pose.bones;
        for (int i = 0; i < posed.Length; i++) posed[i].ApplyTo(bones[i]);

        velocity = transform.rotation * (pose.velocity * transform.worldScale);
        angularVelocity = transform.rotation * pose.angularVelocity;
        deltaPosition = velocity * deltaTime;
        deltaRotation = Quaternion.AngleAxis(angularVelocity.Length() * deltaTime * Maths.ToDegrees, angularVelocity);
    }

    internal void HandOverRootMotion()
    {
        if (Find<IRootMotionHandler>() is { } handler) handler.OnRootMotion();
        else if (appliesRootMotion)
            transform.SetPose(transform.position + deltaPosition, deltaRotation * transform.rotation);
    }

    protected override void Disabled()
    {
        velocity = angularVelocity = deltaPosition = Vector3.Zero;
        deltaRotation = Quaternion.Identity;
    }
}
