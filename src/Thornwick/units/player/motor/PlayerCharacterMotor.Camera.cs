using ZuUtility;

namespace Thornwick;

public abstract partial class PlayerCharacterMotor<TCommand>
{
    /// <summary>The bone that the camera follows while the hero lies dead.</summary>
    public Transform ragdollRootTransform = null!;

    public float ragdollRootPositionDampTime = 1;
    public float focusOnTargetSmoothTime = 0.2f;

    /// <summary>Degrees per second.</summary>
    public float focusOnTargetMaxSpeed = 520;

    Vector3 cameraAngularVelocity, ragdollRootPosition;

    public PlayerCameraController cameraController => PlayerCameraController.instance;

    public void UpdateCameraState(float deltaTime)
    {
        if (isMine) cameraController.UpdateCameraState(deltaTime);
    }

    public void UpdateCamera(float deltaTime)
    {
        if (!isMine) return;

        SetTargetLocked(command.targetLock);
        if (IsTargetLocked()) FocusOnTarget(cameraController, command, deltaTime);
        else UpdateCameraInput(cameraController, command, deltaTime);
        cameraController.ListenImpulse();
    }

    public void UpdateCameraRotation(float deltaTime)
    {
        if (isMine) cameraController.UpdateCameraRotation(0, deltaTime);
    }

    public void UpdateCameraPosition(float deltaTime)
    {
        if (!isMine) return;

        ragdollRootPosition = animator.isRagdolled
            ? ragdollRootPosition
              + Damper.Damp(ragdollRootTransform.position - ragdollRootPosition, ragdollRootPositionDampTime, deltaTime)
            : characterTransform.position;
        cameraController.UpdateCameraPosition(ragdollRootPosition, characterTransform.forward, deltaTime);
    }

    public void LateUpdateCamera(float deltaTime)
    {
        if (isMine) cameraController.UpdateCameraFOV();
    }

    protected virtual void FocusOnTarget(PlayerCameraController camera, TCommand command, float deltaTime)
    {
        var from = Quaternion.Looking(camera.GetForwardDirection(includeCameraShake: false));
        var to = Quaternion.Looking(currentTarget!.position - camera.GetPosition());
        var turned = ZuMath.SmoothDamp(
            from, to, ref cameraAngularVelocity, focusOnTargetSmoothTime, new(focusOnTargetMaxSpeed), deltaTime);
        camera.SetRotation(turned * Vector3.forward);
    }

    protected virtual void UpdateCameraInput(PlayerCameraController camera, TCommand command, float deltaTime)
    {
        camera.UpdateInput(command.lookVector.X, command.lookVector.Y);
        cameraAngularVelocity = Vector3.Zero;
    }
}
