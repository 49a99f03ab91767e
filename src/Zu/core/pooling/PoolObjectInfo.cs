namespace ObjectPooling;

/// <summary>Where the instances of a database entry are kept.</summary>
public readonly record struct PoolObjectInfo(string poolName, PoolObjectTemplateData data);
