using ZuUtility;

namespace Thornwick;

/// <summary>Turns a swipe of the look pad into a request to switch the locked target.</summary>
public sealed class TargetSwitchHelper : Singleton<TargetSwitchHelper>
{
    /// <summary>The length of a swipe that counts, as a fraction of the screen.</summary>
    public float triggerThreshold = 0.05f;

    /// <summary>While a target is locked these keep the pointer to themselves, so that using one is no swipe.</summary>
    public ControlButton[] touchThroughButtons = [];

    public LookPad lookTrackPad = null!;

    bool targetSwitchDetectionStarted;
    Vector2 targetSwitchDelta;

    public event Action<Vector2>? onTryToSwitchTarget;

    public bool isTargetSwitchActive { get; private set; }

    public void SetTargetSwitchActive(bool value)
    {
        foreach (var button in touchThroughButtons) button.sharesPointer = !value;
        isTargetSwitchActive = value;
    }

    protected override void Created()
    {
        base.Created();
        SetTargetSwitchActive(false);
    }

    protected override void Tick()
    {
        if (!isTargetSwitchActive) return;

        if (lookTrackPad.wasPressed) (targetSwitchDetectionStarted, targetSwitchDelta) = (true, Vector2.Zero);
        if (!targetSwitchDetectionStarted) return;

        if (lookTrackPad.isHeld) targetSwitchDelta += lookTrackPad.delta / Engine.host.screenSize;
        if (targetSwitchDelta.Length() <= triggerThreshold) return;

        targetSwitchDetectionStarted = false;
        onTryToSwitchTarget?.Invoke(targetSwitchDelta);
    }
}
