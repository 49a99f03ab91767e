using ZuMasterServerUtility;

namespace ZuMasterServerClientModules;

public delegate void CreateFriendInvitationCallbackDelegate(bool success, CreateFriendInvitationError error);

public delegate void AcceptFriendInvitationCallbackDelegate(bool success, AcceptFriendInvitationError error);

public delegate void DeclineFriendInvitationCallbackDelegate(bool success, DeclineFriendInvitationError error);

public delegate void RemoveFriendCallbackDelegate(bool success, RemoveFriendError error);

public delegate void OnRefreshFriendInfosDelegate(List<FriendInfo> onlineFriends, List<FriendInfo> offlineFriends);

public delegate void OnRefreshFriendInvitationsDelegate(List<FriendInvitationInfo> friendInvitations);

public delegate void OnRefreshPendingFriendInvitationsDelegate(List<FriendInvitationInfo> pendingFriendInvitations);
