namespace ZuMasterServerUtility;

/// <summary>Why a friend could not be removed.</summary>
public enum RemoveFriendError : uint
{
    None = 0,
    Timeout = 1,
    InternalServerError = 2,
    InvalidRequest = 3,
}
