namespace ZuNet;

/// <summary>What became of a message that was handed to a connection.</summary>
public enum SendResult
{
    NotConnected = 0,
    Sent = 1,
    Dropped = 2,
}
