using System.Collections.Concurrent;
using System.Reflection;

namespace ZuEngine;

/// <summary>
/// The one rule for what is saved and copied: public and <see cref="StoredAttribute"/> instance fields, base types
/// first, in declaration order. Delegates and collections other than arrays and lists are left out.
/// </summary>
public static class StoredFields
{
    const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly ConcurrentDictionary<Type, FieldInfo[]> byType = new();

    public static FieldInfo[] Of(Type type) => byType.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } baseType ? Of(baseType) : [],
        .. type.GetFields(Declared).Where(IsStored).OrderBy(field => field.MetadataToken),
    ]);

    /// <summary>The field's name, or the property's for the field behind one.</summary>
    public static string NameOf(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>')] : field.Name;

    public static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    static bool IsStored(FieldInfo field) =>
        (field.IsPublic ? !field.IsDefined(typeof(NotStoredAttribute)) : field.IsDefined(typeof(StoredAttribute)))
        && CanStore(field.FieldType);

    static bool CanStore(Type type) =>
        !type.IsAssignableTo(typeof(Delegate))
        && (IsList(type) || type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) != true
            || type.IsArray);
}
