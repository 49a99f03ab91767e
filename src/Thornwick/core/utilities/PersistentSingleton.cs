namespace Utilities;

/// <summary>A singleton whose entity outlives scene loads.</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : PersistentSingleton<T>
{
    protected override void Created()
    {
        base.Created();
        if (instance == this) entity.KeepAcrossScenes();
    }
}
