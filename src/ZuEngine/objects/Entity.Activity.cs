namespace ZuEngine;

public sealed partial class Entity
{
    /// <summary>Set on the root of a subtree whose destruction has begun.</summary>
    bool isDoomed;

    /// <summary>This entity's own switch. Setting it runs the hooks of the whole subtree before it returns.</summary>
    [field: Stored]
    public bool isActive
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>In a scene, and switched on together with all its ancestors.</summary>
    public bool isActiveInScene { get; private set; }

    /// <summary>Sets <see cref="isActive"/>, in a form that a <see cref="Signal"/> can be bound to.</summary>
    public void Switch(bool isOn) => isActive = isOn;

    /// <summary>Wakes several roots as one, so that each is created before any is enabled.</summary>
    internal static void RefreshActivity(params ReadOnlySpan<Entity> roots)
    {
        using var changed = ScratchList<Behaviour>.Rent();
        foreach (var root in roots) root.MarkActivity(changed);

        // A hook may switch entities again, so each step below looks at the state as it is by then.
        foreach (var behaviour in changed) behaviour.CreateIfActive();
        foreach (var behaviour in changed)
        {
            if (!behaviour.entity.isActiveInScene) behaviour.StopAllRoutines();
            behaviour.FollowActivity();
        }
    }

    internal void RefreshActivity() => RefreshActivity(this);

    /// <summary>Runs every disable hook below the roots and then every destruction hook, while all is still intact.</summary>
    internal static void RunLastHooks(params ReadOnlySpan<Entity> roots)
    {
        using var behaviours = ScratchList<Behaviour>.Rent();
        foreach (var root in roots)
        {
            root.isDoomed = true;
            root.FindAllInChildren(behaviours, includeInactive: true);
        }

        RefreshActivity(roots);
        foreach (var behaviour in behaviours)
        {
            // A hook may have rescued a child by giving it another parent.
            if (behaviour.entity.IsUnderDoomedRoot()) behaviour.RunDestroyed();
        }
    }

    private protected override void TearDown()
    {
        if (!IsUnderDoomedRoot()) RunLastHooks(this);

        for (int i = transform.childCount - 1; i >= 0; i--)
        {
            if (i < transform.childCount) transform.GetChild(i).entity.DestroyNow();
        }

        while (DetachLast() is { } last) last.DestroyNow();
        transform.DestroyNow();

        scene?.RemoveRoot(this);
    }

    bool IsUnderDoomedRoot() => isDoomed || (transform.parent is { } parent && parent.entity.IsUnderDoomedRoot());

    void MarkActivity(List<Behaviour> changed)
    {
        bool isParentActive = transform.parent is { } parent ? parent.entity.isActiveInScene : scene is { isDraft: false };
        bool shouldBeActive = isActive && isParentActive && !isDoomed;
        if (shouldBeActive == isActiveInScene) return;

        isActiveInScene = shouldBeActive;
        FindAll(changed);
        foreach (var child in transform) child.entity.MarkActivity(changed);
    }
}
