using System.Diagnostics.CodeAnalysis;

namespace ZuEngine;

/// <summary>
/// Copies the log to a file, and its graver lines to the console, until disposed. The files of the last few runs are
/// kept beside it, the newest first: log.1.txt is the run before, log.2.txt the one before that. A run whose file
/// grows too large goes on in a fresh one, which pushes the oldest out, so that the folder stays bounded and the last
/// lines before a crash are always kept.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The current file and those kept before it.</summary>
    public const int FilesKept = 5;

    public const long DefaultMostBytes = 16 << 20;

    /// <summary>Lines between tries to open a file again, once one could not be opened.</summary>
    const int LinesBetweenTries = 100;

    readonly string folder;
    readonly long mostBytes;
    readonly LogLevel? consoleLevel;
    readonly Lock guard = new();
    /// <summary>Null while no file could be opened: the lines then reach the console alone.</summary>
    StreamWriter? file;

    bool isClosed;
    int linesUntilTry;

    /// <param name="consoleLevel">The lowest level that the console shows; null for none at all.</param>
    /// <param name="mostBytes">The size at which a file is closed, and the run goes on in a fresh one.</param>
    public LogFile(string folder, LogLevel? consoleLevel = LogLevel.Info, long mostBytes = DefaultMostBytes)
    {
        this.folder = Directory.CreateDirectory(folder).FullName;
        this.consoleLevel = consoleLevel;
        this.mostBytes = mostBytes;
        path = Path.Combine(this.folder, "log.txt");
        file = Open();
        Log.written += Write;
    }

    public string path { get; }

    public void Dispose()
    {
        Log.written -= Write;
        lock (guard)
        {
            isClosed = true;
            file?.Dispose();
        }
    }

    /// <summary>The file kept from that many runs or fills ago; 0 is the current one.</summary>
    string Kept(int age) => age == 0 ? path : Path.Combine(folder, $"log.{age}.txt");

    /// <summary>Moves each kept file one place older, and starts the current one afresh.</summary>
    StreamWriter Open()
    {
        // Where earlier versions kept the run before.
        string previous = Path.Combine(folder, "log.previous.txt");
        if (File.Exists(previous)) File.Move(previous, Kept(1), overwrite: true);

        File.Delete(Kept(FilesKept - 1));
        for (int age = FilesKept - 2; age >= 0; age--)
        {
            if (File.Exists(Kept(age))) File.Move(Kept(age), Kept(age + 1));
        }

        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete);
        return new StreamWriter(stream) { AutoFlush = true };
    }

    [SuppressMessage("ApiDesign", "RS0030", Justification = "Log lines keep the wall clock, engine or not.")]
    void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}";
        if (level >= consoleLevel) (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
        lock (guard)
        {
            if (isClosed || file == null && !TryReopen()) return;

            file!.WriteLine(line);
            if (file.BaseStream.Position < mostBytes) return;

            // A full disk or a taken name must not end the run's logging: it goes on to the console, and to a file
            // again once one opens.
            file.Dispose();
            file = null;
            try
            {
                file = Open();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Fail(exception);
            }
        }
    }

    /// <summary>Goes on in the current file, after every so many lines that found none.</summary>
    bool TryReopen()
    {
        if (--linesUntilTry > 0) return false;

        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read | FileShare.Delete);
            file = new StreamWriter(stream) { AutoFlush = true };
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Fail(exception);
            return false;
        }
    }

    void Fail(Exception exception)
    {
        linesUntilTry = LinesBetweenTries;
        Console.Error.WriteLine($"No log file can be opened, so lines reach the console alone: {exception.Message}");
    }
}
