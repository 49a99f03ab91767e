namespace ZuNet;

/// <summary>Whether a socket and its thread are at work.</summary>
public enum PeerStatus
{
    NotRunning = 0,
    Starting = 1,
    Running = 2,
    ShutdownRequested = 3,
}
