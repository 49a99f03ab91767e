/*
 * Teaches the controls one at a time in an offline stage while the static isTutorialOn is set.
 * StartTutorial shows the tip and stores what the check will need. Look and Move are then polled
 * in Tick against the stored camera angles or position, while the other four kinds end through the
 * animator events that WatchPlayer hooks up. Both routes meet in CompleteCurrentTutorial, which
 * hides the tips and clears isInTutorial, the flag that IsCurrentTutorialComplete reports to the
 * waiting flow.
 */
using ZuGameClient;

namespace Thornwick;

public enum GameplayTutorialType
{
    Look = 0,
    Move = 1,
    Jump = 2,
    Dash = 3,
    Attack = 4,
    Skill = 5,
}

/// <summary>Shows the tip for one control at a time, until the player has used that control.</summary>
public sealed class GameplayTutorialManager : ZuUtility.Singleton<GameplayTutorialManager>
{
    public Entity[] lookTips = [];
    public Entity[] moveTips = [];
    public Entity[] jumpTips = [];
    public Entity[] dashTips = [];
    public Entity[] attackTips = [];
    public Entity[] skillTips = [];

    /// <summary>In degrees.</summary>
    public float leastViewAngleChange = 25;

    public float leastMoveDistance = 1;

    /// <summary>
    /// Baselines taken by StartTutorial for Look and Move; HasLooked and HasMoved measure from
    /// these, not from the previous frame.
    /// </summary>
    float viewHorizontal, viewVertical;
    Vector3 playerPosition;

    /// <summary>True from the start of the tutorial stage until its scene goes away.</summary>
    public static bool isTutorialOn { get; private set; }

    /// <summary>The one that is running, or else the last.</summary>
    public GameplayTutorialType tutorialType { get; private set; }

    public bool isInTutorial { get; private set; }

    public static void SetTutorialOn(bool isOn) => isTutorialOn = isOn;

    public void StartTutorial(GameplayTutorialType type)
    {
        var (player, camera) = (Player.mine, PlayerCameraController.instance);
        // Returning here leaves isInTutorial untouched, so if no tip was running,
        // IsCurrentTutorialComplete stays true and the flow is not held up.
        if (!GameNetworking.inOfflineMode || player == null || camera == null || !isTutorialOn) return;

        (isInTutorial, tutorialType) = (true, type);
        ShowTips(type, true);
        switch (type)
        {
            case GameplayTutorialType.Look:
                (viewHorizontal, viewVertical) = (camera.horizontal, camera.vertical);
                break;
            case GameplayTutorialType.Move:
                playerPosition = player.GetPosition();
                break;
            case GameplayTutorialType.Skill:
                // Cooldowns and mana are restored so that neither keeps the player from casting
                // the skill being asked for.
                player.abilityManager.ResetAbilityCooldowns();
                player.health.RecoverMana(player.health.GetMaxMana());
                break;
        }

        Log.Info($"Start tutorial: {type}");
    }

    public void CompleteCurrentTutorial()
    {
        if (!isInTutorial) return;

        // Hides the tips of all kinds, not just the current one, because StartTutorial can replace
        // a running tip without hiding it.
        foreach (var type in Enum.GetValues<GameplayTutorialType>()) ShowTips(type, false);
        isInTutorial = false;
        Log.Info($"Complete tutorial: {tutorialType}");
    }

    public bool IsCurrentTutorialComplete() => !GameNetworking.inOfflineMode || !isInTutorial;

    protected override void FirstTick() => StartRoutine(WatchPlayer());

    protected override void Tick()
    {
        if (!isInTutorial) return;

        bool isDone = tutorialType switch
        {
            GameplayTutorialType.Look => HasLooked(),
            GameplayTutorialType.Move => HasMoved(),
            _ => false,
        };
        if (isDone) CompleteCurrentTutorial();
    }

    protected override void Destroyed()
    {
        base.Destroyed();
        // The flag is static and would outlive this object, so it is cleared here or a later stage
        // would still count as the tutorial.
        isTutorialOn = false;
    }

    /// <summary>
    /// The local player may not exist yet on the first tick, so the routine waits for it before
    /// subscribing.
    /// </summary>
    IEnumerator WatchPlayer()
    {
        while (Player.mine == null) yield return null;

        var animator = Player.mine.animator;
        animator.onJump += OnJump;
        animator.onDash += OnDash;
        animator.onWeaponCast += OnWeaponCast;
        animator.onCastAbility += OnCastAbility;
    }

    /// <summary>
    /// The larger of the two turns counts, not their sum: with the default of 25, turning 20 across
    /// and 20 up is not enough, but 26 across is.
    /// </summary>
    bool HasLooked() => PlayerCameraController.instance.OrNull() is { } camera
        && MathF.Max(MathF.Abs(camera.horizontal - viewHorizontal), MathF.Abs(camera.vertical - viewVertical))
        > leastViewAngleChange;

    bool HasMoved() =>
        Player.mine != null && Vector3.Distance(Player.mine.GetPosition(), playerPosition) > leastMoveDistance;

    void OnJump() => Complete(GameplayTutorialType.Jump);

    void OnDash() => Complete(GameplayTutorialType.Dash);

    void OnWeaponCast() => Complete(GameplayTutorialType.Attack);

    void OnCastAbility() => Complete(GameplayTutorialType.Skill);

    void Complete(GameplayTutorialType performed)
    {
        // tutorialType keeps its value after a tip ends; a repeat of the action then gets through
        // here but stops at the isInTutorial test in CompleteCurrentTutorial.
        if (tutorialType == performed) CompleteCurrentTutorial();
    }

    void ShowTips(GameplayTutorialType type, bool isShown)
    {
        var tips = type switch
        {
            GameplayTutorialType.Look => lookTips,
            GameplayTutorialType.Move => moveTips,
            GameplayTutorialType.Jump => jumpTips,
            GameplayTutorialType.Dash => dashTips,
            GameplayTutorialType.Attack => attackTips,
            _ => skillTips,
        };
        foreach (var tip in tips) tip.isActive = isShown;
    }
}
