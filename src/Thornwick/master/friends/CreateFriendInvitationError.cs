namespace ZuMasterServerUtility;

/// <summary>Why an invitation was refused.</summary>
public enum CreateFriendInvitationError : uint
{
    None = 0,
    Timeout = 1,
    InternalServerError = 2,
    InvalidRequest = 3,
    InviteeNotFound = 4,
    AlreadyInvited = 5,
    BeingInvited = 6,
    InvitingOwnFriend = 7,
    SelfInviting = 8,
}
