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
        (_, message) => onPlayerLevelDataUpdate?.Invoke(message.ReadNetSerializable<PlayerLevelData>()));
}

public delegate void OnPlayerLevelDataUpdateDelegate(PlayerLevelData playerLevelData);
