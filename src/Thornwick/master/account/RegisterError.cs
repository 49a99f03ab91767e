namespace ZuMasterServerUtility;

/// <summary>Why an account could not be created or converted.</summary>
public enum RegisterError : uint
{
    None = 0,
    Timeout = 1,
    InternalServerError = 2,
    InvalidRequest = 3,
    InvalidUsername = 4,
    InvalidNickname = 5,
    InvalidPassword = 6,
    InvalidEmail = 7,
    DuplicateUsername = 8,
    DuplicateEmail = 9,
    DuplicateNickname = 10,
    DuplicateToken = 11,
    ValidationFailed = 12,
    AlreadyConverted = 13,
}
