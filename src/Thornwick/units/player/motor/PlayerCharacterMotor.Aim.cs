/*
 * Chooses the local hero's target and works out where the hero looks and aims. UpdateTarget asks
 * the TargetingManager for a target and keeps it in currentTarget, which the commander and the
 * camera code also read. UpdateLookDirectionAndAimTarget then takes the camera's view and aims at
 * that target, or at a point 60 ahead without one, and GlideTo softens a change of target. Both
 * leave a hero that is not isMine untouched. A lock needs a target and either the player's request
 * or the animator's preference.
 */
namespace Thornwick;

public abstract partial class PlayerCharacterMotor<TCommand>
{
    const float FreeAimDistance = 60;

    /// <summary>A nearer target is aimed at through a point this far away, so that the arms stay calm.</summary>
    const float LeastAimDistance = 5;

    /// <summary>The squared distance at which an aim point that glides to a new target has arrived.</summary>
    const float AimArrival = 0.15f;

    public float switchAimTargetTime = 0.1f;

    /// <summary>
    /// Handed to the TargetingManager by ref, so the list object itself may be replaced; read
    /// currentTargets afresh instead of keeping it.
    /// </summary>
    List<TargetablePointInfo> targets = new(32);
    TargetablePointInfo? lastAimTarget;
    bool isTargetLocked, switchingAimTarget;
    Vector3 switchAimTargetVelocity;

    /// <summary>The camera's heading, level with the ground.</summary>
    public Vector3 lookDirection { get; private set; }

    /// <summary>From the camera to <see cref="aimTarget"/>; not normalised.</summary>
    public Vector3 aimDirection { get; private set; }

    public Vector3 aimTarget { get; private set; }
    public TargetablePointInfo? currentTarget { get; private set; }
    public List<TargetablePointInfo> currentTargets => targets;
    public IDamageReceiver? currentTargetReceiver => currentTarget?.targetablePoint.GetDamageReceiver();

    public override Vector3 GetLookDirection() => lookDirection;
    public override Vector3 GetAimDirection() => aimDirection;
    public override Vector3 GetAimTarget() => aimTarget;
    public override TargetablePointInfo? GetTargetPointInfo() => currentTarget;
    public override bool IsTargetLocked() => IsTargetLockPreferred(currentTarget);
    public override bool IsTargetSwitchAllowed() => animator.IsTargetSwitchAllowed();

    public virtual bool IsTargetLockPreferred(TargetablePointInfo? target) =>
        target != null && (isTargetLocked || animator.IsTargetLockPreferred());

    public virtual bool IsTargetable() => !isMine;

    public virtual void SetTargetLocked(bool enable) => isTargetLocked = enable;

    /// <summary>
    /// The three are set together because aimDirection is measured from where the camera is at this
    /// moment; it does not follow a later camera move until the next call.
    /// </summary>
    public virtual void SetLookDirectionAndAimTarget(Vector3 look, Vector3 aim) =>
        (lookDirection, aimTarget, aimDirection) = (look, aim, aim - cameraController.GetPosition());

    public virtual void UpdateLookDirectionAndAimTarget(float deltaTime)
    {
        if (!isMine) return;

        // Shake is left out, so that a shaking camera does not shake the hero's aim.
        var view = cameraController.GetForwardDirection(includeCameraShake: false);
        var aim =
            currentTarget == null ? cameraController.GetPosition() + view * FreeAimDistance : AimAt(currentTarget);
        SetLookDirectionAndAimTarget(view.flat.normalized, GlideTo(aim, deltaTime));
    }

    /// <summary>
    /// It runs for every hero, also where no one looks on: without a local hero and a camera, none is a target.
    /// </summary>
    public void UpdateTargetable()
    {
        if (Player.mine.OrNull() is not { } observer || PlayerCameraController.instance.OrNull() is not { } camera)
        {
            targetablePointManager.isTargetable = false;
            return;
        }

        // By default the local hero is no target on their own machine, while every other hero is.
        targetablePointManager.isTargetable = IsTargetable();
        targetablePointManager.RefreshObservable(observer.GetBodyPosition(), camera.transform.forward);
    }

    public virtual void UpdateTarget(float deltaTime)
    {
        var targeting = TargetingManager.instance;
        if (!isMine || targeting == null) return;

        // Judged by the target of the previous update, before it is replaced below. Switching is
        // offered only under a lock, and only when the animator permits it.
        bool lockTarget = IsTargetLocked();
        targeting.SetTargetZoneSize(Vector2.One);
        if (IsDead())
        {
            currentTarget = null;
            return;
        }

        targeting.ObtainTargetablePointInfos(
            cameraController, lockTarget, lockTarget && IsTargetSwitchAllowed(), out var target, ref targets);
        // The lens follows a locked target only; passing null, also when the lock has just lost
        // its target, turns the focus off.
        FocusLens(lockTarget ? target : null);
        currentTarget = target;
    }

    Vector3 AimAt(TargetablePointInfo target)
    {
        var origin = animator.poseHandler.aim.position;
        var toTarget = (IsTargetLocked() ? target.position : target.targetablePosition) - origin;
        // Lengthens the line without changing its direction: a target 2 away is aimed at through a
        // point 5 away, while one 8 away is aimed at directly.
        return origin + toTarget.normalized * MathF.Max(LeastAimDistance, toTarget.Length());
    }

    /// <summary>Keeps the aim point from jumping when the target changes.</summary>
    Vector3 GlideTo(Vector3 aim, float deltaTime)
    {
        // Gaining or losing a target counts as a change too, so the aim also glides to and from
        // the free aim point.
        if (currentTarget != lastAimTarget) (switchingAimTarget, lastAimTarget) = (true, currentTarget);
        if (!switchingAimTarget)
        {
            switchAimTargetVelocity = Vector3.Zero;
            return aim;
        }

        // Starts from aimTarget, the point set by the last update, and carries its speed from call
        // to call in switchAimTargetVelocity.
        var glided = Maths.SmoothDamp(aimTarget, aim, ref switchAimTargetVelocity, switchAimTargetTime, deltaTime);
        // A squared 0.15 is about 0.39 in distance; once nearer than that, the next update returns
        // the aim point itself.
        switchingAimTarget = Vector3.DistanceSquared(glided, aim) >= AimArrival;
        return glided;
    }

    void FocusLens(TargetablePointInfo? lockedTarget)
    {
        if (TwkDepthOfField.instance.OrNull() is not { } lens) return;

        if (lockedTarget == null)
        {
            lens.DeactivateTargetLock();
            return;
        }

        var point = lockedTarget.targetablePoint.GetTargetablePointPosition();
        lens.ActivateTargetLock(Vector3.Distance(point, cameraController.GetPosition()));
    }
}
