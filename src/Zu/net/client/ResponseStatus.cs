namespace ZuUtility;

/// <summary>How a request went. A time-out is made up by the client and has no payload.</summary>
public enum ResponseStatus : byte
{
    Success = 0,
    Failed = 1,
    Error = 2,
    Timeout = 3,
}
