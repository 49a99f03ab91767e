/*
 * Keeps the player's level in one static property that is filled from two sides: the reply to
 * RetrievePlayerLevelData and the module's own update event. Initialize attaches the handlers, so
 * the client's modules must exist before it runs.
 */
using Thornwick.Data;
using ZuMasterServerClientModules;

namespace Thornwick;

public static partial class TwkNetworking
{
    /// <summary>The player's level as the server last reported it.</summary>
    public static class Player
    {
        public static PlayerModule playerModule => twkClient.playerModule;

        public static PlayerLevelData playerLevelData { get; private set; }

        public static bool RetrievePlayerLevelData(Action<bool, PlayerLevelData>? callback) =>
            isSignedIn && playerModule.GetPlayerLevelData((success, data) =>
            {
                // A failed reply leaves the last known level in place, while the callback still
                // gets the data that came with it.
                if (success) playerLevelData = data;
                callback?.Invoke(success, data);
            });

        internal static void Initialize()
        {
            playerLevelData = default;
            playerModule.onPlayerLevelDataUpdate += OnPlayerLevelDataUpdate;
            Auth.authModule.onLoggedIn += OnLoggedIn;
        }

        /// <summary>Forgets the last player's level until the login chain fetches the new one's.</summary>
        static void OnLoggedIn(AuthUser authUser) => playerLevelData = default;

        static void OnPlayerLevelDataUpdate(PlayerLevelData data)
        {
            // Stored before the event goes out, so listeners that read playerLevelData see the new
            // level.
            playerLevelData = data;
            TwkNetworkingEvents.InvokeOnPlayerLevelDataUpdate(data);
        }
    }
}
