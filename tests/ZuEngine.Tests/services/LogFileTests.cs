/*
 * Checks that the log files of several runs are shifted along by age, stay within a size limit and
 * recover from a file that can't be opened. Tests log through Log while a LogFile is alive, then
 * read the messages back with Kept and Messages. Age 0 is the latest file, and higher ages are
 * older.
 */
namespace ZuEngine.Tests;

public sealed class LogFileTests : EngineTest
{
    const long MostBytes = 2000;

    string folder => Path.Combine(host.profileFolder, "logs");

    [Fact]
    public void ACrashesLogOutlastsTheNextRunsAndSoDoTheFilesOfEarlierVersions()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Kept(0), "run of the old version\n");
        File.WriteAllText(Path.Combine(folder, "log.previous.txt"), "run before it\n");
        // Each run pushes the older files back by one age, so the two written above end up last,
        // the one with the other naming style included.
        foreach (string run in new[] { "crashed", "restarted", "restarted again" }) Run(run);

        Assert.Equal(
            ["run restarted again", "run restarted", "run crashed", "run of the old version", "run before it"],
            Enumerable.Range(0, LogFile.FilesKept).Select(age => string.Join('|', Messages(Kept(age)))));
        Assert.Equal(LogFile.FilesKept, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void RunsOfAnyLengthKeepTheirLatestLinesInAFewFilesOfBoundedSize()
    {
        var random = new Random(11);
        List<string> written = [];
        for (int run = 0; run < 12; run++)
        {
            using var file = new LogFile(folder, consoleLevel: null, MostBytes);
            // Runs have 0 to 59 lines, so some fit in one file and others fill several.
            for (int line = random.Next(60); line > 0; line--)
            {
                written.Add($"run {run} line {line} {new string('x', random.Next(80))}");
                Log.Info(written[^1]);
            }
        }

        string[] files = Directory.GetFiles(folder);
        Assert.InRange(files.Length, 2, LogFile.FilesKept);
        // The spare 200 bytes leave room for a line that crosses the limit; a message here has
        // fewer than 100 characters.
        Assert.All(files, path => Assert.InRange(new FileInfo(path).Length, 0, MostBytes + 200));

        List<string> kept =
            [.. Enumerable.Range(0, LogFile.FilesKept).Reverse().SelectMany(age => Messages(Kept(age)))];
        Assert.True(kept.Count >= 20, $"only {kept.Count} lines kept");
        // Read from oldest to newest, the files must hold an unbroken tail of what was written,
        // with no line lost or out of order.
        Assert.Equal(written[^kept.Count..], kept);
    }

    [Fact]
    public void AFileThatCannotBeOpenedLeavesTheRunLoggingAndAFileOpensAgainLater()
    {
        using var file = new LogFile(folder, consoleLevel: null, MostBytes);

        // With the oldest kept name taken by a folder, no fresh file can be begun once the current one is full.
        string blocked = Path.Combine(folder, $"log.{LogFile.FilesKept - 1}.txt");
        Directory.CreateDirectory(Path.Combine(blocked, "in the way"));
        // Over 80 bytes a line makes more than 4000 in all, twice the limit, so a fresh file is
        // called for while the name is blocked.
        for (int line = 0; line < 50; line++) Log.Info($"run full {line} {new string('x', 80)}");

        Directory.Delete(blocked, recursive: true);
        for (int line = 0; line < 200; line++) Log.Info($"run after {line}");
        Assert.Contains("run after 199", Messages(Kept(0)));
    }

    string Kept(int age) => Path.Combine(folder, age == 0 ? "log.txt" : $"log.{age}.txt");

    void Run(string name)
    {
        // Disposed at the end of the run, so the next run begins with a file of its own.
        using var file = new LogFile(folder, consoleLevel: null);
        Log.Info($"run {name}");
    }

    /// <summary>The messages of the lines that these tests wrote, without their time and level.</summary>
    static IEnumerable<string> Messages(string path) => File.Exists(path)
        ? File.ReadLines(path).Select(line => line.Contains(" run ") ? line[(line.IndexOf(" run ") + 1)..] : line)
            .Where(message => message.StartsWith("run "))
        : [];
}
