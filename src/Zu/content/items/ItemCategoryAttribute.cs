namespace ItemSystem;

/// <summary>Tells authoring which database an item class belongs in, and under which heading.</summary>
[AttributeUsage(AttributeTargets.Class)]
public class ItemCategoryAttribute(string catergoryName, int order, Type itemDatabaseType) : Attribute
{
    public ItemCategoryAttribute(string catergoryName, Type itemDatabaseType)
        : this(catergoryName, int.MaxValue, itemDatabaseType)
    {
    }

    public string catergoryName { get; } = catergoryName;
    public int order { get; } = order;
    public Type itemDatabaseType { get; } = itemDatabaseType;
}
