/*
 * Keeps a static registry of room listeners and passes connection, channel and property
 * notifications on to it. Registering offers the listener to three lists, and each list keeps it
 * only if it implements that list's interface, so one object may land in several lists or in none.
 * The Invoke methods queue nothing: they call the listeners through ListenerList.Notify and return
 * when those calls are over. Notify walks a copy and checks the live list before each call, so a
 * listener may register or unregister from inside a callback.
 */
using ZuClient;

namespace ZuGameClient;

/// <summary>Fans the room's notifications out to listeners, in the order in which they registered.</summary>
public static class GameNetworkingEvents
{
    static readonly ListenerList<IGameNetworkConnectionEventListener> connectionEventListeners = new();
    static readonly ListenerList<IGameNetworkChannelEventListener> channelEventListeners = new();
    static readonly ListenerList<IGameNetworkPropertyEventListener> propertyEventListeners = new();

    /// <summary>
    /// Subscribes once, before the class is first used. The lists are static and would otherwise
    /// hold their listeners after the engine has stopped.
    /// </summary>
    static GameNetworkingEvents() => Engine.stopped += () =>
    {
        connectionEventListeners.Clear();
        channelEventListeners.Clear();
        propertyEventListeners.Clear();
    };

    /// <summary>
    /// Add tests the type, so a listener of channel events alone enters one list and the other two
    /// ignore it. Null matches no type and is ignored, and a second registration changes nothing.
    /// </summary>
    public static void RegisterEventListener(IGameNetworkEventListener listener)
    {
        connectionEventListeners.Add(listener);
        channelEventListeners.Add(listener);
        propertyEventListeners.Add(listener);
    }

    /// <summary>
    /// A listener taken out in the middle of a notification is not called later in that same pass.
    /// </summary>
    public static void UnregisterEventListener(IGameNetworkEventListener listener)
    {
        connectionEventListeners.Remove(listener);
        channelEventListeners.Remove(listener);
        propertyEventListeners.Remove(listener);
    }

    public static void InvokeOnConnectedEvent() =>
        connectionEventListeners.Notify(listener => listener.OnConnected());

    public static void InvokeOnDisconnectedEvent(string? reason) =>
        connectionEventListeners.Notify(listener => listener.OnDisconnected(reason));

    public static void InvokeOnConnectionStatusChangedEvent(ConnectionStatus status) =>
        connectionEventListeners.Notify(listener => listener.OnConnectionStatusChanged(status));

    public static void InvokeOnLocalPlayerRegisteredEvent() =>
        connectionEventListeners.Notify(listener => listener.OnLocalPlayerRegistered());

    public static void InvokeOnFailedToRegisterLocalPlayerEvent(string reason) =>
        connectionEventListeners.Notify(listener => listener.OnFailedToRegisterLocalPlayer(reason));

    public static void InvokeOnMasterPlayerChangedEvent(GameChannel channel, GamePlayer masterPlayer) =>
        channelEventListeners.Notify(listener => listener.OnMasterPlayerChanged(channel, masterPlayer));

    public static void InvokeOnJoinedChannelEvent(GameChannel channel) =>
        channelEventListeners.Notify(listener => listener.OnJoinedChannel(channel));

    public static void InvokeOnLeftChannelEvent(GameChannel channel) =>
        channelEventListeners.Notify(listener => listener.OnLeftChannel(channel));

    public static void InvokeOnPlayerJoinnedEvent(GameChannel channel, GamePlayer player) =>
        channelEventListeners.Notify(listener => listener.OnPlayerJoinned(channel, player));

    public static void InvokeOnPlayerLeftEvent(GameChannel channel, GamePlayer player) =>
        channelEventListeners.Notify(listener => listener.OnPlayerLeft(channel, player));

    /// <summary>
    /// The listeners receive the same list instance one after another, so one that edits it changes
    /// what the next one sees. Copy the keys to keep them.
    /// </summary>
    public static void InvokeOnPlayerPropertyChanged(GamePlayer player, List<string> keys) =>
        propertyEventListeners.Notify(listener => listener.OnPlayerPropertyChanged(player, keys));

    public static void InvokeOnPlayerPropertyRemoved(GamePlayer player, List<string> keys) =>
        propertyEventListeners.Notify(listener => listener.OnPlayerPropertyRemoved(player, keys));

    public static void InvokeOnChannelPropertyChanged(GameChannel channel, List<string> keys) =>
        propertyEventListeners.Notify(listener => listener.OnChannelPropertyChanged(channel, keys));

    public static void InvokeOnChannelPropertyRemoved(GameChannel channel, List<string> keys) =>
        propertyEventListeners.Notify(listener => listener.OnChannelPropertyRemoved(channel, keys));

    public static void InvokeOnGamePropertyChanged(List<string> keys) =>
        propertyEventListeners.Notify(listener => listener.OnGamePropertyChanged(keys));

    public static void InvokeOnGamePropertyRemoved(List<string> keys) =>
        propertyEventListeners.Notify(listener => listener.OnGamePropertyRemoved(keys));
}
