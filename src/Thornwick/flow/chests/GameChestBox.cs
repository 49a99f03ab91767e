using ZuEngine.Poses;

namespace Thornwick;

/// <summary>A chest that may appear in a stage, and opens when its condition is fulfilled on the master.</summary>
public class GameChestBox : Behaviour
{
    const string OpenParameter = "Open";

    /// <summary>The visible box.</summary>
    public Entity chestBoxContent = null!;
    public Condition condition = null!;
    public ProgressMissionBasedOnDifficultyList missionProgression = new();

    /// <summary>The box's number within its scene, given when content is built.</summary>
    public uint uid;

    SimpleAnimator? animator;

    public bool isOpened { get; private set; }

    public void OnSceneIntialize(uint number) => uid = number;

    public bool IsActivated() => chestBoxContent.isActive;

    public void Activate() => Show(true);

    public void Deactivate() => Show(false);

    public virtual void Open()
    {
        animator.OrNull()?.SetBool(OpenParameter, true);
        isOpened = true;
        condition.SetReady(false);
        MissionProgressionManager.Progress(missionProgression);
    }

    protected override void Created()
    {
        animator = FindInChildren<SimpleAnimator>(includeInactive: true);
        animator?.SetBool(OpenParameter, false);
        Deactivate();
    }

    protected override void LateTick()
    {
        if (!isOpened && IsActivated() && condition.IsFullfilled())
            GameChestBoxManager.instance.OrNull()?.OpenChestBox(this);
    }

    void Show(bool isShown)
    {
        chestBoxContent.isActive = isShown;
        condition.SetReady(isShown && !isOpened);
    }
}
