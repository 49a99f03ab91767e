using ZuGameRoomUtility;

namespace ZuGameRoomClient;

public delegate void OnObtainGameRoomAccessDelegate(GameRoomAccess access);

/// <summary>Announces that the master server has given the player a place in a game room.</summary>
public static class GameRoomAccessor
{
    public static event OnObtainGameRoomAccessDelegate? onObtainGameRoomAccess;

    public static void InvokeOnObtainGameRoomAccess(GameRoomAccess access) => onObtainGameRoomAccess?.Invoke(access);
}
