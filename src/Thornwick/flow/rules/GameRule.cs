/*
 * Holds what the rules share and declares the questions that a concrete rule must answer.
 * Initialize has to run first, because gameManager is null until then and both gameState and
 * CanStartGame read it. For a spawn, DoSpawnPlayer runs TrySpawn under a guard; that asks the
 * concrete rule for team, character and place, in this order, and then requests the networked
 * object.
 */
using Thornwick.Data;
using ZuGameClient;
using ZuUtility;

namespace Thornwick;

/// <summary>
/// What a room is about: when it starts and ends, and who appears where. Each room plays a copy of the asset.
/// </summary>
public abstract partial class GameRule : Asset
{
    public const uint DefaultHalfDamageArmor = 500;

    /// <summary>Seconds of countdown once the game may start.</summary>
    public float gameStartDelay;

    /// <summary>
    /// Players whose character has been requested but whose callback has not run yet. Without it, a
    /// second request in that gap could find no character and create another.
    /// </summary>
    readonly HashSet<GamePlayer> playerSpawnInProgress = [];
    bool isDirty;

    public GameManager gameManager { get; private set; } = null!;

    public GameState gameState => gameManager.gameState;

    public void Initialize(GameManager manager)
    {
        // Entries left from an earlier run would make TrySpawn answer AlreadySpawned. The manager
        // is set before OnInitialize because overrides read it there.
        playerSpawnInProgress.Clear();
        gameManager = manager;
        OnInitialize();
    }

    public void SetDirty() => isDirty = true;

    public bool IsDirty() => isDirty;

    public void ClearDirty() => isDirty = false;

    public void SpawnPlayer(GamePlayer player, Action<PlayerSpawnResult> answer) => DoSpawnPlayer(player, answer);

    /// <summary>On the master, creates the player's character. The answer is called exactly once.</summary>
    public void DoSpawnPlayer(GamePlayer player, Action<PlayerSpawnResult> answer)
    {
        // Starts as Error, so that an exception inside TrySpawn still leaves an answer to give.
        var result = PlayerSpawnResult.Error;
        Log.Guard(() => result = TrySpawn(player), this);
        answer(result);
    }

    public virtual void OnGameReadyToStartMaster() => Log.Info("Game Is Starting");

    public virtual void OnGameStartMaster() => Log.Info("Game Started");

    public virtual void OnGameEndMaster() => Log.Info("Game Ended");

    public virtual void OnGameFailMaster() => Log.Info("Game Failed");

    public virtual void OnGameEndSummarizedMaster() => Log.Info("Game End Summarized");

    public virtual bool CanStartGame() => gameManager.IsRoomLoaded();

    /// <summary>In seconds; 0 or less for no limit.</summary>
    public virtual float GetGameDuration() => -1;

    /// <summary>
    /// The assigned value is also the returned one: by default the game does not end, not even when
    /// timedOut is true.
    /// </summary>
    public virtual bool IsGameEnded(bool timedOut, out bool failed) => failed = false;

    public virtual bool IsGameEndSummaried() => true;

    public virtual void DoLoadEndGameScene(bool complete, SceneField endGameScene) =>
        SceneLoadingManager.LoadScene(endGameScene.scenePath);

    public virtual uint GetHalfDamageArmor() => DefaultHalfDamageArmor;

    public abstract void GetSpawnPoint(GamePlayer? player, uint teamID, out Vector3 position, out Quaternion rotation);

    public abstract CharacterItem? GetPlayerCharacterItem(
        GamePlayer player, PlayerGameData playerGameData, CharacterUpgradeState upgradeState, uint teamID);

    public abstract uint GetNextPlayerTeamID(
        GamePlayer player, PlayerGameData playerGameData, CharacterUpgradeState upgradeState);

    PlayerSpawnResult TrySpawn(GamePlayer player)
    {
        // The local player counts as present even while joining or leaving channel 0; a remote
        // player must be in it.
        bool isInRoom = player.isLocalPlayer
            ? GameNetworking.IsInChannel(0, includeJoiningOrLeaving: true)
            : GameNetworking.IsPlayerInChannel(player, 0);
        if (!isInRoom) return PlayerSpawnResult.Error;
        // Two phases need two tests: the set covers a request that is still running, and the
        // search covers a character that already exists under this owner.
        if (playerSpawnInProgress.Contains(player)
            || NetworkObject.FindAll().Any(each => each.ownerID == player.id && each.Find<Player>() != null))
            return PlayerSpawnResult.AlreadySpawned;
        if (!player.properties.TryGetValue(RoomKeys.PlayerGameData, out object? loadoutBytes))
            return PlayerSpawnResult.Error;

        // A property that does not read throws, and the answer is the error that the guard logs.
        var loadout = ReadRecord<PlayerGameData>(loadoutBytes, $"The loadout of {player.nickname}");
        // Missing upgrades are acceptable and give a state built from 0, whereas a missing loadout
        // has already ended the spawn above.
        var upgrades = player.properties.TryGetValue(RoomKeys.CharacterUpgradeState, out object? upgradeBytes)
            ? ReadRecord<CharacterUpgradeState>(upgradeBytes, $"The upgrades of {player.nickname}")
            : new CharacterUpgradeState(0);
        uint teamID = GetNextPlayerTeamID(player, loadout, upgrades);
        // The pattern rejects a missing character as well as a null or empty asset ID, before the
        // team property is written or the player is marked as in progress.
        if (GetPlayerCharacterItem(player, loadout, upgrades, teamID) is not { assetID.Length: > 0 } character)
            return PlayerSpawnResult.Error;

        GetSpawnPoint(player, teamID, out var position, out var rotation);
        object[] data = [loadout.ToBytes(), upgrades.ToBytes()];
        player.SetProperty(RoomKeys.TeamID, teamID);
        // Has to come before the request. If the callback ran at once, adding afterwards would
        // leave the player marked, and later spawns would be refused until Initialize clears the
        // set.
        playerSpawnInProgress.Add(player);
        GameNetworking.NetworkInstantiateWithOwnerID(
            character.assetID, position, rotation, data, player.id, 0, _ => playerSpawnInProgress.Remove(player));
        // Means that the request was made; the callback that removes the mark may still be to
        // come.
        return PlayerSpawnResult.Success;
    }

    /// <summary>A record out of a property; a value that is not one throws.</summary>
    internal static T ReadRecord<T>(object? value, string name) where T : INetSerializable, new() =>
        value is byte[] bytes
            ? bytes.FromBytes<T>()
            : throw new InvalidDataException(
                $"{name} came as {value?.GetType().Name ?? "nothing"} instead of a record");
}
