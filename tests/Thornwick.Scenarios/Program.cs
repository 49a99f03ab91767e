/*
 * Runs the chosen scenarios in parallel and reports which failed. The same program also serves as
 * the child process for a content build or a single game, and the first argument decides this
 * before the command line is parsed. The exit code is 0 when all pass, 1 when any fails and 2 when
 * a name matches nothing.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Globalization;
using Thornwick.App;
using Thornwick.Scenarios;

// Set before anything else, so that numbers and dates read the same on every machine and thread.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

// The runner starts this same program again for each content build and for each game.
if (args is [ScenarioRun.BuildRole, var built])
    return BuildContentCommand.Run(ScenarioCatalog.Create(built).ContentBuild());
if (args is [ScenarioRun.PeerRole, var setup]) return ScenarioCatalog.Play(FieldJson.Read<PeerSetup>(setup));

Argument<string[]> names = new("names") { Description = "The scenarios to run; all by default. A name may end in *" };
Option<bool> window = new("--window") { Description = "Plays in a window" };
Option<DirectoryInfo> shots = new("--shots") { Description = "Saves a picture after each step", HelpName = "DIR" };
Option<bool> list = new("--list") { Description = "Only names the scenarios" };
Option<int> jobs = new("--jobs")
{
    Description = "How many run at once",
    DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
};

RootCommand command = new("Plays scenarios against a real back end") { names, window, shots, list, jobs };
command.SetAction(async given =>
{
    string[] wanted = given.GetValue(names) is { Length: > 0 } named ? named : ["*"];
    if (wanted.FirstOrDefault(pattern => !ScenarioCatalog.Matching(pattern).Any()) is { } unknown)
    {
        Console.Error.WriteLine($"There is no scenario \"{unknown}\"; --list names them.");
        return 2;
    }

    // Patterns may overlap, so names are made distinct. A scenario marked runsWhenNamed is left
    // out when only a wildcard matches it, and is kept when its full name is given.
    string[] chosen = [.. wanted.SelectMany(ScenarioCatalog.Matching).Distinct()
        .Where(name => wanted.Contains(name) || !ScenarioCatalog.Create(name).runsWhenNamed)];
    if (given.GetValue(list))
    {
        Console.WriteLine(string.Join('\n', chosen));
        return 0;
    }

    string shotsFolder = given.GetValue(shots)?.FullName ?? "";
    // Asking for pictures also opens the window, and steps are shown only for a lone scenario.
    var options =
        new RunOptions(given.GetValue(window) || shotsFolder.Length > 0, shotsFolder, showsSteps: chosen.Length == 1);
    // Scenarios finish on several threads at once, so the failures need a concurrent collection.
    var failures = new ConcurrentQueue<string>();
    var atOnce = new ParallelOptions { MaxDegreeOfParallelism = given.GetValue(jobs) };
    await Parallel.ForEachAsync(ScenarioCatalog.LongestFirst(chosen), atOnce, async (name, _) =>
    {
        var run = new ScenarioRun(name, options);
        if (!await run.Run()) failures.Enqueue(run.summary!);
    });

    // Again at the end, where the tail of a long report shows them.
    foreach (string failure in failures) Console.WriteLine($"failed {failure}");
    Console.WriteLine($"Scenarios: {chosen.Length - failures.Count} passed, {failures.Count} failed");
    return failures.IsEmpty ? 0 : 1;
});
// A null timeout turns off the library's own handling of termination signals.
return await command.Parse(args).InvokeAsync(new InvocationConfiguration { ProcessTerminationTimeout = null });
