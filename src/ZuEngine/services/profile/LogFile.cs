namespace ZuEngine;

/// <summary>
/// Copies the log to a file, and its graver lines to the console, until disposed. The last run's file is kept.
/// </summary>
public sealed class LogFile : IDisposable
{
    readonly StreamWriter file;
    readonly LogLevel? consoleLevel;
    bool isClosed;

    /// <param name="consoleLevel">The lowest level that the console shows; null for none at all.</param>
    public LogFile(string folder, LogLevel? consoleLevel = LogLevel.Info)
    {
        this.consoleLevel = consoleLevel;
        path = Path.Combine(Directory.CreateDirectory(folder).FullName, "log.txt");
        if (File.Exists(path)) File.Move(path, Path.Combine(folder, "log.previous.txt"), overwrite: true);

        var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete);
        file = new StreamWriter(stream) { AutoFlush = true };
        Log.written += Write;
    }

    public string path { get; }

    public void Dispose()
    {
        Log.written -= Write;
        lock (file)
        {
            isClosed = true;
            file.Dispose();
        }
    }

    void Write(LogLevel level, string message)
    {
        string line = $"{DateTime.Now:HH:mm:ss.fff} {level,-7} {message}";
        if (level >= consoleLevel) (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
        lock (file)
        {
            if (!isClosed) file.WriteLine(line);
        }
    }
}
