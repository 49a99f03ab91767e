namespace Thornwick.Utils;

/// <summary>The outcome of an upgrade.</summary>
public enum UpgradeResult
{
    Success = 0,
    NotAffordable = 1,
    Invalid = 2,
    Timeout = 3,
    Error = 4,
}
