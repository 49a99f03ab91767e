namespace ZuEngine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The one log. Any thread may write to it; the program decides where its lines go.</summary>
public static class Log
{
    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogLevel, string>? written;

    public static void Info(string message) => written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => written?.Invoke(LogLevel.Error, message);

    public static void Exception(Exception exception, EngineObject? source = null) => Error(source switch
    {
        null => exception.ToString(),
        Component component => $"{component.GetType().Name} on {component.entity.path}: {exception}",
        _ => $"{source}: {exception}",
    });

    /// <summary>Runs somebody else's code, and logs what it throws instead of passing that on.</summary>
    public static void Guard(Action action, EngineObject? source = null)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Exception(exception, source);
        }
    }
}
