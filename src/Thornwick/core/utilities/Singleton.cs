namespace Utilities;

/// <summary>
/// A manager or screen of which one exists at a time. A second one removes itself, but not its entity.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    /// <summary>Null while none exists; code that can run outside the component's scene has to check.</summary>
    public static T? instance { get; private set; }

    protected override void Created()
    {
        if (instance != null) Destroy();
        else instance = (T)this;
    }

    protected override void Destroyed()
    {
        if (instance == this) instance = null;
    }
}
