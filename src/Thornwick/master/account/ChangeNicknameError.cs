namespace ZuMasterServerUtility;

/// <summary>Why a nickname was refused.</summary>
public enum ChangeNicknameError : uint
{
    None = 0,
    Timeout = 1,
    InternalServerError = 2,
    InvalidRequest = 3,
    InvalidNickname = 4,
    DuplicateUsername = 5,
}
