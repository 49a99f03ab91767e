namespace ItemSystem;

/// <summary>Tells authoring which items a field may name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public class ItemPickerAttribute(Type itemDatabaseType, params Type[] itemTypes) : Attribute
{
    public Type itemDatabaseType { get; } = itemDatabaseType;
    public Type[] itemTypes { get; } = itemTypes;
}
