/*
 * Runs a stage from set-up to reward. OnInitialize picks the stage, and the master places the
 * chests before the game starts. SetDungeonEnded makes IsGameEnded report a win, while running out
 * of time makes it report a failure. At the end OnGameEndMaster hands the elapsed seconds to the
 * server when online, or to local progression when offline. Both answers reach
 * HandleCompleteGameStageResult, which stores the report that the reward properties read.
 */
using Thornwick.Data;
using Thornwick.UI;
using Thornwick.Utils;
using ZuGameClient;
using ZuNet;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// The rule of every stage: it is won when the flow reaches its end, and lost when the time runs out.
/// </summary>
public partial class DungeonRule : GameRule
{
    const uint PlayersTeamID = 1;

    /// <summary>The stage that is being played, if any.</summary>
    public static GameStage? currentStage => (GameManager.instance.OrNull()?.gameRule as DungeonRule)?.gameStage;

    /// <summary>
    /// Null when neither the room nor the scene yields a stage. The rule then goes on without
    /// chests, without a time limit and with the default armor value.
    /// </summary>
    public GameStage? gameStage { get; private set; }

    /// <summary>Seconds from the start to the end or the failure.</summary>
    public float completeTime { get; private set; }

    /// <summary>How often the local character has respawned.</summary>
    public int revivalCount { get; private set; }

    public bool isDungeonEnded { get; private set; }

    /// <summary>
    /// A snapshot taken by CollectFulfilledGameStageChallenge. Challenges fulfilled after that call
    /// are missing until it is called again.
    /// </summary>
    public List<uint> completeGameStageChallengeIDs { get; private set; } = [];

    /// <summary>This player's rewards; null until they have been reported.</summary>
    public CompleteGameStageResultData? report { get; private set; }

    public bool receivedGameStageCompleteReport => report != null;

    /// <summary>
    /// Reads 0 both before the report arrives and when the report grants no experience;
    /// receivedGameStageCompleteReport tells the two apart.
    /// </summary>
    public uint endGamePlayerXpReward => report?.playerXpReward ?? 0;

    public Reward? endGameReward => report?.gameReward;

    public Reward? extraGameReward => report?.extraGameReward;

    public GameStageCompleteRecord? completeRecord => report?.completeRecord;

    public CheckPointManager? checkPointManager => CheckPointManager.instance.OrNull();

    public CheckPoint? currentCheckPoint => checkPointManager?.currentCheckPoint;

    public void SetDungeonEnded() => isDungeonEnded = true;

    public bool IsDungeonFinished() => isDungeonEnded;

    public void CollectFulfilledGameStageChallenge() =>
        completeGameStageChallengeIDs = GetCompleteGameStageChallengeIDs();

    public override void OnInitialize()
    {
        uint stageID = GameManager.RoomValue(RoomKeys.GameStageID, RoomKeys.NoStage);
        // A room without a stage ID, or with one for which the database gives null, falls back to
        // the first stage found for the manager's scene.
        gameStage = (stageID == RoomKeys.NoStage ? null : GameStageDatabase.instance.GetGameStage(stageID))
            ?? GameStageDatabase.instance.FindGameStages(gameManager.entity.scene!).FirstOrDefault();
        if (gameStage == null) Log.Error("Failed to obtain current game stage");
        else Log.Info($"{gameStage.itemName} is detected");
    }

    public override void OnGameReadyToStartMaster()
    {
        base.OnGameReadyToStartMaster();
        if (gameStage == null) return;

        // Offline, the master draws the count itself and stores it in the room, so that the read
        // below works the same way in both modes. Online the value is only read, with 0 as the
        // default.
        if (GameNetworking.inOfflineMode)
            GameNetworking.SetProperty(RoomKeys.ChestBoxCount, DrawChestBoxCount(gameStage));
        GameChestBoxManager.instance.OrNull()?.GenerateChestBox(GameManager.RoomValue(RoomKeys.ChestBoxCount, 0u));
    }

    public override void OnGameEndMaster()
    {
        base.OnGameEndMaster();
        // Without a connection or a start time there are no seconds to report, so neither path
        // below is taken.
        if (!TwkNetworking.isConnected || !gameManager.GetGameTimeSinceStart(out float seconds)) return;

        if (!GameNetworking.inOfflineMode)
        {
            // Only the elapsed time is sent. The rewards come back later as a StageReport event,
            // which HandleGameServerEvent reads.
            var completed = new GameServerEvent(GameServerEvent.StageCompleted);
            completed.netBuffer.Write(seconds);
            completed.Send();
        }
        else if (gameStage != null)
        {
            // A failed completion still delivers a report, one with zero rewards, so that code
            // waiting for receivedGameStageCompleteReport can go on.
            TwkNetworking.Progression.CompleteGameStage(gameStage, seconds, GameNetworking.localPlayer!.GetProperties(),
                (success, data) => HandleCompleteGameStageResult(success ? data : NothingGiven()));
        }
    }

