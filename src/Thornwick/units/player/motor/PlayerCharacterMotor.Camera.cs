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

    /// <summary>
    /// Metres beyond the collider within which a camera that a wall has pushed in would look through the hero's own
    /// hat and coat; the hero's meshes are hidden until it draws back.
    /// </summary>
    const float SeeThroughDistance = 0.2f;

    readonly List<Renderer> foundRenderers = [], hiddenRenderers = [];
    Vector3 cameraAngularVelocity, ragdollRootPosition;

    public PlayerCameraController cameraController => PlayerCameraController.instance!;

    public void UpdateCameraState(float deltaTime)
    {
        if (isMine) cameraController.UpdateCameraState(deltaTime);
    }

    public void UpdateCamera(float deltaTime)
    {
        if (!isMine) return;

        // A cast that holds its target takes the view with it, as the player's own lock does, so that what the cast
        // is aimed at stays in the middle of the screen until it is over.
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
        HideFromCloseCamera();
        HideUnitsInTheWay();
    }

    /// <summary>Only meshes: effects, trails and marks on the ground stay, and so does what others hid.</summary>
    void HideFromCloseCamera()
    {
        var feet = characterTransform.position;
        var nearest = feet + Vector3.up * Maths.Clamp(cameraController.GetPosition().Y - feet.Y, 0, GetHeight());
        bool isClose = Vector3.Distance(cameraController.GetPosition(), nearest) < GetRadius() + SeeThroughDistance;
        if (isClose == hiddenRenderers.Count > 0) return;

        if (isClose) HideMeshes(entity, hiddenRenderers);
        else ShowMeshes(hiddenRenderers);
    }

    /// <summary>Switches off the entity's shown meshes and keeps them, to be shown again by <see cref="ShowMeshes"/>.</summary>
    void HideMeshes(Entity owner, List<Renderer> hidden)
    {
        foundRenderers.Clear();
        foreach (var renderer in owner.FindAllInChildren(foundRenderers))
        {
            if (renderer is not (MeshRenderer or SkinnedRenderer) || !renderer.enabled) continue;

            renderer.enabled = false;
            hidden.Add(renderer);
        }
    }

    static void ShowMeshes(List<Renderer> hidden)
    {
        foreach (var renderer in hidden) renderer.OrNull()?.enabled = true;
        hidden.Clear();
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
