using ZuClient;
using ZuGameRoomUtility;
using ZuUtility;

namespace ZuGameRoomClient;

/// <summary>The module of the master-server client that receives room accesses.</summary>
public sealed class GameRoomAccessModule : ClientModule
{
    public const uint AccessPush = 110001;

    /// <summary>The last one received.</summary>
    public GameRoomAccess? gameRoomAccess { get; private set; }

    protected override void OnClientStarted(Client client) => client.RegisterHandler(AccessPush, (_, message) =>
        GameRoomAccessor.InvokeOnObtainGameRoomAccess(gameRoomAccess = message.ReadNetSerializable<GameRoomAccess>()));
}
