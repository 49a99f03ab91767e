using ObjectPooling;

namespace Thornwick;

/// <summary>Gives its scene the pools of the pool database. They go when the scene does.</summary>
public sealed class PoolManagerInitializer : Behaviour
{
    protected override void Created() => PoolManager.Initialize(dontDestroyOnLoad: false);
}
