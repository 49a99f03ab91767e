namespace ZuEngine;

/// <summary>Presents the captured mouse as swipes: one begins when the mouse moves, and ends when it rests.</summary>
[TickOrder(-1000)]
public sealed class LookPad : Behaviour
{
    const float RestSeconds = 0.15f;

    /// <summary>Buttons that keep the mouse to themselves while they are held, unless they share it.</summary>
    public ControlButton[] coveringButtons = [];

    float restsAt;

    public bool wasPressed { get; private set; }
    public bool isHeld { get; private set; }

    /// <summary>This frame's travel, in pixels.</summary>
    public Vector2 delta { get; private set; }

    protected override void Tick()
    {
        delta = MouseCapture.isCaptured && !IsCovered() ? Input.mouseTravel : default;
        if (delta != default) restsAt = Clock.realTime + RestSeconds;
        wasPressed = !isHeld && delta != default;
        isHeld = Clock.realTime < restsAt;
    }

    protected override void Disabled() => (wasPressed, isHeld, delta) = (false, false, default);

    bool IsCovered() => Array.Exists(coveringButtons, static button => button.isPressed && !button.sharesPointer);
}
