using ZuGameClient;

namespace Thornwick;

/// <summary>A room manager of which one lives at a time; a second one destroys itself.</summary>
public abstract class NetworkSingleton<T> : NetworkBehaviour where T : NetworkSingleton<T>
{
    /// <summary>Null in a scene without one, and until its channel has been joined.</summary>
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
