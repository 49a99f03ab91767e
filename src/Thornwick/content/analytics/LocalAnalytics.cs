using System.Text.Json;

namespace Thornwick;

/// <summary>
/// The analytics service: a line of JSON for each event, in a file of the profile. It contacts nobody.
/// </summary>
public static class LocalAnalytics
{
    public static string path => Path.Combine(Device.dataFolder, "analytics.jsonl");

    /// <summary>The key only says which application reports; being a credential, it is kept out of the file.</summary>
    public static void Start(string apiKey, AnalyticsStartOptions options) =>
        Append(new { time = Clock.utcNow, started = options, hasKey = apiKey.Length > 0 });

    public static void ReportLocation(bool reportsLocation) =>
        Append(new { time = Clock.utcNow, reportsLocation });

    public static void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters, bool timed) =>
        Append(new { time = Clock.utcNow, name, parameters, timed });

    public static void SetUserProperty(string property, string value) =>
        Append(new { time = Clock.utcNow, property, value });

    static void Append(object entry) => Log.Guard(() => File.AppendAllLines(path, [JsonSerializer.Serialize(entry)]));
}

/// <summary>How the analytics service runs: what it reports besides events, and how much it logs itself.</summary>
public sealed record AnalyticsStartOptions(
    bool crashReporting, bool logging, bool inAppMessaging, string logLevel);
