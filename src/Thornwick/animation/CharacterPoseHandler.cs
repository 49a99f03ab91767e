namespace Thornwick;

/// <summary>
/// Squares the animated chest with the body and bends it towards the aim. Each frame's pose starts afresh.
/// </summary>
public sealed class CharacterPoseHandler : Behaviour
{
    public Transform? chest;
    public Transform spine = null!, aim = null!;
    public bool enableBodySpineCorrection = true;
    public Transform bodyForwardReference = null!, chestForwardReference = null!;

    /// <summary>The chest's share of the correction; the spine takes the rest.</summary>
    public float chestCorrectionWeight = 0.7f;

    public Transform character = null!, head = null!;
    public float headAimWeight = 0.8f, chestAimWeight = 0.6f, spineAimWeight = 0.4f;

    /// <summary>Pulls the aim point towards the facing direction, the more the further round it lies.</summary>
    public static Vector3 GetClampedAimTarget(
        Vector3 viewForward, Vector3 viewPoint, Vector3 aimTarget, float clampWeight)
    {
        if (clampWeight <= 0) return aimTarget;

        var toTarget = aimTarget - viewPoint;
        if (clampWeight > 0.99f) return viewPoint + viewForward * toTarget.Length();

        float dot = 1 - Maths.Angle(viewForward, toTarget) / 180;
        float targetClamp = Maths.Clamp01(1 - (clampWeight - dot) / (1 - dot));
        float clamp = Maths.Clamp01(dot / clampWeight);
        float kept = targetClamp * clamp;
        var ahead = viewForward * 10;
        return viewPoint + Maths.Slerp(ahead, toTarget, kept) with { Y = Maths.Lerp(ahead.Y, toTarget.Y, kept) };
    }

    /// <summary>Only a detailed character aims.</summary>
    public void UpdatePose(Vector3 aimTarget, CharacterAimState aimState, bool detailed)
    {
        CorrectBodySpine();
        if (!detailed || aimState.bodyAimWeight <= float.Epsilon) return;

        var target = GetClampedAimTarget(character.forward, aim.position, aimTarget, aimState.aimTargetClampWeight);
        UpdateBodyAim(Quaternion.Looking(target - aim.position), aimState);
    }

    static void Turn(Transform bone, Quaternion turn, float share) =>
        bone.rotation = Maths.Lerp(Quaternion.Identity, turn, share) * bone.rotation;

    void CorrectBodySpine()
    {
        if (!enableBodySpineCorrection) return;

        var turn = bodyForwardReference.rotation * chestForwardReference.rotation.inverse;
        if (chest == null)
        {
            spine.rotation = turn * spine.rotation;
            return;
        }

        Turn(spine, turn, 1 - chestCorrectionWeight);
        Turn(chest, turn, chestCorrectionWeight);
    }

    void UpdateBodyAim(Quaternion aimRotation, CharacterAimState aimState)
    {
        float weight = aimState.bodyAimWeight;
        var turn = aimRotation * aim.rotation.inverse;
        Turn(spine, turn, spineAimWeight * (chest == null ? 1 : 0.4f) * weight);
        if (chest != null) Turn(chest, turn, chestAimWeight * 0.6f * weight);

        // The body has carried the aim transform along, so the head has less left to turn.
        Turn(head, aimRotation * aim.rotation.inverse, headAimWeight * 0.6f * weight);
    }
}
