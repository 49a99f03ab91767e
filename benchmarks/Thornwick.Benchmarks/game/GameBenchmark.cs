using System.Diagnostics;
using System.Globalization;
using Thornwick.App;

namespace Thornwick.Benchmarks;

/// <summary>
/// The whole game: a battle headless and in a window, memory over many stages and over the campaign, and the time to
/// the title screen. Each part runs in a process of its own, as the game does, so that none inherits another's heap or
/// static state.
/// </summary>
public sealed class GameBenchmark : IBenchmark
{
    public const string PartRole = "--game-part";
    const int WarmStarts = 3;

    public string suite => "game";

    public IEnumerable<(string name, double number)> Run()
    {
        if (!BuildContentCommand.RunApart(Folders.content)) throw new InvalidOperationException("No content");

        string folder = Directory.CreateTempSubdirectory("thornwick-bench-").FullName;
        try
        {
            var figures = new List<(string, double)>();
            figures.AddRange(RunPart(GameParts.Battle, Path.Combine(folder, "battle")));
            figures.AddRange(RunPart(GameParts.Window, Path.Combine(folder, "window")));

            // The first start downloads the content into the profile; the later ones find it there.
            string warm = Path.Combine(folder, "title");
            RunPart(GameParts.Title, warm);
            var seconds = new List<double>();
            for (int i = 0; i < WarmStarts; i++)
            {
                var watch = Stopwatch.StartNew();
                RunPart(GameParts.Title, warm);
                seconds.Add(watch.Elapsed.TotalSeconds);
            }

            seconds.Sort();
            figures.Add(("warm_start_seconds", seconds[WarmStarts / 2]));
            figures.AddRange(RunPart(GameParts.Campaign, Path.Combine(folder, "campaign")));
            return figures;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Gives the figures that the part printed; everything else that it prints is passed on as an error.</summary>
    static List<(string, double)> RunPart(string part, string folder)
    {
        var figures = new List<(string, double)>();
        var output = new List<string>();
        var child = ChildProcess.Start(typeof(GameBenchmark).Assembly, [PartRole, part, folder], line =>
        {
            if (line.Split(": ") is [var name, var number] && double.TryParse(number, CultureInfo.InvariantCulture, out double value))
            {
                lock (figures) figures.Add((name, value));
                return;
            }

            lock (output) output.Add(line);
        });
        int exitCode = child.exit.Result;
        if (exitCode != 0) Log.Error($"The {part} part ended with code {exitCode}:\n{string.Join('\n', output.TakeLast(30))}");
        return figures;
    }
}
