using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Pins the left hand at a place given in the right hand's space.</summary>
public struct HandIKJob(int rightHand, int leftHand) : IPoseJob
{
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
public struct UpperBodyFixJob(int spine, int chest, int bodyForwardRef, int chestForwardRef, Sight sight) : IPoseJob
{
    public float weight;
    public BodyAimControl aimControl;

    public readonly void AdjustRootMotion(Pose pose)
    {
    }

    public readonly void AdjustBones(Pose pose)
    {
        Bend(pose, pose.ReadWorld(bodyForwardRef).rotation * pose.ReadWorld(chestForwardRef).rotation.inverse, weight);
        Bend(pose, sight.TurnToTarget(pose), aimControl.aimWeight);
    }

    readonly void Bend(Pose pose, Quaternion turn, float share)
    {
        var half = Maths.Slerp(Quaternion.Identity, turn, share / 2);
        pose.Turn(spine, half);
        pose.Turn(chest, half);
    }
}

/// <summary>
/// Swings both hands about the aim bone towards the target, and shifts them when it lies high or low.
/// </summary>
public struct ArmsAimJob(int leftHand, int rightHand, Sight sight) : IPoseJob
{
    public ArmsAimControl aimControl;

    public readonly void AdjustRootMotion(Pose pose)
    {
    }

    public readonly void AdjustBones(Pose pose)
    {
        var pivot = pose.ReadWorld(sight.aim);
        var turn = Maths.Slerp(Quaternion.Identity, sight.TurnToTarget(pose), aimControl.aimWeight);
        float pitch = 90 - Maths.Angle(Vector3.up, sight.Direction(pose)), level = aimControl.upDownThreshold;
        var shift = aimControl.armsOffsetWhenAimingUp * Maths.InverseLerp(level, aimControl.maxAimAngle, pitch)
            + aimControl.armsOffsetWhenAimingDown * Maths.InverseLerp(level, aimControl.minAimAngle, pitch);

        foreach (int hand in (ReadOnlySpan<int>)[leftHand, rightHand])
        {
            var arm = pose.ReadWorld(hand).position - pivot.position + pivot.rotation * shift * aimControl.aimWeight;
            pose.SetWorldPosition(hand, pivot.position + turn * arm);
            pose.Turn(hand, turn);
        }
    }
}
