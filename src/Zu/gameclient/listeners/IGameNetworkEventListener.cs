namespace ZuGameClient;

/// <summary>
/// Hears the notifications of each derived interface that it implements; it may leave any of them out.
/// </summary>
public interface IGameNetworkEventListener;
