/*
 * On its first tick the manager starts a routine that waits for the GameManager, takes up a rule
 * that is already set, and subscribes to later ones. Each dungeon rule with a stage replaces the
 * monitors with new ones, which are then asked on demand which challenges are met.
 */
namespace Thornwick;

/// <summary>Keeps a monitor for each challenge of the stage that is being played.</summary>
public sealed class GameStageChallengeManager : ZuUtility.Singleton<GameStageChallengeManager>
{
    /// <summary>
    /// Empty until a stage is known, so asking early gives an empty list.
    /// </summary>
    List<GameStageChallengeMonitor> monitors = [];
    /// <summary>
    /// Kept so that the handler is removed from the same manager it was added to, whatever
    /// GameManager.instance holds by then.
    /// </summary>
    GameManager? gameManager;

    public DungeonRule? dungeonRule { get; private set; }
    public GameStage? gameStage { get; private set; }

    /// <summary>The challenges that are met at this moment, in the stage's order.</summary>
    public List<GameStageChallenge> GetCompleteGameStageChallenges() =>
        [.. monitors.Where(monitor => monitor.IsFulfilled()).Select(monitor => monitor.gameStageChallenge)];

    public void OnGameRuleInitialized(GameRule rule)
    {
        // A rule of any other kind sets both properties to null.
        dungeonRule = rule as DungeonRule;
        gameStage = dungeonRule?.gameStage;
        InitializeGameStageChallenge();
    }

    /// <summary>Every count starts again from 0.</summary>
    public void InitializeGameStageChallenge()
    {
        if (gameStage == null) return;

        // Setups with no challenge assigned are passed over. Filling a list creates each monitor
        // once, here; a bare query would create new ones whenever it was read.
        monitors =
        [
            .. gameStage.gameStageChallengeSetups
                .Where(setup => setup.gameStageChallenge != null)
                .Select(setup => setup.gameStageChallenge.CreateMonitor(setup)),
        ];
    }

    protected override void FirstTick() => StartRoutine(FollowGameRule());

    protected override void Destroyed()
    {
        base.Destroyed();
        // Null if this component goes before the wait is over, when nothing has been subscribed
        // yet.
        if (gameManager != null) gameManager.onGameRuleInitialized -= OnGameRuleInitialized;
    }

    IEnumerator FollowGameRule()
    {
        yield return Wait.Until(() => GameManager.instance != null);

        gameManager = GameManager.instance!;
        // The rule may have been set before this routine got here, and the event alone would miss
        // it. With no yield between the check and the subscription, no frame passes in which a
        // rule could slip by.
        if (gameManager.gameRule != null) OnGameRuleInitialized(gameManager.gameRule);
        gameManager.onGameRuleInitialized += OnGameRuleInitialized;
    }
}
