namespace Thornwick.Utils;

/// <summary>The outcome of a draw.</summary>
public enum LuckyDrawResult
{
    Success = 0,
    NotAffordable = 1,
    NotAvailable = 2,
    Invalid = 3,
    Timeout = 4,
    Error = 5,
}
