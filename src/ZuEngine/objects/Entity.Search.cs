namespace ZuEngine;

// Searches match by class or interface, go depth-first in component order, and begin with the entity itself.
public sealed partial class Entity
{
    /// <summary>The first component of this entity that is a <typeparamref name="T"/>.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) return match;
        }

        return null;
    }

    /// <summary>Like <see cref="Find{T}"/>, for a component whose absence is an authoring mistake.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}");

    /// <summary>Every component of this entity that is a <typeparamref name="T"/>.</summary>
    public List<T> FindAll<T>() where T : class => FindAll(new List<T>());

    /// <summary>Appends to the caller's list, and returns it.</summary>
    public List<T> FindAll<T>(List<T> results) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) results.Add(match);
        }

        return results;
    }

    /// <summary>The first match here or below. Children that are switched off are skipped unless asked for.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Find<T>() is { } own) return own;

        foreach (var child in transform)
        {
            if ((includeInactive || child.entity.isActive) && child.FindInChildren<T>(includeInactive) is { } match)
                return match;
        }

        return null;
    }

    /// <summary>Every match here and below. Children that are switched off are skipped unless asked for.</summary>
    public List<T> FindAllInChildren<T>(bool includeInactive = false) where T : class =>
        FindAllInChildren(new List<T>(), includeInactive);

    /// <summary>Appends to the caller's list, and returns it.</summary>
    public List<T> FindAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        FindAll(results);
        foreach (var child in transform)
        {
            if (includeInactive || child.entity.isActive) child.entity.FindAllInChildren(results, includeInactive);
        }

        return results;
    }

    /// <summary>The nearest match here or above, active or not.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? transform.parent?.FindInParents<T>();
}
