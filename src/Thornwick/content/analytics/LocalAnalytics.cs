using System.Text.Json;

namespace Thornwick;

/// <summary>
/// The analytics service: a line of JSON for each event, in a file of the profile. It contacts nobody.
/// </summary>
public static class LocalAnalytics
{
    public static string path => Path.Combine(Device.dataFolder, "analytics.jsonl");

    public static void LogEvent(string name, IReadOnlyDictionary<string, string>? parameters, bool timed) =>
        Append(new { time = Clock.utcNow, name, parameters, timed });

    public static void SetUserProperty(string property, string value) =>
        Append(new { time = Clock.utcNow, property, value });

    static void Append(object entry) => Log.Guard(() => File.AppendAllLines(path, [JsonSerializer.Serialize(entry)]));
}