    public override float GetGameDuration() => gameStage != null ? gameStage.duration : -1;

    /// <summary>
    /// The assignment sets failed and tests it in one go, so a time-out outranks a finished
    /// dungeon: with both true, the game has ended and failed. With only isDungeonEnded true, it
    /// has ended and failed is false.
    /// </summary>
    public override bool IsGameEnded(bool timedOut, out bool failed) => (failed = timedOut) || isDungeonEnded;

    public override uint GetHalfDamageArmor() => gameStage?.difficulty?.halfDamageArmor ?? base.GetHalfDamageArmor();

    public override void HandleGameServerEvent(uint code, NetBuffer buffer)
    {
        if (code != GameServerEvent.StageReport) return;

        HandleCompleteGameStageResult(buffer.ReadNetSerializable<CompleteGameStageResultData>());
        Log.Info("ReceivedGameStageCompleteReport");
    }

    public override void DoLoadEndGameScene(bool complete, SceneField endGameScene)
    {
        // The story scene receives the path of the end scene instead of this method loading it. A
        // stage marked onlyAfterTutorial goes straight to the end scene when the tutorial is off.
        if (gameStage is { hasAfterwardStorytelling: true }
            && (!gameStage.onlyAfterTutorial || GameplayTutorialManager.isTutorialOn))
            StorytellingManager.LoadScene(gameStage.afterwardStorytellingObject,
                gameStage.afterwardStorytellingBlockName, endGameScene.scenePath, storytellingScene: null);
        else
            base.DoLoadEndGameScene(complete, endGameScene);
    }

    public override void GetSpawnPoint(GamePlayer? player, uint teamID, out Vector3 position, out Quaternion rotation)
    {
        // Only a checkpoint in the Started state may place players. In any other state the segment
        // setting's provider is asked, and SpawnPointManager comes last, so it must exist when
        // there is no provider.
        var running = currentCheckPoint is { status: CheckPointStatus.Started } ? currentCheckPoint : null;
        var provider = running?.spawnPointProvider.OrNull() ?? gameManager.sceneSegmentSetting?.spawnPointProvider;
        if (provider != null) provider.GetSpawnPoint(teamID, out position, out rotation);
        else SpawnPointManager.instance!.GetSpawnPoint(teamID, out position, out rotation);
    }

    public override CharacterItem? GetPlayerCharacterItem(
        GamePlayer player, PlayerGameData playerGameData, CharacterUpgradeState upgradeState, uint teamID) =>
        GameItemDatabase.instance.GetItemByID<CharacterItem>(playerGameData.characterInventoryItem.itemID);

    public override uint GetNextPlayerTeamID(
        GamePlayer player, PlayerGameData playerGameData, CharacterUpgradeState upgradeState) =>
        PlayersTeamID;

    public override void OnPlayerDead(Player player, IDamageDealer? killer)
    {
        if (player.isMine) PveDeathUI.instance.OrNull()?.Show(player);
    }

    public override void OnPlayerRespawn(Player player)
    {
        if (player.isMine) revivalCount++;
    }

    protected virtual List<uint> GetCompleteGameStageChallengeIDs() => GameStageChallengeManager.instance == null
        ? []
        : [.. GameStageChallengeManager.instance.GetCompleteGameStageChallenges().Select(challenge => challenge.id)];

    /// <summary>
    /// Online and offline results both end here, and a later one replaces an earlier one. An
    /// override that does not call this leaves the report null.
    /// </summary>
    protected virtual void HandleCompleteGameStageResult(CompleteGameStageResultData data) => report = data;

    /// <summary>What a completion that the server did not answer gave: nothing, with empty lists as on the wire.</summary>
    static CompleteGameStageResultData NothingGiven() =>
        new() { gameReward = Reward.Zero, extraGameReward = Reward.Zero };

    /// <summary>
    /// Grants the minimum, then gives each box between minimum and maximum its own chance. With min
    /// 2, max 5 and probability 0.5 there are three draws; if two succeed, the count is 4. A
    /// maximum at or below the minimum means no draws.
    /// </summary>
    static uint DrawChestBoxCount(GameStage stage)
    {
        int count = stage.chestBoxCount.min;
        for (int draw = stage.chestBoxCount.min; draw < stage.chestBoxCount.max; draw++)
        {
            if (Rng.value < stage.chestBoxAppearProbability) count++;
        }

        // A negative minimum would turn into a huge number in the cast to uint, so it is raised to
        // 0 first.
        return (uint)Math.Max(0, count);
    }
}
