namespace ZuUtility;

/// <summary>An object that is told when it leaves and re-enters a <see cref="Pool{T}"/>.</summary>
public interface IPoolable
{
    void OnSpawned();

    void OnDespawned();
}
