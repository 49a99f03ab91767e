using System.Diagnostics;

namespace Thornwick.Authoring;

/// <summary>
/// The build of a set of modules into a folder. Content is code, so it is stale exactly when an assembly changed.
/// </summary>
public sealed class ContentBuild(string folder, IReadOnlyList<Type> modules)
{
    public string folder { get; } = folder;

    /// <summary>Another process may be rebuilding the folder, and so deleting the stamp, while this reads it.</summary>
    public bool isUpToDate
    {
        get
        {
            try
            {
                return File.ReadAllText(stampPath) == Stamp();
            }
            catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
            {
                return false;
            }
        }
    }

    string stampPath => Path.Combine(folder, "stamp.txt");

    /// <summary>The whole sample game.</summary>
    public static ContentBuild OfGame(string folder) =>
        new(folder, [.. ContentSet.ModulesOf(typeof(ContentBuild).Assembly)]);

    /// <summary>Waits for any other process that is building the same folder. The engine must not be running.</summary>
    /// <exception cref="ContentException">
    /// The content has mistakes, or an error was logged while it was being built.
    /// </exception>
    public void RunIfStale()
    {
        if (isUpToDate) return;

        using var turn = TakeTurn();
        if (isUpToDate) return;

        var watch = Stopwatch.StartNew();
        File.Delete(stampPath);
        FailOnLoggedErrors(() => BundleWriter.Write(ContentSet.Author(modules), folder));
        File.WriteAllText(stampPath, Stamp());
        Log.Info($"Built the content in {watch.Elapsed.TotalSeconds:0.0} s");
    }

    static void FailOnLoggedErrors(Action build)
    {
        string? firstError = null;
        void Watch(LogLevel level, string text) => firstError ??= level == LogLevel.Error ? text : null;

        Log.written += Watch;
        try
        {
            build();
        }
        finally
        {
            Log.written -= Watch;
        }

        if (firstError != null) throw new ContentException(firstError);
    }

    string Stamp()
    {
        Type[] anchors = [typeof(Engine), typeof(ZuUtility.ZuMath), typeof(ContentLayout), typeof(ContentBuild)];
        var versions = anchors.Concat(modules).Select(type => $"{type.FullName} {type.Module.ModuleVersionId}");
        return Hash128.Of(string.Join('\n', versions)).ToString();
    }

    FileStream TakeTurn()
    {
        string path = Path.Combine(Directory.CreateDirectory(folder).FullName, "build.lock");
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path))
            {
                Thread.Sleep(100);
            }
        }
    }
}
