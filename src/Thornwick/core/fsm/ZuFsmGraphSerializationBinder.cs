using Utilities;

namespace ZuFsm;

/// <summary>Names types in exported graphs by their full names, and finds them again by those alone.</summary>
public sealed class ZuFsmGraphSerializationBinder
{
    public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
        (assemblyName, typeName) = (null, serializedType.FullName);

    /// <summary>Ignores the assembly. Null for a type that no loaded assembly defines.</summary>
    public Type? BindToType(string? assemblyName, string? typeName) => TypeCache.GetType(typeName);
}
