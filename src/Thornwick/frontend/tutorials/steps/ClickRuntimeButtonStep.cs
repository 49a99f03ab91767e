using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Waits for a click on a button that is looked up when the step's turn comes.</summary>
public abstract class ClickRuntimeButtonStep : TutorialStep
{
    /// <summary>Authored for a button of the scene; otherwise looked up when the step's turn comes.</summary>
    public Button? targetButton;

    bool isComplete, isError;

    /// <summary>Whether a missing or locked button is waited for, rather than a failure.</summary>
    protected virtual bool waitsForButton => false;

    public override void OnPrepareToStart() => isError = false;

    public override bool IsReadyToStart()
    {
        targetButton = GetTargetButton();
        bool isReady = targetButton != null && targetButton.entity.isActiveInScene && targetButton.interactable;
        isError |= !isReady && !waitsForButton;
        return isReady;
    }

    public override void OnStart()
    {
        isComplete = false;
        targetButton!.onClick.Add(OnClick);
        PointAt(targetButton.entity);
    }

    public override void OnEnd()
    {
        targetButton?.onClick.Remove(OnClick);
        StopPointing();
    }

    public override bool IsComplete() => isComplete;

    public override bool IsError() => isError;

    /// <summary>Null when the button's screen is not open, or offers nothing fit.</summary>
    public abstract Button? GetTargetButton();

    void OnClick() => isComplete = true;
}
