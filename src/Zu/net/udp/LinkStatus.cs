namespace ZuNet;

/// <summary>Where one UDP connection stands.</summary>
public enum LinkStatus : byte
{
    None = 0,
    Connecting = 1,
    Connected = 5,
    Disconnecting = 6,
    Disconnected = 7,
}
