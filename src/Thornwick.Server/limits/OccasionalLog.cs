namespace Thornwick.Server;

/// <summary>
/// A warning that a flood could repeat without end: the first is logged at once, and then one line a minute at most,
/// which counts those left out.
/// </summary>
public sealed class OccasionalLog(TimeProvider time, LogLevel level = LogLevel.Warning)
{
    static readonly TimeSpan interval = TimeSpan.FromMinutes(1);

    readonly Lock gate = new();
    long lastLogged;
    int leftOut;
    bool hasLogged;

    public void Warn(string message)
    {
        lock (gate)
        {
            long now = time.GetTimestamp();
            if (hasLogged && time.GetElapsedTime(lastLogged, now) < interval)
            {
                leftOut++;
                return;
            }

            Write(level, leftOut == 0 ? message : $"{message} ({leftOut} more since the last such line)");
            (hasLogged, lastLogged, leftOut) = (true, now, 0);
        }
    }

    internal static void Write(LogLevel level, string line)
    {
        if (level == LogLevel.Info) Log.Info(line);
        else Log.Warning(line);
    }
}
