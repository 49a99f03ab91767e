namespace ObjectPooling;

/// <summary>One pool that the database asks for.</summary>
public sealed class SpawnPoolTemplate(string poolName)
{
    public string poolName = poolName;
    public List<PoolObjectTemplate> poolObjectTemplates = [];

    public SpawnPoolTemplate() : this("")
    {
    }
}
