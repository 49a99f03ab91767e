using ZuUtility;

namespace Thornwick;

public sealed partial class PlayerCameraController
{
    /// <summary>How far the camera stays in front of an obstacle.</summary>
    const float WallClearance = 0.25f;

    const float NegligibleWeight = 0.001f;

    public float cameraAlignmentSpeed = 5;

    /// <summary>The rate at which an obstacle pulls the camera in; it drifts back out at half that.</summary>
    public float cameraCullingSpeed = 15;

    public Vector3 cullingRayOriginOffset;
    public float cullingCollisionRadius = 0.25f;

    /// <summary>How far the camera rises when it is pulled all the way in.</summary>
    public float cullingHeight = 0.5f;

    public LayerMask cullingLayer;

    bool initializedLastPivotPosition;
    Vector3 lastPivotPosition, lastRootPosition, lastPivotPositionDeviation, pivotVelocityXZ;
    Quaternion lastRotation;
    float pivotVelocityY;
    float cameraSnapSupressDuration, cameraSnapSupressWeight;
    Vector3 cameraSnapSupressPivotPosition;
    Quaternion cameraSnapSupressRotation;

    /// <summary>The share of the wanted distance that is free of obstacles; below 0 with one at the pivot.</summary>
    public float cullingWeight { get; private set; } = 1;

    /// <summary>How far the camera has moved from over the shoulder to straight behind the hero.</summary>
    public float alignWeight { get; private set; }

    public void UpdateCameraPosition(Vector3 rootPosition, Vector3 forwardDirection, float deltaTime)
    {
        var state = currentCameraState;
        var yaw = Quaternion.AngleAxis(horizontal, Vector3.up);
        float askew = Maths.Angle(yaw, Quaternion.Looking(forwardDirection));
        float alignment = Maths.InverseLerp(state.alignCameraStartAngle, state.alignCameraEndAngle, askew);
        alignWeight = Maths.Lerp(alignWeight, alignment, cameraAlignmentSpeed * deltaTime);

        var centring = new Vector3(1 - alignWeight, 1, 1);
        var pivot = FollowPivot(rootPosition + yaw * (state.pivot * centring), deltaTime);
        var arm = rawRotation * (state.offset * centring + Vector3.up * state.alignmentHeight * alignWeight);
        float free = KeepOutOfWalls(pivot, arm, deltaTime);
        rawPosition = pivot + arm * free + Vector3.up * cullingHeight * (1 - free);
        transform.position = rawPosition + rawRotation * cameraKickbackPosition + impulsePos;

        (lastRootPosition, lastPivotPosition, lastRotation) = (rootPosition, pivot, rawRotation);
        lastPivotPositionDeviation = rawRotation.inverse * (pivot - rootPosition);
        initializedLastPivotPosition = true;
    }

    /// <summary>Holds on to the present view and lets go of it over some seconds, so that a teleport glides.</summary>
    public void SupressCameraSnap(float duration)
    {
        if (!initializedLastPivotPosition) return;

        (cameraSnapSupressDuration, cameraSnapSupressWeight) = (duration, 1);
        (cameraSnapSupressPivotPosition, cameraSnapSupressRotation) = (lastPivotPosition, lastRotation);
    }

    protected override void LateTick()
    {
        if (cameraSnapSupressWeight <= 0) return;

        cameraSnapSupressWeight += Damper.Damp(-cameraSnapSupressWeight, cameraSnapSupressDuration, Clock.deltaTime);
        if (cameraSnapSupressWeight < NegligibleWeight) cameraSnapSupressWeight = 0;
    }

    Vector3 FollowPivot(Vector3 target, float deltaTime)
    {
        // The lag runs on under a suppressed snap, so that its velocities are current when the snap lets go.
        var lagging = LagPivot(target, deltaTime);
        return cameraSnapSupressWeight > 0
            ? Maths.Lerp(target, cameraSnapSupressPivotPosition, cameraSnapSupressWeight)
            : lagging;
    }

    Vector3 LagPivot(Vector3 target, float deltaTime)
    {
        if (!initializedLastPivotPosition) return target;

        // The old pivot is carried round with the camera, so that looking about never lags.
        var previous = lastRootPosition + rawRotation * lastPivotPositionDeviation;
        var smoothTime = currentCameraState.cameraPivotSmoothTime;
        var pivot = smoothTime.X > 0
            ? Maths.SmoothDamp(previous.flat, target.flat, ref pivotVelocityXZ, smoothTime.X, deltaTime)
            : target;
        pivot.Y = smoothTime.Y > 0
            ? Maths.SmoothDamp(previous.Y, target.Y, ref pivotVelocityY, smoothTime.Y, deltaTime)
            : target.Y;
        return target + (pivot - target).ClampLength(currentCameraState.cameraPivotMaxDelayDistance);
    }

    /// <summary>The share of the arm, from 0 to 1, that the camera may use.</summary>
    float KeepOutOfWalls(Vector3 pivot, Vector3 arm, float deltaTime)
    {
        var (wanted, speed) = FindObstacle(pivot, arm) is { } point
            ? ((Vector3.Distance(pivot, point) - WallClearance) / arm.Length(), cameraCullingSpeed)
            : (1, cameraCullingSpeed / 2);
        cullingWeight = Maths.Lerp(cullingWeight, wanted, speed * deltaTime);
        return Maths.Clamp01(cullingWeight);
    }

    Vector3? FindObstacle(Vector3 pivot, Vector3 arm)
    {
        // A sphere that starts inside a wall does not report it.
        var origin = pivot + rawRotation * cullingRayOriginOffset;
        bool isHit = Physics.CastSphere(origin, cullingCollisionRadius, arm, out var hit, arm.Length(), cullingLayer)
            || Physics.CastRay(origin, arm, out hit, arm.Length(), cullingLayer);
        return isHit && hit.collider.transform.root != transform ? hit.point : null;
    }
}
