namespace ObjectPooling;

/// <summary>An entry of the pool database, which a <see cref="PoolObject"/> names by its id.</summary>
public sealed class PoolObjectTemplate(string id)
{
    public PoolObjectTemplateData data = new();

    public PoolObjectTemplate() : this(Guid.NewGuid().ToString())
    {
    }

    [field: Stored]
    public string id { get; private set; } = id;
}
