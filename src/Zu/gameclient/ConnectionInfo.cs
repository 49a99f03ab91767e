namespace ZuGameClient;

/// <summary>Where the game-server client was last told to connect; empty while it has no server.</summary>
public readonly record struct ConnectionInfo(string? address, int port);
