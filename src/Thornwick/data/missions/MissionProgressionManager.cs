/*
 * Adds up mission counters locally while a stage runs, then hands the sums over in one request.
 * FirstTick starts a routine that waits for the GameManager; SetupMissionManager then reads the
 * player's missions from the room properties and opens a zeroed counter for each condition
 * identifier. Static Progress calls and the damage event feed DoProgress, and DoSubmitProgressions
 * sends the sums and starts again from zero. Until isReady is set, counting, submitting and
 * resetting do nothing.
 */
using Thornwick.Data;
using ZuGameClient;
using ZuUtility;

namespace Thornwick;

/// <summary>Counts the local player's mission progress during a stage, to be reported once at its end.</summary>
public sealed class MissionProgressionManager
    : ZuUtility.Singleton<MissionProgressionManager>, IGameNetworkConnectionEventListener
{
    const string DealDamageIdentifier = "DealDamage";

    /// <summary>Only the counters that the player's missions ask for are kept.</summary>
    string[] listeningConditionIdentifiers = [];

    Dictionary<string, uint> progressions = [];
    GameManager? gameManager;

    public uint userID { get; private set; }

    /// <summary>Nothing is counted until the room has said which missions the player has.</summary>
    public bool isReady { get; private set; }

    public static void Progress(ProgressMissionBasedOnDifficultyList? list) => instance.OrNull()?.DoProgress(list);

    public static void Progress(string missionConditionIdentifier, uint progression) =>
        instance.OrNull()?.DoProgress(missionConditionIdentifier, progression);

    public static bool SubmitProgressions() => instance != null && instance.DoSubmitProgressions();

    public GameDifficulty? GetGameDifficulty() =>
        (GameManager.instance.OrNull()?.gameRule as DungeonRule)?.gameStage?.difficulty;

    public void DoProgress(string identifier, uint amount)
    {
        // With DealDamage at 120, a hit of 30 stores 150; an identifier that has no counter is
        // skipped, not added.
        if (isReady && progressions.TryGetValue(identifier, out uint sum)) progressions[identifier] = sum + amount;
    }

    public void DoProgress(ProgressMissionBasedOnDifficultyList? list)
    {
        var difficulty = GetGameDifficulty();
        foreach (var entry in list?.progressMissionBasedOnDifficultyList ?? [])
        {
            // Outside a dungeon stage the difficulty is null, so only entries that name no
            // difficulty count there.
            if (entry.gameDifficulty != null && entry.gameDifficulty != difficulty) continue;
            foreach (string identifier in entry.missionConditionIdentifiers) DoProgress(identifier, 1);
        }
    }

    /// <summary>
    /// Without a connection the counts are kept for a later try. A request that the facade refuses, for want of a
    /// login, is dropped with them.
    /// </summary>
    public bool DoSubmitProgressions()
    {
        if (!isReady || !TwkNetworking.isConnected) return false;

        // Counters still at zero are left out. Identifiers travel as the same hash by which
        // GameMissionCondition.ProgressIn finds its entry.
        List<GameMissionProgression> counts =
        [
            .. progressions.Where(entry => entry.Value != 0).Select(entry => new GameMissionProgression
            {
                conditionIdentifierHashCode = entry.Key.StringHashCode(),
                progression = entry.Value,
            }),
        ];
        TwkNetworking.Progression.ProgressGameMission(counts, null);

        // Without this, a second submission would report the same sums again.
        ResetProgressions();
        return true;
    }

    public void ResetProgressions()
    {
        if (isReady) progressions = listeningConditionIdentifiers.ToDictionary(identifier => identifier, _ => 0u);
    }

    public void SetupMissionManager()
    {
        // Cleared first, so that an early return or a failed read leaves counting off instead of
        // running on with the former counters.
        isReady = false;
        if (GameNetworking.localPlayer?.properties is not { } properties
            || !properties.TryGetValue("-UserID", out object? user)
            || !properties.TryGetValue("-PlayerGameMissionData", out object? missionBytes)) return;

        // A value of the wrong kind or a record that does not read is logged, and leaves nothing counted.
        Log.Guard(() =>
        {
            userID = (uint)user!;
            var missions = ((byte[])missionBytes!).FromBytes<PlayerGameMissionData>();
            // Missions may share a counter, and ToDictionary in ResetProgressions throws on a
            // repeated key, hence Distinct. An id that finds no GameMission adds nothing.
            listeningConditionIdentifiers =
            [
                .. missions.availableGameMissions
                    .SelectMany(id => ProgressionDatabase.instance.GetItemByID<GameMission>(id)?.conditions ?? [])
                    .Select(condition => condition.conditionIdentifier)
                    .Distinct(),
            ];
            // Has to come before ResetProgressions, which does nothing while this is false.
            isReady = true;
            ResetProgressions();
        }, this);
    }

    /// <summary>
    /// A successful setup rebuilds the counters from zero, so counts not yet submitted are dropped.
    /// </summary>
    public void OnLocalPlayerRegistered() => SetupMissionManager();

    protected override void FirstTick() => StartRoutine(SetUpWithGameManager());

    protected override void Destroyed()
    {
        base.Destroyed();
        GameNetworking.UnregisterEventListener(this);
        // The field is still null if this object goes before the routine has found a GameManager.
        if (gameManager != null) gameManager.onLocalPlayerDealDamage -= OnLocalPlayerDealDamage;
    }

    IEnumerator SetUpWithGameManager()
    {
        yield return Wait.Until(() => GameManager.instance != null);

        // Covers a network that was ready before the listener is registered; later registrations
        // arrive through OnLocalPlayerRegistered.
        if (GameNetworking.isReady) SetupMissionManager();
        GameNetworking.RegisterEventListener(this);
        SetupGameEventListener();
    }

    public void SetupGameEventListener()
    {
        gameManager = GameManager.instance!;
        gameManager.onLocalPlayerDealDamage += OnLocalPlayerDealDamage;
    }

    void OnLocalPlayerDealDamage(
        IDamageReceiver receiver, IDamageDef? damageDef, uint damage, PlayerAbilityDef? ability) =>
        DoProgress(DealDamageIdentifier, damage);
}
