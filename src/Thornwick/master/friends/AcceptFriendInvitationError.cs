namespace ZuMasterServerUtility;

/// <summary>Why an invitation could not be accepted.</summary>
public enum AcceptFriendInvitationError : uint
{
    None = 0,
    Timeout = 1,
    InternalServerError = 2,
    InvalidRequest = 3,
}
