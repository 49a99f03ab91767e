/*
 * Turns what happens in the game into named events with text parameters and hands them to
 * LocalAnalytics. Initialize has to succeed first, since the flag it sets guards the event
 * methods. Milestones leave a mark in Preferences and so are not repeated in later runs. Stage,
 * gacha and mission events pass through LogWithAccount, which puts the server, balances and player
 * level before their own details.
 */
using Thornwick.Utils;

namespace Thornwick;

/// <summary>Reports how the game is used. Until it has been initialised with a key, every call does nothing.</summary>
public static class AnalyticsManager
{
    /// <summary>
    /// Written by LogRegistration and read by Initialize, so that a later run still reports its
    /// user as registered.
    /// </summary>
    public const string RegisteredKey = "ANALYTICS_REGISTERED";

    /// <summary>
    /// Clearing the flag when the engine stops lets the next Initialize start the service again
    /// instead of returning early.
    /// </summary>
    static AnalyticsManager() => Engine.stopped += () => initialized = false;

    public static bool initialized { get; private set; }

    /// <summary>True when this call started the service.</summary>
    public static bool Initialize()
    {
        if (initialized) return false;

        var options = BuiltIn.Load<InitializationOptions>(InitializationOptions.AssetName);
        // Missing options, a null key and an empty key all end here with the flag still false, so
        // a later call can try again.
        if (options?.analyticsSdkSetup.androidApiKey is not { Length: > 0 } key) return false;

        LocalAnalytics.Start(key, new(crashReporting: true, logging: true, inAppMessaging: true, logLevel: "Info"));
        LocalAnalytics.ReportLocation(true);
        if (Preferences.Has(RegisteredKey)) MarkRegistered();
        Log.Info($"Local analytics\n  agent version {Device.version}\n  release version {Device.version}");
        // The flag is set last; the steps above call LocalAnalytics directly and do not depend on
        // it.
        return initialized = true;
    }

    public static void LogEvent(string eventId) => LogEvent(eventId, null, false);

    public static void LogEvent(string eventId, bool timed) => LogEvent(eventId, null, timed);

    public static void LogEvent(string eventId, IReadOnlyDictionary<string, string>? parameters) =>
        LogEvent(eventId, parameters, false);

    public static void LogEvent(string eventId, IReadOnlyDictionary<string, string>? parameters, bool timed)
    {
        if (initialized) LocalAnalytics.LogEvent(eventId, parameters, timed);
    }

    /// <summary>Sent at most once for each installation.</summary>
    public static void LogOneTimeEvent(string eventId, string prefKey)
    {
        // An event that comes before initialisation leaves no mark in Preferences, so it can still
        // be sent by a later call.
        if (!initialized || Preferences.Has(prefKey)) return;

        LogEvent(eventId);
        Preferences.SetInt(prefKey, 1);
    }

    public static void LogInitializationStarted() => LogMilestone("INITIALIZATION_STARTED");

    public static void LogInitializationComplete() => LogMilestone("INITIALIZATION_COMPLETE");

    public static void LogDownloadStarted() => LogMilestone("DOWNLOAD_STARTED");

    public static void LogDownloadComplete() => LogMilestone("DOWNLOAD_COMPLETE");

    public static void LogRegistration(string serverIdentifier, AccountBindingMethod accountBindingMethod)
    {
        // Returning here also leaves RegisteredKey unset, so the preference only records
        // registrations that were reported.
        if (!initialized) return;

        MarkRegistered();
        Preferences.SetInt(RegisteredKey, 1);
        LogEvent("REGISTRATION", Parameters(("SERVER", serverIdentifier), ("BINDING", accountBindingMethod)));
    }

    /// <summary>The character, its level and the challenges are not part of the report.</summary>
    public static void LogGameStageCompletion(GameStage gameStage, CharacterItem? character, int characterLevel,
        int revivalCount, int challengeCompletionCount, int chestBoxCount, int completeCount, int playerCount,
        bool watchedVideoAd) => LogWithAccount(
        $"GAME_STAGE_COMPLETE_{gameStage.itemNameKey}",
        ("REVIVAL_COUNT", revivalCount),
        ("CHEST_BOX_COUNT", chestBoxCount),
        ("COMPLETE_COUNT", completeCount),
        ("PLAYER_COUNT", playerCount),
        ("WATCHED_VIDEO_AD", watchedVideoAd));

    /// <summary>
    /// The price is reported as 0 when the pool has no parameters for this type of draw.
    /// </summary>
    public static void LogGachaCompletion(PrizePool prizePool, LuckyDrawType luckyDrawType) => LogWithAccount(
        $"GACHA_{prizePool.itemNameKey}",
        ("TYPE", luckyDrawType),
        ("DIAMOND_PRICE", prizePool.drawMethods.ParamsOf(luckyDrawType)?.price.diamond ?? 0));

    public static void LogMissionCompletion(GameMission mission) =>
        LogWithAccount($"MISSION_COMPLETE_{mission.itemNameKey}");

    /// <summary>
    /// The name is both event id and preference key, so a renamed milestone is sent once more by
    /// installations that already sent the old one.
    /// </summary>
    static void LogMilestone(string name) => LogOneTimeEvent(name, name);

    static void MarkRegistered() => LocalAnalytics.SetUserProperty("registered", bool.TrueString);

    static void LogWithAccount(string eventId, params (string, object)[] details)
    {
        // LogEvent checks the flag too, but checking here avoids reading the inventory and player
        // data for a report that would be dropped.
        if (!initialized) return;

        var currency = TwkNetworking.Inventory.inventoryData.currencyData;
        LogEvent(eventId, Parameters(
        [
            ("SERVER", SigninPrefs.GetServerIdentifier()),
            ("OWNED_DIAMOND", currency.diamond),
            ("OWNED_GOLD", currency.gold),
            ("PLAYER_LEVEL", TwkNetworking.Player.playerLevelData.level),
            .. details,
        ]));
    }

    /// <summary>
    /// Names must differ, because ToDictionary throws on a duplicate; a detail given to
    /// LogWithAccount therefore cannot reuse SERVER or the other account names. Values are
    /// formatted without regard to the device's culture: 1.5 is always "1.5", true becomes "True"
    /// and null becomes empty text.
    /// </summary>
    static Dictionary<string, string> Parameters(params (string name, object value)[] entries) =>
        entries.ToDictionary(entry => entry.name, entry => FormattableString.Invariant($"{entry.value}"));
}
