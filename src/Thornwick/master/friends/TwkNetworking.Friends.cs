/*
 * Relays friend requests to FriendsModule and caches the lists that its refresh events bring.
 * Initialize has to run first, since it subscribes to the module and to the login event. From then
 * on each push goes to TwkNetworkingEvents and then replaces the cached list, while each login
 * empties the current lists. The requests themselves leave the cache alone.
 */
using ZuMasterServerClientModules;
using ZuMasterServerUtility;

namespace Thornwick;

public static partial class TwkNetworking
{
    /// <summary>The friend lists as the server last pushed them.</summary>
    public static class Friends
    {
        public static FriendsModule friendsModule => twkClient.friendsModule;

        public static List<FriendInfo> onlineFriends { get; private set; } = [];

        public static List<FriendInfo> offlineFriends { get; private set; } = [];

        /// <summary>Those that others have sent to the player.</summary>
        public static List<FriendInvitationInfo> friendInvitations { get; private set; } = [];

        /// <summary>Those that the player has sent, and that are still unanswered.</summary>
        public static List<FriendInvitationInfo> pendingFriendInvitations { get; private set; } = [];

        /// <summary>
        /// The module call is wrapped in a lambda, so it is made only if SendIf runs it; the
        /// sign-in state is read when this method is called.
        /// </summary>
        public static bool CreateFriendInvitation(
            uint inviteeUserID, string message, CreateFriendInvitationCallbackDelegate callback) =>
            SendIf(isSignedIn, () => friendsModule.CreateFriendInvitation(inviteeUserID, message, callback));

        public static bool CreateFriendInvitation(
            string nickname, string message, CreateFriendInvitationCallbackDelegate callback) =>
            SendIf(isSignedIn, () => friendsModule.CreateFriendInvitation(nickname, message, callback));

        public static bool AcceptFriendInvitation(
            uint inviterUserID, AcceptFriendInvitationCallbackDelegate callback) =>
            SendIf(isSignedIn, () => friendsModule.AcceptFriendInvitation(inviterUserID, callback));

        public static bool DeclineFriendInvitation(
            uint inviterUserID, DeclineFriendInvitationCallbackDelegate callback) =>
            SendIf(isSignedIn, () => friendsModule.DeclineFriendInvitation(inviterUserID, callback));

        public static bool RemoveFriend(uint friendUserID, RemoveFriendCallbackDelegate callback) =>
            SendIf(isSignedIn, () => friendsModule.RemoveFriend(friendUserID, callback));

        /// <summary>
        /// Handlers are added and none is removed, so a second call for the same module would
        /// handle each push twice.
        /// </summary>
        internal static void Initialize()
        {
            Clear();
            // Listeners come first, so that they can compare the new lists with the cached ones.
            friendsModule.onRefreshFriendInfos += (online, offline) =>
            {
                // While this runs, the cache still holds the previous lists: with one friend
                // online before and two in the push, onlineFriends counts 1 and the argument
                // counts 2.
                TwkNetworkingEvents.InvokeOnRefreshFriendInfos(online, offline);
                (onlineFriends, offlineFriends) = (online, offline);
            };
            friendsModule.onRefreshFriendInvitationInfos += invitations =>
            {
                TwkNetworkingEvents.InvokeOnRefreshFriendInvitationInfos(invitations);
                // Keeps the pushed list itself, not a copy, so a later Clear empties it for
                // whoever else holds it.
                friendInvitations = invitations;
            };
            friendsModule.onRefreshPendingFriendInvitationInfos += invitations =>
            {
                TwkNetworkingEvents.InvokeOnRefreshPendingFriendInvitationInfos(invitations);
                pendingFriendInvitations = invitations;
            };
            Auth.authModule.onLoggedIn += OnLoggedIn;
        }

        /// <summary>Empties the lists in place, so that a listener that kept one sees it emptied.</summary>
        static void OnLoggedIn(AuthUser authUser) => Clear();

        /// <summary>
        /// Reaches just the lists cached at this moment; one that a push has already replaced keeps
        /// its contents.
        /// </summary>
        static void Clear()
        {
            onlineFriends.Clear();
            offlineFriends.Clear();
            friendInvitations.Clear();
            pendingFriendInvitations.Clear();
        }
    }
}
