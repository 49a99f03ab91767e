namespace ZuUtility;

/// <summary>A component of which one exists at a time. A second one removes itself, but not its entity.</summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    static T? _instance;

    /// <summary>Null while none exists; code that can run outside the component's scene has to check.</summary>
    public static T? instance => _instance;

    protected override void Created()
    {
        if (_instance != null) Destroy();
        else _instance = (T)this;
    }

    protected override void Destroyed()
    {
        if (_instance == this) _instance = null;
    }
}
