using System.Globalization;
using Thornwick.Server;

namespace Thornwick.Scenarios;

/// <summary>
/// Where a scenario's back end is looser than the product's. Headless frames run many times faster than the wall
/// clock, so a stage that the bot fights for minutes of the game's time is won a few seconds after it began by the
/// server's: Market Square has been won within 2.7 s.
/// </summary>
static class ScenarioLimits
{
    public static readonly TimeSpan shortestStage = TimeSpan.FromSeconds(1);

    /// <summary>Gives the back end that keeps its data in the folder these limits, before it starts.</summary>
    public static void WriteTo(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        string seconds = shortestStage.TotalSeconds.ToString(CultureInfo.InvariantCulture);
        File.WriteAllText(Path.Combine(dataFolder, ServerLimits.FileName),
            $$"""{ "shortestStageSeconds": {{seconds}}, "leastWinShare": 0 }""");
    }
}
