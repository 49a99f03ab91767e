namespace ZuMasterServerUtility;

/// <summary>Why a login failed.</summary>
public enum LoginError : uint
{
    None = 0,
    Timeout = 1,
    InternalServerError = 2,
    InvalidRequest = 3,
    UserAlreadyLoggedIn = 4,
    DuplicatedLogin = 5,
    InvalidCredential = 6,
    AccountNotFound = 7,
}
