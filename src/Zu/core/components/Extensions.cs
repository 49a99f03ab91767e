/*
 * Looks up components by interface or class, starting from a component that may be missing. The
 * single look-ups pass through OrNull and then delegate to the engine's search. The array versions
 * gather into a reusable list and hand the caller a fresh array, so the result stays valid when
 * the list is reused.
 */
using System.Diagnostics.CodeAnalysis;

namespace ZuUtility;

/// <summary>Searches by interface that give null, rather than throw, when they start from no component.</summary>
public static class Extensions
{
    /// <summary>Reused by <see cref="GetInterfaces{T}"/>; main loop only.</summary>
    static readonly List<Component> components = [];

    /// <summary>True for a destroyed engine object too.</summary>
    public static bool IsNull([NotNullWhen(false)] this object? obj) => !obj.IsAlive();

    public static T? GetInterface<T>(this Component? component) where T : class => component.OrNull()?.Find<T>();

    public static T? GetInterfaceInParent<T>(this Component? component) where T : class =>
        component.OrNull()?.FindInParents<T>();

    public static T? GetInterfaceInChildren<T>(this Component? component) where T : class =>
        component.OrNull()?.FindInChildren<T>();

    [return: NotNullIfNotNull(nameof(component))]
    public static T[]? GetInterfaces<T>(this Component? component) where T : class
    {
        if (component == null) return null;

        components.Clear();
        component.entity.FindAll(components);
        // The component count is the upper limit of matches, so the list never has to grow.
        var found = new List<T>(components.Count);
        foreach (var each in components)
        {
            if (each is T match) found.Add(match);
        }

        // Emptied again so that the static list does not keep the components reachable between
        // calls.
        components.Clear();
        return [.. found];
    }

    [return: NotNullIfNotNull(nameof(component))]
    public static T[]? GetInterfacesInChildren<T>(this Component? component, bool includeInactive)
        where T : class
    {
        if (component == null) return null;

        using var components = ScratchList<T>.Rent();
        // The matches are copied into an array before the rented list is disposed on return.
        return [.. component.entity.FindAllInChildren(components, includeInactive)];
    }
}
