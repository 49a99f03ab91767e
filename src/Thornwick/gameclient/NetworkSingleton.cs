using ZuGameClient;

namespace Thornwick;

/// <summary>A room manager of which one lives at a time; a second one destroys itself.</summary>
public abstract class NetworkSingleton<T> : NetworkBehaviour where T : NetworkSingleton<T>
{
    static T? _instance;

    /// <summary>Null in a scene without one, and until its channel has been joined.</summary>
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
