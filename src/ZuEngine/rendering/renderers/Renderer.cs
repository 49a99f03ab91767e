namespace ZuEngine;

/// <summary>Something that cameras draw.</summary>
public abstract class Renderer : Behaviour
{
    public bool castsShadows = true;

    [Stored] Material?[] assigned = [];

    Material? privateCopy;
    PropertyBlock? block;
    int registryIndex;

    /// <summary>
    /// One for each submesh; each further one draws the last submesh again. Reading gives a copy of the array, and
    /// neither reading nor writing copies a material.
    /// </summary>
    public Material[] materials
    {
        get => (Material[])assigned.Clone();
        set => assigned = [.. value];
    }

    /// <summary>The first material, which other renderers may share.</summary>
    public Material? material
    {
        get => assigned.Length == 0 ? null : assigned[0];
        set
        {
            if (assigned.Length == 0) assigned = [value];
            else assigned[0] = value;
        }
    }

    /// <summary>The first material, replaced on first use by a copy that is this renderer's alone.</summary>
    public Material? ownMaterial =>
        material == null || material == privateCopy ? material : material = privateCopy = material.Copy();

    public int materialCount => assigned.Length;

    /// <summary>Values that beat those of the materials, for this renderer only.</summary>
    public PropertyBlock properties => block ??= new();

    /// <summary>In world space.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>Whether a camera drew this in the current or the previous frame.</summary>
    public bool isVisible => lastSeenFrame >= Clock.frame - 1;

    internal static List<Renderer> live { get; } = [];

    internal int lastSeenFrame { get; set; } = int.MinValue;

    /// <summary>Set while another level of detail is drawn in this one's place.</summary>
    internal bool isStoodInFor { get; set; }

    internal PropertyBlock? propertiesIfAny => block;

    internal ReadOnlySpan<Material?> materialSlots => assigned;

    /// <summary>Replaces the list's content with the materials, without allocating.</summary>
    public void ReadMaterials(List<Material> results)
    {
        results.Clear();
        foreach (var slot in assigned) results.Add(slot!);
    }

    protected override void Enabled()
    {
        registryIndex = live.Count;
        live.Add(this);
    }

    protected override void Disabled()
    {
        (live[registryIndex] = live[^1]).registryIndex = registryIndex;
        live.RemoveAt(live.Count - 1);
    }
}
