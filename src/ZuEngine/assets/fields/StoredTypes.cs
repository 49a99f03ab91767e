using System.Collections.Concurrent;
using System.Reflection;

namespace ZuEngine;

/// <summary>
/// The types that stored data may name: plain values, and those of the engine and of registered assemblies.
/// </summary>
public static class StoredTypes
{
    static readonly Assembly engine = typeof(StoredTypes).Assembly;

    static readonly ConcurrentDictionary<string, Type> byName = new(
        Scalars.types.Concat([typeof(Vector2), typeof(Vector3), typeof(Vector4), typeof(Quaternion), typeof(List<>)])
            .Select(type => KeyValuePair.Create(type.FullName!, type)));

    static Assembly[] assemblies = [engine];

    /// <summary>Also registers the assemblies between this one and the engine.</summary>
    public static void Register(Assembly assembly)
    {
        lock (byName)
        {
            if (assemblies.Contains(assembly)) return;

            assemblies = [.. assemblies, assembly];
        }

        // Libraries of ours share the engine's version, which spares loading every other one to look inside it.
        var siblings = assembly.GetReferencedAssemblies().Where(name => name.Version == engine.GetName().Version);
        foreach (var library in siblings.Select(Assembly.Load))
        {
            if (library.GetReferencedAssemblies().Any(name => name.FullName == engine.FullName)) Register(library);
        }
    }

    public static bool IsRegistered(Type type) => Find(type.ToString()) == type;

    /// <exception cref="InvalidDataException">The type is not registered, so it could not be read back.</exception>
    internal static string NameOf(Type type) => Resolve(type.ToString()).ToString();

    internal static Type Resolve(string name) =>
        Find(name) ?? throw new InvalidDataException($"Unknown type \"{name}\"");

    static Type? Find(string name)
    {
        if (byName.TryGetValue(name, out var known)) return known;

        var type = Type.GetType(name, assemblyResolver: _ => null, (_, part, _) => FindPart(part), throwOnError: false);
        return type == null ? null : byName[name] = type;
    }

    static Type? FindPart(string name) =>
        byName.GetValueOrDefault(name)
        ?? assemblies.Select(assembly => assembly.GetType(name)).FirstOrDefault(type => type != null);
}
