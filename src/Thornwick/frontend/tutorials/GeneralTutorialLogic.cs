/*
 * Plays tutorialSteps in order, one current step at a time. LateTick keeps trying to select the
 * first step until the menu is ready, then lets Advance start the current step, check it for
 * errors and move on when it is complete. SelectTutorialStep makes each change, ending the old
 * step before preparing the new one. After the last step, or when a required one fails,
 * CompleteTutorial reports to the GameTutorial given at the start.
 */
namespace Thornwick.UI;

/// <summary>Walks the player through a list of steps, then reports the tutorial as complete.</summary>
public class GeneralTutorialLogic : TutorialLogic
{
    public MainMenuPanelType requiredMainMenuPanelType = MainMenuPanelType.Menu;
    public TutorialStep[] tutorialSteps = [];

    /// <summary>
    /// Separates a step that is only prepared from one whose OnStart has run; only a started step
    /// can complete.
    /// </summary>
    bool isCurrentStepStarted;
    GameTutorial? tutorial;

    public TutorialStep? currentStep { get; private set; }

    public override void StartTutorial(GameTutorial? tutorial)
    {
        base.StartTutorial(tutorial);
        isHavingExtraStep = false;
        this.tutorial = tutorial;
        // May select nothing if the menu is still busy; LateTick then tries again each frame.
        TryFirstStep();
    }

    public override void StopTutorial()
    {
        base.StopTutorial();

        // A step that is merely forgotten would leave its mask over the menu.
        if (isCurrentStepStarted) currentStep?.OnEnd();
        (currentStep, isCurrentStepStarted) = (null, false);
    }

    public virtual void SelectTutorialStep(TutorialStep? step)
    {
        // Called even if the step never started, as when an optional one is skipped, so OnEnd has
        // to cope without a prior OnStart.
        currentStep?.OnEnd();
        (currentStep, isCurrentStepStarted) = (step, false);
        step?.OnPrepareToStart();
    }

    public virtual bool CanStartFirstTutorialStep() =>
        !IsWaiting() && tutorialSteps.Length > 0 && MainMenuManager.instance?.IsOpened(requiredMainMenuPanelType) == true;

    public virtual bool IsWaiting() =>
        MainMenuHelper.shortWaiting?.IsShowing() == true || MainMenuHelper.longWaiting?.IsShowing() == true;

    protected override void LateTick()
    {
        if (currentStep == null)
        {
            TryFirstStep();
            return;
        }

        // Passes several finished steps in one frame. The last test stops the loop when
        // GoToNextStep left the step unchanged, which would otherwise repeat forever.
        while (currentStep is { } step && Advance(step) && currentStep != step) { }
    }

    void TryFirstStep()
    {
        if (CanStartFirstTutorialStep()) SelectTutorialStep(tutorialSteps[0]);
    }

    /// <summary>Whether the step is complete, so that the next may start in the same frame.</summary>
    bool Advance(TutorialStep step)
    {
        // A waiting display holds back starting and failing, but not completion, so a click that
        // opened it still counts.
        if (!IsWaiting())
        {
            if (!isCurrentStepStarted && step.IsReadyToStart())
            {
                step.OnStart();
                isCurrentStepStarted = true;
            }

            // Checked after IsReadyToStart, which is where a button step finds out that its button
            // is missing.
            if (step.IsError())
            {
                GiveUp(step);
                return false;
            }
        }

        if (!isCurrentStepStarted || !step.IsComplete()) return false;

        GoToNextStep();
        return true;
    }

    void GiveUp(TutorialStep step)
    {
        if (step.isOptional)
        {
            GoToNextStep();
            return;
        }

        Log.Error(step.GetType().ToString());
        Log.Error("Tutorial failed");
        CompleteTutorial();
    }

    void GoToNextStep()
    {
        int index = Array.IndexOf(tutorialSteps, currentStep);
        // Once an end step is passed the flag stays set for the steps after it, so TutorialManager
        // keeps them running though the trigger no longer applies.
        isHavingExtraStep |= currentStep!.isEndStep;
        // A step selected from outside the list has no successor. In a list of three, index 2
        // gives 3, which is past the end, and the tutorial completes.
        if (index < 0) return;

        if (index + 1 < tutorialSteps.Length) SelectTutorialStep(tutorialSteps[index + 1]);
        else CompleteTutorial();
    }

    void CompleteTutorial()
    {
        Log.Info("Complete tutorial");
        // Cleared so that TutorialManager can stop this tutorial once its trigger no longer holds.
        isHavingExtraStep = false;
        SelectTutorialStep(null);
        if (tutorial == null) return;

        if (tutorial.Complete(_ => MainMenuHelper.shortWaiting?.RequestHiding("CompleteTutorial")))
            MainMenuHelper.shortWaiting?.RequestShowing("CompleteTutorial");
    }
}
