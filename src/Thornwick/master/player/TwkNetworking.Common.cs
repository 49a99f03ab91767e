/*
 * Keeps the server's time offset, from which it computes the server's local time, and passes its
 * notifications on to the game. Initialize resets the offsets and subscribes;
 * RetrieveServerLocalTimeOffset then fetches the real value.
 */
namespace Thornwick;

public static partial class TwkNetworking
{
    /// <summary>The server's calendar and its notifications.</summary>
    public static class Common
    {
        public static event Action<string>? onReceiveServerNotification;

        public static CommonModule commonModule => twkClient.commonModule;

        /// <summary>The server's local time less universal time.</summary>
        public static TimeSpan serverLocalTimeOffset { get; private set; }

        /// <summary>The server's local time less the device's.</summary>
        public static TimeSpan serverClientLocalTimeOffset { get; private set; }

        /// <summary>
        /// Computed anew on each read; until an offset has been retrieved it equals universal time.
        /// </summary>
        public static DateTime serverLocalTime => Clock.utcNow + serverLocalTimeOffset;

        /// <summary>Needs a connection, but no login.</summary>
        public static bool RetrieveServerLocalTimeOffset(Action<bool>? callback) =>
            isConnected && commonModule.GetServerLocalTimeOffset((success, offset) =>
            {
                if (success)
                {
                    // Must be set first, because serverLocalTime in the next line uses it. With an
                    // offset of 8 hours and a device 1 hour ahead of universal time, the
                    // difference is about 7 hours.
                    serverLocalTimeOffset = offset;
                    serverClientLocalTimeOffset = serverLocalTime - Clock.localNow;
                }

                callback?.Invoke(success);
            });

        internal static void Initialize()
        {
            serverLocalTimeOffset = serverClientLocalTimeOffset = TimeSpan.Zero;
            commonModule.onReceiveServerNotification += OnReceiveServerNotification;
        }

        static void OnReceiveServerNotification(string text) => onReceiveServerNotification?.Invoke(text);
    }
}
