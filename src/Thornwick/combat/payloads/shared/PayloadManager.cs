using ZuGameClient;
using ZuUtility;

namespace Thornwick;

/// <summary>The scene's one manager of a payload that travels as room events. It hears them while it exists.</summary>
public abstract class PayloadManager<T> : Singleton<T> where T : PayloadManager<T>
{
    protected abstract (uint code, GameEventHandler handler)[] handlers { get; }

    protected override void Created()
    {
        base.Created();
        if (instance != this) return;

        foreach (var (code, handler) in handlers) GameNetworking.RegisterEventHandler(code, handler);
    }

    protected override void Destroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            foreach (var (code, _) in handlers) GameNetworking.UnregisterEventHandler(code);
        }

        base.Destroyed();
    }
}
