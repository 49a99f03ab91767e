/*
 * Offers methods that each send one request to the master server's progression or inventory
 * service and write the reply to the log. Replies arrive in callbacks, so a method returns before
 * its result is known. Each callback logs the outcome first and reads the details only where it
 * reports success.
 */
using Thornwick.Utils;

namespace Thornwick.Temp;

/// <summary>Buttons that each send one master-server request and log the answer.</summary>
public sealed class TwkNetworkingTest : Behaviour
{
    public PrizePool? prizePool;
    public LuckyDrawType luckyDrawType;

    public void GetAvailableMissionsAndStates() =>
        TwkNetworking.Progression.GetAvailableGameMissionsAndStates((success, data) =>
    {
        Log.Info($"{success}");
        if (!success)
        {
            Log.Info("Failed");
            return;
        }

        // Available missions are logged by name alone, while missions with a state are followed by
        // one line for each condition's progress.
        foreach (uint missionID in data.availableGameMissions) LogMission(missionID);
        foreach (var state in data.gameMissionStates)
        {
            LogMission(state.gameMissionID);
            foreach (var condition in state.conditionStates)
                Log.Info($"{condition.conditionIdentifierHashCode}: {condition.progression}");
        }
    });

    public void GetAllMissionRewards() =>
        TwkNetworking.Progression.GetAllGameMissionRewards((success, _) => Log.Info($"{success}"));

    public void GetDailyReward() => TwkNetworking.Inventory.GetDailyReward((result, record) =>
    {
        Log.Info($"{result}");
        if (result == GetDailyRewardResult.Success) Log.Info($"{record.lastRewardTime}");
    });

    public void LuckyDraw() => TwkNetworking.Inventory.LuckyDraw(prizePool, luckyDrawType, (result, draw) =>
    {
        Log.Info($"{result}");
        if (result != LuckyDrawResult.Success) return;

        // The prizes are read only past the success check above, which is what the null-forgiving
        // mark relies on.
        foreach (var prize in draw!.prizes) Log.Info(prize.name);
    });

    public void Sell() => TwkNetworking.Inventory.SellInventoryItem(0, result => Log.Info($"{result}"));

    /// <summary>
    /// An ID that finds no mission in the database logs an empty line rather than throwing.
    /// </summary>
    static void LogMission(uint missionID) =>
        Log.Info(ProgressionDatabase.instance.GetItemByID<GameMission>(missionID)?.itemName ?? "");
}
