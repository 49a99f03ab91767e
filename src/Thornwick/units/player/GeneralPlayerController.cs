/*
 * Runs a hero's frame in two fixed sequences, where Tick goes from playback and command through
 * camera, aim and movement to the animator, and LateTick places the rig, poses it and then settles
 * the camera and targets.
 */
namespace Thornwick;

/// <summary>Steps a hero so that a frame's input moves the camera, the body and the pose in that same frame.</summary>
public sealed class GeneralPlayerController
    : PlayerCharacterController<GeneralPlayerAnimator, GeneralPlayerMotor, GneralPlayerCommand>
{
    protected override void Tick()
    {
        float deltaTime = Clock.deltaTime;
        // A hero owned by another peer takes its state from playback, ahead of the steps that read
        // it.
        if (!isMine) motor.UpdateSynchroniztionPlayback(deltaTime);
        motor.RefreshActionManager();
        motor.UpdateCommand(deltaTime);
        motor.UpdateCameraState(deltaTime);
        motor.UpdateCamera(deltaTime);
        motor.UpdateCameraRotation(deltaTime);
        motor.UpdateLookDirectionAndAimTarget(deltaTime);
        motor.UpdateMoveVector(deltaTime);
        motor.UpdateMotor(deltaTime);
        animator.UpdateStatus(deltaTime);
        animator.UpdateRotation(deltaTime);
        animator.UpdateAnimator(deltaTime);
        animator.EvaluateAnimator(deltaTime);
    }

    protected override void LateTick()
    {
        float deltaTime = Clock.deltaTime;
        motor.UpdateCharacterRigTransform();
        animator.PostUpdateAnimator(deltaTime);
        motor.UpdateCameraPosition(deltaTime);
        motor.LateUpdateCamera(deltaTime);
        motor.UpdateTargetable();
        motor.UpdateTarget(deltaTime);
    }
}
