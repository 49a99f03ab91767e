namespace ZuNet;

/// <summary>What an incoming message holds.</summary>
public enum MessageKind
{
    /// <summary>What the other end wrote.</summary>
    Data,

    /// <summary>A <see cref="LinkStatus"/> byte, then the reason.</summary>
    Status,

    /// <summary>The round trip in seconds, as a float.</summary>
    Latency,

    /// <summary>A line for the log, like the two below.</summary>
    Debug,
    Warning,
    Error,
}
