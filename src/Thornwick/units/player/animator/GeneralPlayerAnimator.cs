/*
 * Turns and poses the hero by settings that a state group blender mixes into playerState. The
 * blend is made in OnStart and renewed in PostUpdateAnimator, so UpdateRotation works with the
 * result of the previous late step. A ragdolled hero is neither turned nor posed, and keeps its
 * last blend.
 */
namespace Thornwick;

/// <summary>The general hero's animator, which turns and aims as its blended per-state settings say.</summary>
public sealed class GeneralPlayerAnimator : PlayerCharacterAnimator<GneralPlayerCommand>
{
    public PlayerCharacterAnimationStateCheck animationStateCheck = new();

    public GeneralPlayerMotor playerMotor { get; private set; } = null!;
    public GeneralPlayerStateGroupBlender stateGroupBlender { get; private set; } = null!;
    public GeneralPlayerState playerState { get; private set; }

    public override PlayerCharacterAnimationStateCheck GetAnimationStateCheck() => animationStateCheck;

    public override float GetRotateSpeed() => playerState.basicState.rotateSpeed;

    public override void OnAwake()
    {
        base.OnAwake();
        playerMotor = Get<GeneralPlayerMotor>();
        stateGroupBlender = Get<GeneralPlayerStateGroupBlender>();

        // One that is spawned in mid-frame takes a root-motion step before its first frame.
        animationStateCheck.Setup(cAnimator);
    }

    public override void OnStart()
    {
        base.OnStart();
        // Gives the first frame's rotation a setting to read, since PostUpdateAnimator has not run
        // yet.
        playerState = stateGroupBlender.CalculateBlendedGroupSetting();
    }

    public void UpdateRotation(float deltaTime)
    {
        // Only the owner turns its hero here; passing true for visibility keeps the shared
        // UpdateRotation from returning early.
        if (isMine && !isRagdolled) UpdateRotation(playerState.basicState.maxAngleToForward, deltaTime, true);
    }

    public override void PostUpdateAnimator(float deltaTime)
    {
        base.PostUpdateAnimator(deltaTime);
        if (isRagdolled) return;

        playerState = stateGroupBlender.CalculateBlendedGroupSetting();
        UpdatePose(playerState.aimState.aimTargetClampWeight, playerState.aimState.bodyAimWeight);
    }
}
