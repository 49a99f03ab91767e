namespace Thornwick.Utils;

/// <summary>The outcome of a sale.</summary>
public enum SellResult
{
    Success = 0,
    Invalid = 1,
    Timeout = 2,
    Error = 3,
}
