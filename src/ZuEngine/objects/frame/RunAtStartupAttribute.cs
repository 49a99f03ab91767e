using System.Reflection;

namespace ZuEngine;

/// <summary>Marks a static method that the engine calls once the first scene has loaded, before its first tick.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunAtStartupAttribute : Attribute
{
    const BindingFlags Static =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    internal static void RunAll(IEnumerable<Assembly> assemblies)
    {
        var methods = assemblies
            .SelectMany(assembly => assembly.GetTypes().OrderBy(type => type.FullName, StringComparer.Ordinal))
            .SelectMany(type => type.GetMethods(Static))
            .Where(method => method.IsDefined(typeof(RunAtStartupAttribute)));
        foreach (var method in methods) Log.Guard(method.CreateDelegate<Action>());
    }
}
