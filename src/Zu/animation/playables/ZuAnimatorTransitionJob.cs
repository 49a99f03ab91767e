using ZuEngine.Poses;

namespace ZuAnimation;

/// <summary>Records a pose, and blends later poses towards it.</summary>
public struct ZuAnimatorTransitionJob : IPoseJob
{
    public int[] handles;

    /// <summary>The recorded pose, bone by bone in local space.</summary>
    public Vector3[] positions;

    public Quaternion[] rotations;
    public Vector3[] scales;

    public bool useMask;

    /// <summary>The layer shows no state, so the recorded pose stands alone.</summary>
    public bool isNullState;

    /// <summary>Record the next pose.</summary>
    public bool startTransition;

    public float weight;
    public bool recorded;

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

        if (isNullState)
        {
            if (recorded)
            {
                for (int i = 0; i < handles.Length; i++)
                    pose.Write(handles[i], new BonePose(positions[i], rotations[i], scales[i]), useMask);
            }
        }
        else if (startTransition || recorded)
        {
            for (int i = 0; i < handles.Length; i++)
            {
                var bone = pose.Read(handles[i]);
                if (weight > 0 && recorded)
                {
                    bone = new(
                        Maths.Lerp(bone.position, positions[i], weight),
                        Maths.Slerp(bone.rotation, rotations[i], weight),
                        Maths.Lerp(bone.scale, scales[i], weight));
                    pose.Write(handles[i], bone, useMask);
                }

                if (startTransition) (positions[i], rotations[i], scales[i]) = (bone.position, bone.rotation, bone.scale);
            }

            recorded |= startTransition;
        }

        startTransition = false;
    }
}
