/*
 * Maps each event code to a single handler, for the events' Dispatch to look up; the map is
 * emptied when the engine raises its stopped event.
 */
using ZuNet;

namespace ZuGameClient;

public delegate void GameEventHandler(uint eventCode, uint senderID, NetBuffer eventData);

/// <summary>The one handler of each room event code.</summary>
public static class GameEventHandlers
{
    static readonly Dictionary<uint, GameEventHandler> handlers = new(32);

    static GameEventHandlers() => Engine.stopped += handlers.Clear;

    public static void RegisterEventHandler(uint eventCode, GameEventHandler? handler)
    {
        // A later handler replaces the earlier one; null is ignored and does not unregister.
        if (handler != null) handlers[eventCode] = handler;
    }

    public static void UnregisterEventHandler(uint eventCode) => handlers.Remove(eventCode);

    public static GameEventHandler? GetEventHandler(uint eventCode) => handlers.GetValueOrDefault(eventCode);
}
