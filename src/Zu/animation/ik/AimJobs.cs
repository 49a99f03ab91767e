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
/// Brings the arms onto the target: the spine turns about the world's up for the side of the aim and the chest pitches
/// for its height, kept between the aim angles. The hands keep their place about the aim bone, and then turn further
/// about it by the offset for aiming up or down, in full at the angle limits and not at all at the threshold.
/// </summary>
public struct ArmsAimJob : IPoseJob
{
    public int spine, chest, aim;
    public Transform aimTarget;
    public Quaternion aimRotationOffset;
    public ArmsAimControl aimControl;

    public Vector3 aimPosition;
    public Quaternion aimRotation;

    /// <summary>Where the aim bone looks along: its rotation turned by the offset.</summary>
    public Quaternion aimSightRotation;

    /// <summary>The aim bone's world-to-local matrix as the pose came in, before any turn of this job.</summary>
    public Matrix4x4 aimWorldToLocal;

    public Vector3 leftHandPosition, rightHandPosition;
    public Quaternion leftHandRotation, rightHandRotation;

    /// <summary>The hands in the aim bone's space before aiming, where they are put back once it has turned.</summary>
    public Vector3 leftHandLocalPosition, rightHandLocalPosition;

    public Quaternion leftHandLocalRotation, rightHandLocalRotation;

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
        aimSightRotation = aimRotation * aimRotationOffset;
        var aimToWorld = Matrix4x4.CreateFromQuaternion(aimRotation) * Matrix4x4.CreateTranslation(aimPosition);
        aimWorldToLocal = Matrix4x4.Invert(aimToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        aimTargetPoint = aimTarget.position;
        aimTargetDirection = Vector3.TransformNormal(aimTargetPoint - aimPosition, aimWorldToLocal);
        HoldHands(pose);

        var toTarget = aimTargetPoint - aimPosition;
        float pitch = Maths.Clamp(90 - Maths.Angle(Vector3.up, toTarget), aimControl.minAimAngle, aimControl.maxAimAngle);
        var sideways = toTarget.flat;
        if (sideways.isNearZero) return;

        var sight = aimSightRotation * Vector3.forward;
        float side = sight.flat.isNearZero ? 0 : Maths.SignedAngle(sight.flat, sideways, Vector3.up);
        pose.Turn(spine, Quaternion.AngleAxis(side * aimControl.aimWeight, Vector3.up));

        eye = pose.ReadWorld(aim);
        sight = eye.rotation * aimRotationOffset * Vector3.forward;
        var wanted = Quaternion.AngleAxis(-pitch, Vector3.Cross(Vector3.up, sideways)) * sideways.normalized;
        pose.Turn(chest, Maths.Slerp(Quaternion.Identity, Quaternion.Between(sight, wanted), aimControl.aimWeight));

        float level = aimControl.upDownThreshold;
        var offset = aimControl.armsOffsetWhenAimingUp * Maths.InverseLerp(level, aimControl.maxAimAngle, pitch)
            + aimControl.armsOffsetWhenAimingDown * Maths.InverseLerp(level, aimControl.minAimAngle, pitch);
        var chestRotation = pose.ReadWorld(chest).rotation;
        FollowAim(pose, chestRotation * Quaternion.Euler(offset * aimControl.aimWeight) * chestRotation.inverse);
    }

    /// <summary>Notes where the hands are, in the world and about the aim bone.</summary>
    void HoldHands(Pose pose)
    {
        var left = pose.ReadWorld(pose.leftHand);
        var right = pose.ReadWorld(pose.rightHand);
        (leftHandPosition, leftHandRotation) = (left.position, left.rotation);
        (rightHandPosition, rightHandRotation) = (right.position, right.rotation);
        leftHandLocalPosition = aimRotation.inverse * (leftHandPosition - aimPosition);
        rightHandLocalPosition = aimRotation.inverse * (rightHandPosition - aimPosition);
        leftHandLocalRotation = aimRotation.inverse * leftHandRotation;
        rightHandLocalRotation = aimRotation.inverse * rightHandRotation;
    }

    /// <summary>
    /// Puts the hands back where they were about the aim bone, which now points at the target, and turns them about
    /// it by the world-space turn of the arms' offset.
    /// </summary>
    readonly void FollowAim(Pose pose, Quaternion armsTurn)
    {
        var eye = pose.ReadWorld(aim);
        Place(pose, pose.leftHand, eye, armsTurn, leftHandLocalPosition, leftHandLocalRotation);
        Place(pose, pose.rightHand, eye, armsTurn, rightHandLocalPosition, rightHandLocalRotation);
    }

    static void Place(Pose pose, int hand, BonePose eye, Quaternion armsTurn, Vector3 position, Quaternion rotation)
    {
        if (hand == Rig.NoBone) return;

        pose.SetWorldPosition(hand, eye.position + armsTurn * (eye.rotation * position));
        pose.Turn(hand, armsTurn * eye.rotation * rotation * pose.ReadWorld(hand).rotation.inverse);
    }
}
