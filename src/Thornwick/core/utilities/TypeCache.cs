using System.Reflection;

namespace Utilities;

/// <summary>Finds types by full name in every loaded assembly, and remembers hits and misses alike.</summary>
public static class TypeCache
{
    // The runtime announces an assembly on whichever thread happens to load it.
    static readonly Lock gate = new();
    static readonly Dictionary<string, Type?> _cachedTypes = [];
    static readonly Dictionary<string, Assembly> _assembliesByName = [];
    static readonly List<Assembly> _assembliesByIndex = [];

    static TypeCache()
    {
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies()) Index(assembly);
        AppDomain.CurrentDomain.AssemblyLoad += (_, loaded) => Index(loaded.LoadedAssembly);
    }

    public static Type? GetType(string? name) => GetType(name, null);

    /// <summary>
    /// A hint that names a loaded assembly, by its full name, is asked first; then every assembly in load order.
    /// </summary>
    public static Type? GetType(string? name, string? assemblyHint)
    {
        if (string.IsNullOrEmpty(name)) return null;

        lock (gate)
        {
            if (_cachedTypes.TryGetValue(name, out var type)) return type;

            if (assemblyHint != null && _assembliesByName.TryGetValue(assemblyHint, out var hinted))
                type = hinted.GetType(name);

            for (int i = 0; type == null && i < _assembliesByIndex.Count; i++)
                type = _assembliesByIndex[i].GetType(name);
            return _cachedTypes[name] = type;
        }
    }

    public static void Reset()
    {
        lock (gate) _cachedTypes.Clear();
    }

    static void Index(Assembly assembly)
    {
        lock (gate)
        {
            if (assembly.FullName is { } fullName) _assembliesByName[fullName] = assembly;
            _assembliesByIndex.Add(assembly);
            _cachedTypes.Clear();
        }
    }
}
