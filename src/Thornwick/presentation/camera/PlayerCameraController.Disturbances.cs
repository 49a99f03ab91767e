/*
 * Gathers what disturbs the player's camera: shakes, recoil kicks and impulses. Shakes are handed
 * on to cameraShake. Kicks end up in cameraKickbackPosition and cameraKickbackRotation, at once or
 * by way of cameraKicks, and UpdateCameraKickback must run once a frame to play that list and draw
 * both sums back to zero. ListenImpulse replaces its own offset and rotation at each call.
 */
using ZuEngine.Story;

namespace Thornwick;

public sealed partial class PlayerCameraController
{
    public float cameraKickbackReturnSpeed = 5;
    public int impulseChannelMask = 1;
    public float impulseGain = 1;

    readonly List<CameraKick> cameraKicks = new(16);
    Vector3 cameraKickbackPosition, cameraKickbackRotation, impulsePos;
    Quaternion impulseRot = Quaternion.Identity;

    public void ShakeCamera(float magnitude, CameraShakeOptions shakeOptions) =>
        cameraShake.Shake(magnitude, shakeOptions);

    public void ShakeCamera(float magnitude, CameraShakeOptionsAsset? shakeOptionsAsset)
    {
        if (shakeOptionsAsset != null) ShakeCamera(magnitude, shakeOptionsAsset.options);
    }

    public void KickCamera(CameraKickOptionsAsset? optionsAsset)
    {
        if (optionsAsset != null) KickCamera(optionsAsset.options);
    }

    public void KickCamera(CameraKickOptions options)
    {
        var position = new Vector3(
            Sway(options.kickLeftPosRange, options.kickRightPosRange),
            Rng.Range(0, options.kickUpPosRange),
            Rng.Range(-options.kickBackPosRange, options.kickFrontPosRange));
        // The upward turn is not random: a kickUpRot of 0.5 gives a pitch of -0.5 degrees, and a
        // negative one gives 0.
        var rotation = new Vector3(
            -MathF.Max(0, options.kickUpRot), Sway(options.kickLeftRotRange, options.kickRightRotRange), 0);
        KickCamera(position, rotation, options.kickSmoothTime);

        static float Sway(float left, float right) => Rng.Range(-MathF.Max(0, left), MathF.Max(0, right));
    }

    /// <summary>
    /// The position is in the camera's frame and the rotation in degrees; both build up over the time, or land at
    /// once when it is 0.
    /// </summary>
    public void KickCamera(Vector3 kickPosition, Vector3 kickRotation, float smoothTime)
    {
        if (smoothTime != 0)
        {
            // Kept as velocities, so steps that add up to smoothTime apply the whole kick: 0.5
            // degrees over 0.02 seconds is 25 degrees per second.
            cameraKicks.Add(new CameraKick(kickPosition / smoothTime, kickRotation / smoothTime, smoothTime));
            return;
        }

        cameraKickbackPosition += kickPosition;
        cameraKickbackRotation += kickRotation;
    }

    public void UpdateCameraKickback(float additionalKickbackReturnSpeed)
    {
        for (int i = 0; i < cameraKicks.Count;)
        {
            var kick = cameraKicks[i];
            // Cutting the last step to the time left keeps a long frame from overshooting the
            // kick.
            float step = MathF.Min(kick.remainingTime, Clock.deltaTime);
            cameraKickbackPosition += kick.kickVelocity * step;
            cameraKickbackRotation += kick.kickAngularVelocity * step;
            if (kick.remainingTime - Clock.deltaTime > 0)
            {
                cameraKicks[i++] = kick with { remainingTime = kick.remainingTime - Clock.deltaTime };
            }
            else
            {
                // Removal moves the next kick into slot i, so i advances only when a kick stays.
                cameraKicks.RemoveAt(i);
            }
        }

        // At a total speed of 5 and a frame of 0.02 seconds, 0.9 is kept; the clamp stops a long
        // frame from swinging the kick past zero.
        float kept = 1 - Maths.Clamp01((cameraKickbackReturnSpeed + additionalKickbackReturnSpeed) * Clock.deltaTime);
        cameraKickbackPosition *= kept;
        cameraKickbackRotation *= kept;
    }

    /// <summary>
    /// The negative gain reverses the sampled impulse; when there is none, both values return to
    /// neutral, so an old impulse does not linger.
    /// </summary>
    public void ListenImpulse() => (impulsePos, impulseRot) =
        Impulses.Sample(transform.position, impulseChannelMask, out var offset, out var rotation)
            ? (offset * -impulseGain, Maths.SlerpUnclamped(Quaternion.Identity, rotation, -impulseGain))
            : (Vector3.Zero, Quaternion.Identity);

    readonly record struct CameraKick(Vector3 kickVelocity, Vector3 kickAngularVelocity, float remainingTime);
}
