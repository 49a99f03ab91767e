/*
 * Keeps at most one tutorial running while the player is connected and logged in. Each Tick, the
 * current one stays as long as its trigger holds or its logic claims an extra step; otherwise it
 * is stopped and the first trigger that applies takes over through SetTutorial.
 */
namespace Thornwick.UI;

/// <summary>Ties a tutorial of the progression data to the logic that plays it.</summary>
public sealed class TutorialTrigger
{
    public GameTutorialProxy tutorial = new();
    public TutorialLogic tutorialLogic = null!;

    /// <summary>
    /// A proxy that yields no item counts as not triggered.
    /// </summary>
    public bool CanBeTrigger() => tutorial.GetItem()?.CanBeTrigger() ?? false;
}

/// <summary>Runs the first menu tutorial that the player's progression calls for.</summary>
public sealed class TutorialManager : ZuUtility.Singleton<TutorialManager>
{
    /// <summary>In order of priority.</summary>
    public TutorialTrigger[] tutorialTriggers = [];

    public TutorialTrigger? currentTutorial { get; private set; }
    public bool isInTutorial => currentTutorial != null;

    public void SetTutorial(TutorialTrigger? trigger)
    {
        // The old logic is stopped first, so two tutorials never run together.
        currentTutorial?.tutorialLogic.StopTutorial();
        currentTutorial = trigger;
        trigger?.tutorialLogic.StartTutorial(trigger.tutorial.GetItem());
    }

    protected override void FirstTick()
    {
        foreach (var trigger in tutorialTriggers) trigger.tutorialLogic.entity.isActive = false;
    }

    protected override void Tick()
    {
        if (!TwkNetworking.isConnected || !TwkNetworking.Auth.isLoginFinalized) return;

        if (currentTutorial != null)
        {
            if (currentTutorial.tutorialLogic.isHavingExtraStep || currentTutorial.CanBeTrigger()) return;

            // Goes on to the search below, so a successor can start in the same tick.
            SetTutorial(null);
        }

        foreach (var trigger in tutorialTriggers)
        {
            if (!trigger.CanBeTrigger()) continue;

            SetTutorial(trigger);
            return;
        }
    }
}
