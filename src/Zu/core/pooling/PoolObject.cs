namespace ObjectPooling;

/// <summary>An authored handle to an entry of the <see cref="PoolObjectDatabase"/>.</summary>
public record struct PoolObject(string templateID)
{
    public string? templateID = templateID;

    public readonly bool IsNull() => string.IsNullOrEmpty(templateID);
}
