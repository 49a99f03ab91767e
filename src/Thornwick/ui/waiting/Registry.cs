namespace Thornwick.UI;

/// <summary>Finds shared pieces of the UI by identifier. The first holder of an identifier keeps it.</summary>
sealed class Registry<T> where T : Behaviour
{
    readonly Dictionary<string, T> holders = [];

    public T? Find(string? identifier) => holders.GetValueOrDefault(identifier ?? "");

    public void Enter(string identifier, T holder)
    {
        if (identifier != "") holders.TryAdd(identifier, holder);
    }

    public void Leave(string identifier, T holder)
    {
        if (Find(identifier) == holder) holders.Remove(identifier);
    }
}
