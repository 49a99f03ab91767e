namespace Thornwick.UI;

/// <summary>Lets a button close a panel that has no logic of its own.</summary>
public sealed class Closable : Component
{
    public void Close() => entity.isActive = false;
}
