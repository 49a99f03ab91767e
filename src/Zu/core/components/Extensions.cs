using System.Diagnostics.CodeAnalysis;

namespace ZuUtility;

/// <summary>Searches by interface that give null, rather than throw, when they start from no component.</summary>
public static class Extensions
{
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

        using var components = ScratchList<T>.Rent();
        return [.. component.entity.FindAll(components)];
    }

    [return: NotNullIfNotNull(nameof(component))]
    public static T[]? GetInterfacesInChildren<T>(this Component? component, bool includeInactive = false)
        where T : class
    {
        if (component == null) return null;

        using var components = ScratchList<T>.Rent();
        return [.. component.entity.FindAllInChildren(components, includeInactive)];
    }
}
