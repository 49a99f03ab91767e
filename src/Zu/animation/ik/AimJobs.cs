using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Pins the left hand at a place given in the right hand's space.</summary>
public struct HandIKJob : IPoseJob
{
    public int rightHand, leftHand;
    public Vector3 localPosition;
    public Quaternion localRotation;

    public readonly void AdjustRootMotion(Pose pose)
    {
    }

    public readonly void AdjustBones(Pose pose)
    {
        var right = pose.ReadWorld(rightHand);
        pose.SetWorldPosition(leftHand, right.position + right.rotation * localPosition);
        pose.Turn(leftHand, right.rotation * localRotation.normalized * pose.ReadWorld(leftHand).rotation.inverse);
    }
}

/// <summary>
/// Squares the chest with the body and then turns it towards the aim, sharing each turn with the spine.
/// </summary>
public struct UpperBodyFixJob : IPoseJob
{
    public int spine, chest, bodyForwardRef, chestForwardRef, aim;
    public Transform aimTarget;
    public Quaternion aimRotationOffset;
    public float weight;
    public BodyAimControl aimControl;

    public readonly void AdjustRootMotion(Pose pose)
    {
    }

    public readonly void AdjustBones(Pose pose)
    {
        Bend(pose, pose.ReadWorld(bodyForwardRef).rotation * pose.ReadWorld(chestForwardRef).rotation.inverse, weight);

        var eye = pose.ReadWorld(aim);
        var sight = eye.rotation * aimRotationOffset * Vector3.forward;
        Bend(pose, Quaternion.Between(sight, aimTarget.position - eye.position), aimControl.aimWeight);
    }

    readonly void Bend(Pose pose, Quaternion turn, float share)
    {
        var half = Maths.Slerp(Quaternion.Identity, turn, share / 2);
        pose.Turn(spine, half);
        pose.Turn(chest, half);
    }
}

/// <summary>
/// Brings the arms onto the target: the spine turns about the world's up for the side of the aim and the chest, which
/// carries the arms, pitches for its height, kept between the aim angles. The arms then turn further by the offset
/// for aiming up or down, in full at the angle limits and not at all at the threshold.
/// </summary>
public struct ArmsAimJob : IPoseJob
{
    public int spine, chest, aim;
    public Transform aimTarget;
    public Quaternion aimRotationOffset;
    public ArmsAimControl aimControl;

    public Vector3 aimPosition;
    public Quaternion aimRotation;

    /// <summary>The aim bone's world-to-local matrix as the pose came in, before any turn of this job.</summary>
    public Matrix4x4 aimWorldToLocal;

    public Vector3 aimTargetPoint;

    /// <summary>From the aim bone to the target point, in the aim bone's space before aiming.</summary>
    public Vector3 aimTargetDirection;

    public void AdjustRootMotion(Pose pose)
    {
    }

    public void AdjustBones(Pose pose)
    {
        var eye = pose.ReadWorld(aim);
        (aimPosition, aimRotation) = (eye.position, eye.rotation);
        var aimToWorld = Matrix4x4.CreateFromQuaternion(aimRotation) * Matrix4x4.CreateTranslation(aimPosition);
        aimWorldToLocal = Matrix4x4.Invert(aimToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        aimTargetPoint = aimTarget.position;
        aimTargetDirection = Vector3.TransformNormal(aimTargetPoint - aimPosition, aimWorldToLocal);

        var toTarget = aimTargetPoint - aimPosition;
        float pitch = Maths.Clamp(90 - Maths.Angle(Vector3.up, toTarget), aimControl.minAimAngle, aimControl.maxAimAngle);
        var sideways = toTarget.flat;
        if (sideways.isNearZero) return;

        var sight = aimRotation * aimRotationOffset * Vector3.forward;
        float side = sight.flat.isNearZero ? 0 : Maths.SignedAngle(sight.flat, sideways, Vector3.up);
        pose.Turn(spine, Quaternion.AngleAxis(side * aimControl.aimWeight, Vector3.up));

        eye = pose.ReadWorld(aim);
        sight = eye.rotation * aimRotationOffset * Vector3.forward;
        var wanted = Quaternion.AngleAxis(-pitch, Vector3.Cross(Vector3.up, sideways)) * sideways.normalized;
        pose.Turn(chest, Maths.Slerp(Quaternion.Identity, Quaternion.Between(sight, wanted), aimControl.aimWeight));

        float level = aimControl.upDownThreshold;
        var offset = aimControl.armsOffsetWhenAimingUp * Maths.InverseLerp(level, aimControl.maxAimAngle, pitch)
            + aimControl.armsOffsetWhenAimingDown * Maths.InverseLerp(level, aimControl.minAimAngle, pitch);
        var armsTurn = pose.ReadWorld(chest).rotation * Quaternion.Euler(offset * aimControl.aimWeight)
            * pose.ReadWorld(chest).rotation.inverse;
        pose.Turn(chest, armsTurn);
    }
}
