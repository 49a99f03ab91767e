namespace ZuEngine;

/// <summary>Decides whether the mouse steers the camera or points at things.</summary>
public static class MouseCapture
{
    public static bool isCaptured => ControlRig.active != null && !isMenuShowing && !Input.IsHeld(Key.Alt);

    /// <summary>While true, the named axes and buttons are at rest.</summary>
    public static bool isMenuShowing => FreesMouse.liveCount > 0 || ControlRig.active is { isShown: false };
}
