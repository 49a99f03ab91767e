using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Records a pose, and blends later poses towards it.</summary>
public struct ZuAnimatorTransitionJob(int[] handles, bool useMask) : IPoseJob
{
    /// <summary>The layer shows no state, so the recorded pose stands alone.</summary>
    public bool isNullState;

    /// <summary>Record the next pose.</summary>
    public bool startTransition;

    public float weight;

    readonly BonePose[] recordedPose = new BonePose[handles.Length];
    bool recorded;

    /// <summary>A fading snapshot holds the body back in proportion to its weight.</summary>
    public readonly void AdjustRootMotion(Pose pose)
    {
        if (weight <= 0) return;

        pose.velocity = Maths.Lerp(pose.velocity, Vector3.Zero, weight);
        pose.angularVelocity = Maths.Slerp(pose.angularVelocity, Vector3.Zero, weight);
    }

    public void AdjustBones(Pose pose)
    {
        if (weight <= 0 && !startTransition) return;

        for (int i = 0; i < handles.Length; i++)
        {
            var bone = pose.Read(handles[i]);
            if (recorded && (isNullState || weight > 0))
            {
                bone = isNullState ? recordedPose[i] : Blend(bone, recordedPose[i]);
                pose.Write(handles[i], bone, useMask);
            }

            if (startTransition && !isNullState) recordedPose[i] = bone;
        }

        recorded |= startTransition && !isNullState;
        startTransition = false;
    }

    readonly BonePose Blend(in BonePose live, in BonePose frozen) => new(
        Maths.Lerp(live.position, frozen.position, weight),
        Maths.Slerp(live.rotation, frozen.rotation, weight),
        Maths.Lerp(live.scale, frozen.scale, weight));
}
