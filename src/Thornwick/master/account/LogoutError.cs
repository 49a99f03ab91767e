namespace ZuMasterServerUtility;

/// <summary>Why a logout failed.</summary>
public enum LogoutError : uint
{
    None = 0,
    Timeout = 1,
    InternalServerError = 2,
    InvalidRequest = 3,
}
