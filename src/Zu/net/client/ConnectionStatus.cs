namespace ZuClient;

/// <summary>Where a client stands with its server.</summary>
public enum ConnectionStatus
{
    Disconnected = 0,
    ConnectionFailed = 1,
    None = 2,
    Connecting = 3,
    Connected = 4,
}
