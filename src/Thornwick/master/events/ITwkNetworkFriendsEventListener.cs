using ZuMasterServerUtility;

namespace Thornwick;

/// <summary>Hears of the friend lists, just before the cache takes them over.</summary>
public interface ITwkNetworkFriendsEventListener : ITwkNetworkEventListener
{
    void OnRefreshPendingFriendInvitationInfos(List<FriendInvitationInfo> pendingFriendInvitations) { }

    void OnRefreshFriendInvitationInfos(List<FriendInvitationInfo> friendInvitations) { }

    void OnRefreshFriendInfos(List<FriendInfo> onlineFriends, List<FriendInfo> offlineFriends) { }
}
