namespace ZuGameClient;

/// <summary>What sending does to an event that has no message.</summary>
public enum OfflineEventType
{
    /// <summary>The event is online.</summary>
    None,
    Ignore,
    Invoke,
}
