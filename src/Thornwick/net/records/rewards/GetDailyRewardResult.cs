namespace Thornwick.Utils;

/// <summary>The outcome of claiming the daily reward.</summary>
public enum GetDailyRewardResult
{
    Success = 0,
    NotAvailable = 1,
    InvalidRequest = 2,
    Timeout = 3,
    Error = 4,
}
