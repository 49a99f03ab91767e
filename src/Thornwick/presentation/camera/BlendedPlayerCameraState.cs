/*
 * Wraps PlayerCameraState with the reset, addition and scaling that a weighted mix needs.
 */
using ZuAnimation.GroupBlender;

namespace Thornwick;

/// <summary>A camera state in the form that the state-group blender mixes.</summary>
public record struct BlendedPlayerCameraState(PlayerCameraState cameraState)
    : IGroupSettingArithmetic<BlendedPlayerCameraState>
{
    public PlayerCameraState cameraState = cameraState;

    public void Reset() => cameraState = default;

    public readonly BlendedPlayerCameraState Add(BlendedPlayerCameraState otherGroup)
    {
        // Works on a copy, since the wrapped Add changes its target in place.
        var sum = this;
        sum.cameraState.Add(otherGroup.cameraState);
        return sum;
    }

    /// <summary>Never scales up.</summary>
    public readonly BlendedPlayerCameraState Multiply(float scalar)
    {
        // A weight above 1 leaves the state unchanged: 1.5 acts as 1, while 0.5 is scaled.
        if (scalar > 1 - float.Epsilon) return this;

        var scaled = this;
        scaled.cameraState.Multiply(scalar);
        return scaled;
    }
}
