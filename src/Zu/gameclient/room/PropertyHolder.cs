namespace ZuGameClient;

/// <summary>
/// A player or a channel. A change is only asked for: it shows once the server has applied it, and the server drops
/// it unless every entry of the validation map still holds.
/// </summary>
public abstract class PropertyHolder
{
    public abstract void SetProperty(Dictionary<string, object> changes, Dictionary<string, object>? validation = null);

    public abstract void RemoveProperty(List<string> keys, Dictionary<string, object>? validation = null);

    /// <summary>The map that the single-key change of this kind of holder fills; shared by all holders of the kind.</summary>
    private protected abstract Dictionary<string, object> scratchDict { get; }

    /// <inheritdoc cref="scratchDict"/>
    private protected abstract List<string> scratchList { get; }

    public void SetProperty(string key, object value, Dictionary<string, object>? validation = null)
    {
        scratchDict.Clear();
        scratchDict[key] = value;
        SetProperty(scratchDict, validation);
    }

    public void RemoveProperty(string key, Dictionary<string, object>? validation = null)
    {
        scratchList.Clear();
        scratchList.Add(key);
        RemoveProperty(scratchList, validation);
    }
}
