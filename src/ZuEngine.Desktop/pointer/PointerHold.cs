namespace ZuEngine.Desktop;

/// <summary>
/// Holds the pointer while the game asks for it and the window has the focus, and tells the hand's travel of a held
/// pointer from the jumps that holding and freeing it make. A pointer that the window does not hold steers nothing:
/// it may be crossing the window on its way to another, or be put back where it was when another window took the
/// focus.
/// </summary>
sealed class PointerHold(IPointerDevice device)
{
    /// <summary>Pixels within which a reading counts as the place that a warp put the pointer.</summary>
    const float Slack = 1;

    bool hasLanded;
    Vector2 warp;

    public bool isHeld { get; private set; }

    /// <summary>
    /// This frame's travel of the hand, zero while the pointer is free. The hold starts to count from the first frame
    /// that begins with the pointer in the window's middle, which is where holding it puts it, however many polls the
    /// warp takes to arrive; a later frame whose travel is that warp's jump is the warp itself, reported late.
    /// </summary>
    public Vector2 Read(bool isWanted)
    {
        var travel = Vector2.Zero;
        if (isHeld && device.hasFocus)
        {
            hasLanded = hasLanded || IsNear(device.position - device.travel, middle);
            if (hasLanded && !IsWarp(device.travel)) travel = device.travel;
        }

        bool shouldHold = isWanted && device.hasFocus;
        if (shouldHold == isHeld) return travel;

        (isHeld, hasLanded) = (shouldHold, false);
        if (!isHeld)
        {
            device.Free();
            return travel;
        }

        warp = middle - device.position;
        device.Hold();
        return travel;
    }

    Vector2 middle => device.windowSize / 2;

    bool IsWarp(Vector2 travel) => warp.Length() > Slack && (IsNear(travel, warp) || IsNear(travel, -warp));

    static bool IsNear(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= Slack;
}
