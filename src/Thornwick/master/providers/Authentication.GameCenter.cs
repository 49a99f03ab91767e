/*
 * Signs in to Game Center in two steps: authenticate the local player, then have the identity
 * signed. Both results are stored together only when the second step succeeds.
 */
namespace Thornwick;

public static partial class Authentication
{
    public sealed class GameCenter(IGameCenterProvider provider)
    {
        public delegate void GameCenterSignCallback(
            bool successful, GameCenterPlayer? player, GameCenterSignature? signature);

        public GameCenterPlayer? player { get; private set; }

        public GameCenterSignature? signature { get; private set; }

        internal void Forget() => (player, signature) = (null, null);

        /// <summary>
        /// Asks the provider rather than the stored player, so the name does not depend on a signed
        /// identity.
        /// </summary>
        public string playerName => provider.localPlayer?.displayName ?? "";

        public bool IsSupported() => provider.isSupported;

        /// <summary>False, and no callback, where the service is not supported.</summary>
        public bool SignInGameCenter(GameCenterSignCallback callback)
        {
            if (!IsSupported()) return false;

            provider.Authenticate(localPlayer =>
            {
                // Without a player there is nobody to sign for, so the second step is skipped.
                if (localPlayer == null) callback(false, null, null);
                else provider.SignIdentity(identity => OnSigned(localPlayer, identity, callback));
            });
            return true;
        }

        void OnSigned(GameCenterPlayer localPlayer, GameCenterSignature? identity, GameCenterSignCallback callback)
        {
            if (identity != null) (player, signature) = (localPlayer, identity);
            // When signing fails, the callback gets false but still receives the authenticated
            // player.
            callback(identity != null, localPlayer, identity);
        }
    }
}
