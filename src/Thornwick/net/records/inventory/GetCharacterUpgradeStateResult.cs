namespace Thornwick.Utils;

/// <summary>The outcome of asking for a character's upgrades.</summary>
public enum GetCharacterUpgradeStateResult
{
    Success = 0,
    Invalid = 1,
    Timeout = 2,
    Error = 3,
}
