using ZuUtility;

namespace Thornwick;

/// <summary>The local player's over-the-shoulder camera. Their hero's motor drives it, step by step.</summary>
public sealed partial class PlayerCameraController : Singleton<PlayerCameraController>
{
    const float PitchLimit = 70, YawLimit = 360;

    /// <summary>Degrees per second.</summary>
    const float MaxLookSpeed = 1080;

    const float AimDistance = 20;

    public Camera camera = null!;
    public CameraShake cameraShake = null!;
    public PlayerCameraState defaultCameraState = PlayerCameraState.Default;
    public bool useInputSmoothBuffer;
    public float inputSmoothBufferTime = 0.1f;

    /// <summary>Each buffered sample counts at most this much as the one before it.</summary>
    public float inputSmoothWeight = 0.15f;

    /// <summary>Look deltas and the real times at which they came, oldest first.</summary>
    readonly List<Pair<Vector2, float>> inputsBuffer = [];

    Quaternion targetRotation;
    float constrainRotationDuration, constrainTargetRotationEndTime;

    /// <summary>Yaw, in degrees.</summary>
    public float horizontal { get; set; }

    /// <summary>Pitch, in degrees; positive looks down.</summary>
    public float vertical { get; set; }

    public PlayerCameraState currentCameraState { get; private set; }
    public PlayerCameraState targetCameraState { get; set; }
    public float currentAimMagnifcation { get; private set; } = 1;

    /// <summary>The pose before kicks, impulses and shakes.</summary>
    public Vector3 rawPosition { get; set; }

    public Quaternion rawRotation { get; set; }

    public static void CalculateRotation(Vector3 forward, out float horizontal, out float vertical)
    {
        var angles = Quaternion.Looking(forward).euler;
        horizontal = angles.Y;
        float pitch = angles.X >= 180 ? angles.X - 360 : angles.X;
        vertical = ZuMath.ClampAngle(pitch, -PitchLimit, PitchLimit);
    }

    public Vector3 GetPosition() => transform.position;

    public Quaternion GetRotation(bool includeCameraShake) => includeCameraShake ? transform.rotation : rawRotation;

    public Vector3 GetForwardDirection(bool includeCameraShake) => GetRotation(includeCameraShake) * Vector3.forward;

    public Vector3 GetAimTarget() => transform.position + transform.forward * AimDistance;

    public void SetCameraState(PlayerCameraState cameraState) => targetCameraState = cameraState;

    public void SetRotation(float horizontal, float vertical) =>
        (this.horizontal, this.vertical) = (horizontal, vertical);

    public void SetRotation(Vector3 forward)
    {
        CalculateRotation(forward, out float yaw, out float pitch);
        SetRotation(yaw, pitch);
    }

    /// <summary>Takes the yaw out of the player's hands for a while, and turns it to face a direction.</summary>
    public void RotateTo(Vector3 targetDirection, float duration)
    {
        targetRotation = Quaternion.Looking(targetDirection.flat);
        (constrainRotationDuration, constrainTargetRotationEndTime) = (duration, Clock.time + duration);
    }

    /// <summary>Starts afresh from the pivot, with the default framing whichever state is named.</summary>
    public void Reset(Vector3 lookDirection, string cameraState)
    {
        SetRotation(lookDirection);
        (initializedLastPivotPosition, pivotVelocityXZ, pivotVelocityY) = (false, Vector3.Zero, 0);
        cullingWeight = alignWeight = cameraSnapSupressWeight = 0;
        (targetCameraState, currentAimMagnifcation) = (defaultCameraState, 1);
        UpdateInput(0, 0);
    }

    public void UpdateCameraState(float deltaTime) => currentCameraState = targetCameraState;

    public void UpdateInput(float horizontalChange, float verticalChange)
    {
        var delta = new Vector2(horizontalChange, verticalChange)
            * currentCameraState.sensitivity / (currentAimMagnifcation * 10);
        if (useInputSmoothBuffer) delta = Smooth(delta);

        var limit = new Vector2(Clock.deltaTime * MaxLookSpeed);
        delta = Vector2.Clamp(delta, -limit, limit);
        // A forced turn may carry the yaw past a whole turn; the player's next look wraps it back.
        horizontal = Clock.time < constrainTargetRotationEndTime
            ? Maths.MoveTowardsAngle(
                horizontal, targetRotation.euler.Y, 180 / constrainRotationDuration * Clock.deltaTime)
            : ZuMath.ClampAngle(horizontal + delta.X, -YawLimit, YawLimit);
        vertical = ZuMath.ClampAngle(vertical - delta.Y, -PitchLimit, PitchLimit);
    }

    /// <summary>Must run before the same frame's <see cref="UpdateCameraPosition"/>.</summary>
    public void UpdateCameraRotation(float additionalKickbackReturnSpeed, float deltaTime)
    {
        var rotation = Quaternion.Euler(vertical, horizontal, 0);
        UpdateCameraKickback(additionalKickbackReturnSpeed);
        if (cameraSnapSupressWeight > 0)
            rotation = Maths.Lerp(rotation, cameraSnapSupressRotation, cameraSnapSupressWeight);
        rawRotation = rotation;
        transform.rotation = rawRotation * Quaternion.Euler(cameraKickbackRotation) * impulseRot;
    }

    public void UpdateCameraFOV() => camera.fieldOfView = currentCameraState.cameraFOV;

    protected override void Created()
    {
        base.Created();
        currentCameraState = targetCameraState = defaultCameraState;
        rawRotation = transform.rotation;
    }

    Vector2 Smooth(Vector2 delta)
    {
        float now = Clock.realTime;
        while (inputsBuffer.Count > 0 && now - inputsBuffer[0].b > inputSmoothBufferTime) inputsBuffer.RemoveAt(0);
        inputsBuffer.Add(new(delta, now));

        var sum = Vector2.Zero;
        float weight = 1, total = 0;
        foreach (var sample in inputsBuffer)
        {
            sum += sample.a * weight;
            total += weight;
            weight *= inputSmoothWeight * Maths.InverseLerp(inputSmoothBufferTime, 0, now - sample.b);
        }

        return sum / total;
    }
}
