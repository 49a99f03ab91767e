using Thornwick.Data;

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
                if (success) playerLevelData = data;
                callback?.Invoke(success, data);
            });

        internal static void Initialize()
        {
            playerLevelData = default;
            playerModule.onPlayerLevelDataUpdate += data =>
            {
                playerLevelData = data;
                TwkNetworkingEvents.InvokeOnPlayerLevelDataUpdate(data);
            };
            Auth.authModule.onLoggedIn += _ => playerLevelData = default;
        }
    }
}
