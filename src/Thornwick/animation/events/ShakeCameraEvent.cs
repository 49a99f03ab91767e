/*
 * Shakes the camera of the current PlayerCameraController at the trigger time, by default just for
 * the character whose animator has IsMine set.
 */
using ZuAnimation;

namespace Thornwick;

/// <summary>Shakes the local player's camera.</summary>
public sealed class ShakeCameraEvent : AnimatorEvent
{
    public float triggerTime;
    public bool shakeOnlyIfIsMine = true;
    public float cameraShakeMagnitude = 1;
    public CameraShakeOptionsAsset? cameraShakeOptions;

    public override float GetTriggerTime() => triggerTime;

    public override void Trigger(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
        // Without this test, another character playing the same animation would shake this
        // player's view too.
        if (shakeOnlyIfIsMine && !animator.GetBool(Hash.IsMine)) return;

        // Does nothing while no camera controller exists.
        PlayerCameraController.instance.OrNull()?.ShakeCamera(cameraShakeMagnitude, cameraShakeOptions);
    }
}
