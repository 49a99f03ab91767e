namespace Thornwick.Utils;

/// <summary>The outcome of a purchase.</summary>
public enum PurchaseResult
{
    Success = 0,
    NotAffordable = 1,
    Inavlid = 2,
    LimitTimeExceeded = 3,
    Timeout = 4,
    Error = 5,
}
