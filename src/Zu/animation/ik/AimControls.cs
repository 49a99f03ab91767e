using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>How far the spine and chest turn towards the aim.</summary>
public struct BodyAimControl
{
    public float aimWeight;
}

/// <summary>How the hands follow the aim. Angles are in degrees above the level.</summary>
public struct ArmsAimControl
{
    public float aimWeight;
    public Vector3 armsOffsetWhenAimingUp, armsOffsetWhenAimingDown;

    /// <summary>The angle at which neither offset applies; they apply in full at the two limits.</summary>
    public float upDownThreshold;

    public float minAimAngle, maxAimAngle;
}

/// <summary>The bone that aims, and what it aims at.</summary>
public readonly record struct Sight(int aim, Transform aimTarget, Quaternion aimRotationOffset)
{
    public Vector3 Direction(Pose pose) => aimTarget.position - pose.ReadWorld(aim).position;

    /// <summary>The world-space turn that would bring the bone onto the target.</summary>
    public Quaternion TurnToTarget(Pose pose) =>
        Quaternion.Between(pose.ReadWorld(aim).rotation * aimRotationOffset * Vector3.forward, Direction(pose));
}
