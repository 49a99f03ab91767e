using Thornwick.Data;
using Thornwick.Utils;
using ZuClient;
using ZuUtility;

namespace Thornwick;

/// <summary>Speaks the part of the protocol about the player's level.</summary>
public sealed class PlayerModule : ClientModule
{
    public event OnPlayerLevelDataUpdateDelegate? onPlayerLevelDataUpdate;

    public bool GetPlayerLevelData(Action<bool, PlayerLevelData>? callback) =>
        this.Fetch(TwkMasterServerMsgType.GetPlayerLevelData, null, callback);

    protected override void OnClientStarted(Client client) => client.RegisterHandler(
        TwkClientMsgType.OnPlayerLevelDataUpdate,
        (_, message) =>
        {
            // Read even when nobody listens, so that a malformed push is reported all the same.
            var playerLevelData = message.ReadNetSerializable<PlayerLevelData>();
            onPlayerLevelDataUpdate?.Invoke(playerLevelData);
        });
}

public delegate void OnPlayerLevelDataUpdateDelegate(PlayerLevelData playerLevelData);
