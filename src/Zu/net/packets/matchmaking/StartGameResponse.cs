namespace ZuMatchmakingUtility;

/// <summary>The answer to a request to start the game.</summary>
public enum StartGameResponse : byte
{
    Started = 0,
    NotAllowed = 1,
    NotEnoughMember = 2,
    Error = 3,
}
