namespace ZuMasterServerUtility;

/// <summary>Why an invitation could not be declined.</summary>
public enum DeclineFriendInvitationError : uint
{
    None = 0,
    Timeout = 1,
    InternalServerError = 2,
    InvalidRequest = 3,
}
