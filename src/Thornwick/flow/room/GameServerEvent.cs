using ZuGameClient;
using ZuNet;

namespace Thornwick;

/// <summary>
/// A room event for the game server alone. Its code goes up in fixed width, but comes down as a varuint.
/// </summary>
public readonly record struct GameServerEvent
{
    /// <summary>To the server, with the seconds played.</summary>
    public const uint StageCompleted = 0;

    /// <summary>From the server, with the player's rewards.</summary>
    public const uint StageReport = 1;

    readonly GameEvent gameEvent;

    public GameServerEvent(uint code)
    {
        gameEvent = GameNetworking.RaiseEvent(GlobalEventCode.GameServerEvent, EventTarget.Server, 0);
        netBuffer.Write(code);
    }

    public NetBuffer netBuffer => gameEvent.netBuffer;

    public void Send() => gameEvent.Send();
}
