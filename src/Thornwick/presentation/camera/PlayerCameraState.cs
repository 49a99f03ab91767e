namespace Thornwick;

/// <summary>How the camera frames the hero.</summary>
public record struct PlayerCameraState
{
    public string? name;
    public float cameraFOV;

    /// <summary>At 10, one unit of look input turns the camera by one degree.</summary>
    public float sensitivity;

    /// <summary>Seconds by which the pivot lags: x along the ground, y in height.</summary>
    public Vector2 cameraPivotSmoothTime;

    public float cameraPivotMaxDelayDistance;

    /// <summary>Between these angles from the hero's facing, the camera moves to straight behind the hero.</summary>
    public float alignCameraStartAngle, alignCameraEndAngle;

    public float alignmentHeight;

    /// <summary>From the hero's feet, turned by the camera's yaw.</summary>
    public Vector3 pivot;

    /// <summary>From the pivot, turned by the camera's whole rotation.</summary>
    public Vector3 offset;

    public static PlayerCameraState Default => new()
    {
        cameraFOV = 60,
        sensitivity = 7,
        alignCameraStartAngle = 180,
        alignCameraEndAngle = 180,
        alignmentHeight = 0.25f,
        pivot = new(0.2f, 1.3f, -0.1f),
        offset = new(0.3f, 0.2f, -1.8f),
    };

    public void LerpTo(PlayerCameraState target, float t) => Mix(1 - Maths.Clamp01(t), target, Maths.Clamp01(t));

    public void Add(PlayerCameraState other) => Mix(1, other, 1);

    public void Multiply(float scale) => Mix(scale, default, 0);

    void Mix(float weight, PlayerCameraState other, float otherWeight)
    {
        cameraFOV = cameraFOV * weight + other.cameraFOV * otherWeight;
        sensitivity = sensitivity * weight + other.sensitivity * otherWeight;
        cameraPivotSmoothTime = cameraPivotSmoothTime * weight + other.cameraPivotSmoothTime * otherWeight;
        cameraPivotMaxDelayDistance =
            cameraPivotMaxDelayDistance * weight + other.cameraPivotMaxDelayDistance * otherWeight;
        alignCameraStartAngle = alignCameraStartAngle * weight + other.alignCameraStartAngle * otherWeight;
        alignCameraEndAngle = alignCameraEndAngle * weight + other.alignCameraEndAngle * otherWeight;
        alignmentHeight = alignmentHeight * weight + other.alignmentHeight * otherWeight;
        pivot = pivot * weight + other.pivot * otherWeight;
        offset = offset * weight + other.offset * otherWeight;
    }
}
