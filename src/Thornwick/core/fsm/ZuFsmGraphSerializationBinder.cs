using Utilities;

namespace ZuFsm;

/// <summary>
/// Turns the "$type" names of exported graphs into types, but only into those that a graph can be made of.
/// </summary>
public sealed class ZuFsmGraphSerializationBinder
{
    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
        (assemblyName, typeName) = (null, serializedType.FullName);

    /// <summary>Ignores the assembly. Null for a type that is unknown or has no place in a graph.</summary>
    public Type? BindToType(string? assemblyName, string? typeName) =>
        TypeCache.GetType(typeName) is { } type && (IsGraphObject(type) || Records().Contains(type)) ? type : null;

    static bool IsGraphObject(Type type) => type.IsAssignableTo(typeof(ZuFsmObject));

    static HashSet<Type> Records()
    {
        var records = new HashSet<Type>();
        var assemblies = new[] { typeof(ZuFsmObject).Assembly, typeof(ZuFsmGraphSerializationBinder).Assembly };
        var holders = new Stack<Type>(assemblies.SelectMany(each => each.GetTypes()).Where(IsGraphObject));
        while (holders.TryPop(out var holder))
        {
            foreach (var type in StoredFields.Of(holder).Select(field => field.FieldType))
            {
                var held = type.GetElementType() ?? (StoredFields.IsList(type) ? type.GenericTypeArguments[0] : type);
                if (!held.IsAssignableTo(typeof(EngineObject)) && records.Add(held)) holders.Push(held);
            }
        }

        return records;
    }
}
