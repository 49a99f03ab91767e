namespace ZuGameClient;

/// <summary>
/// A player or a channel. A change is only asked for: it shows once the server has applied it, and the server drops
/// it unless every entry of the validation map still holds.
/// </summary>
public abstract class PropertyHolder
{
    public abstract void SetProperty(Dictionary<string, object> changes, Dictionary<string, object>? validation = null);

    public abstract void RemoveProperty(List<string> keys, Dictionary<string, object>? validation = null);

    public void SetProperty(string key, object value, Dictionary<string, object>? validation = null) =>
        SetProperty(RoomProperties.One(key, value), validation);

    public void RemoveProperty(string key, Dictionary<string, object>? validation = null) =>
        RemoveProperty(RoomProperties.One(key), validation);
}
