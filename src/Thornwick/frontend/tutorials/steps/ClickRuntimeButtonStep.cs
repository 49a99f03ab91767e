using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Waits for a click on a button that is looked up when the step's turn comes.</summary>
public abstract class ClickRuntimeButtonStep : TutorialStep
{
    Button? button;
    bool isComplete, isError;

    /// <summary>Whether a missing or locked button is waited for, rather than a failure.</summary>
    protected virtual bool waitsForButton => false;

    public override void OnPrepareToStart() => isError = false;

    public override bool IsReadyToStart()
    {
        button = GetTargetButton();
        bool isReady = button != null && button.entity.isActiveInScene && button.interactable;
        isError |= !isReady && !waitsForButton;
        return isReady;
    }

    public override void OnStart()
    {
        isComplete = false;
        button!.onClick.Add(OnClick);
        PointAt(button.entity);
    }

    public override void OnEnd()
    {
        button?.onClick.Remove(OnClick);
        StopPointing();
    }

    public override bool IsComplete() => isComplete;

    public override bool IsError() => isError;

    /// <summary>Null when the button's screen is not open, or offers nothing fit.</summary>
    public abstract Button? GetTargetButton();

    void OnClick() => isComplete = true;
}
