using static Thornwick.Authoring.Bones;
using static Thornwick.Authoring.Posing;

namespace Thornwick.Authoring;

/// <summary>A cycle of two steps. The left foot lands at phase 0 and the right one at 0.5.</summary>
/// <param name="contact">The share of the cycle that each foot is on the ground; below a half it is a run.</param>
/// <param name="heading">The direction of travel, in degrees to the right of the facing.</param>
sealed record Gait(float speed, float seconds, float contact, float lift, float crouch, float bounce, float heading = 0)
{
    public Vector3 direction => Quaternion.Euler(0, heading, 0) * Vector3.forward;

    float stride => speed * seconds * contact;

    /// <summary>Sideways, the hips turn into the line of travel so that the legs pass rather than cross.</summary>
    float hipsYaw => 0.65f * (MathF.Abs(heading) > 100 ? Maths.DeltaAngle(180, heading) : heading);

    /// <summary>From 1, with the left foot ahead, to -1.</summary>
    public static float Swing(float phase) => Wave(phase + 0.3f);

    public KeyPose Pose(KeyPose pose, Skeleton skeleton, float phase)
    {
        // A run sinks into each step, while a walk vaults over it.
        float dip = Wave(2 * phase - contact + 0.25f) * (contact < 0.5f ? 1 : -1), turn = hipsYaw + 7 * Swing(phase);
        pose = pose.Crouch(crouch + bounce * dip).Turn(Hips, 0, turn, -2.5f * Wave(phase))
            .Turn(Spine, 0, -0.6f * turn, 2.5f * Wave(phase)).Turn(Chest, 0, -0.4f * turn);
        foreach (var (side, sign) in sides)
        {
            var (along, height, pitch) = Footfall(Maths.Wrap(phase + (sign + 1) / 4, 1));
            Vector3 toe = skeleton[side + Toe], ankle = skeleton[side + Foot];
            var facing = Quaternion.Euler(0, hipsYaw, 0);
            var place = facing * (toe * new Vector3(0.85f, 1, 1)) + direction * along + Vector3.up * height
                + Quaternion.Euler(pitch, hipsYaw, 0) * (ankle - toe);
            pose = pose.Move(side + FootGoal, place - ankle).Turn(side + FootGoal, pitch, hipsYaw);
        }

        return pose;
    }

    /// <summary>The toe keeps still on the ground, and the heel rises about it before the foot leaves.</summary>
    (float along, float height, float pitch) Footfall(float phase)
    {
        float push = MathF.Abs(heading) > 100 ? 12 : 48, ahead = 0.42f * stride;
        if (phase <= contact)
        {
            float done = phase / contact;
            return (ahead - stride * done, 0, Maths.SmoothStep(0, push, Maths.InverseLerp(0.4f, 1, done)));
        }

        float t = (phase - contact) / (1 - contact), overshoot = speed * seconds * (1 - contact) * 0.6f;
        return (
            ahead - stride + Maths.SmoothStep(0, stride, t) - overshoot * t * (1 - t) * (1 - 2 * t),
            lift * MathF.Sin(MathF.PI * MathF.Pow(t, 0.8f)),
            push * (1 - t) + 0.7f * push * Wave(t));
    }
}
