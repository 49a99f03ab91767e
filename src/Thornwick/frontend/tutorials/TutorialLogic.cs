namespace Thornwick;

/// <summary>Carries one menu tutorial, and is active only while that runs.</summary>
public class TutorialLogic : Behaviour
{
    /// <summary>Keeps the tutorial running although the progression no longer calls for it.</summary>
    public bool isHavingExtraStep { get; protected set; }

    public virtual void StartTutorial(GameTutorial? tutorial) => entity.isActive = true;

    public virtual void StopTutorial() => entity.isActive = false;
}
