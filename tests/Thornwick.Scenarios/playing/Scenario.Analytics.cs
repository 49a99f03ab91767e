using System.Text.Json.Nodes;

namespace Thornwick.Scenarios;

public abstract partial class Scenario
{
    /// <summary>What this profile has reported in all its runs, of the events whose names begin so.</summary>
    protected static JsonNode[] AnalyticsEvents(string prefix) =>
    [
        .. File.ReadLines(LocalAnalytics.path).Select(line => JsonNode.Parse(line)!)
            .Where(entry => $"{entry["name"]}".StartsWith(prefix, StringComparison.Ordinal)),
    ];
}
