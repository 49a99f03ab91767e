/*
 * Finds the concrete IBenchmark classes of this assembly by reflection, runs those that the
 * arguments name, or all suites without arguments, and prints each figure as a "name: number"
 * line. Ends with 2 for an unknown name, which stops it before anything runs, and with 1 if an
 * error was logged meanwhile.
 */
using System.Globalization;
using Thornwick.Benchmarks;

// Keeps the decimal point the same on every machine, on later threads too: GameBenchmark parses
// its parts' printed figures with the invariant culture.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

// The game suite starts this same program again for each of its parts.
if (args is [GameBenchmark.PartRole, var part, var folder]) return GameParts.Run(part, folder);

var all = typeof(IBenchmark).Assembly.GetTypes()
    .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
    .OrderBy(type => type.Name, StringComparer.Ordinal)
    .Select(type => (IBenchmark)Activator.CreateInstance(type)!)
    .ToList();
string[] names = [.. all.Select(each => each.suite).Distinct().Order(StringComparer.Ordinal)];
List<IBenchmark> Called(string name) => all.FindAll(each => each.suite == name || each.GetType().Name == name);

if (args.FirstOrDefault(name => Called(name).Count == 0) is { } unknown)
{
    Console.Error.WriteLine($"There is no suite \"{unknown}\"; there are: {string.Join(", ", names)}");
    return 2;
}

// A figure means nothing if the code that it measures went wrong.
int exitCode = 0;
Log.written += (level, line) =>
{
    if (level != LogLevel.Error) return;

    Console.Error.WriteLine(line);
    exitCode = 1;
};

foreach (var benchmark in (args.Length > 0 ? args : names).SelectMany(Called))
{
    foreach (var (name, number) in benchmark.Run()) Console.WriteLine($"{name}: {number:0.###}");
}

return exitCode;
