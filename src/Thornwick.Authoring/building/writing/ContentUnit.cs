namespace Thornwick.Authoring;

/// <summary>
/// An asset, a template or a scene, with the others that it refers to and the bundle that it travels in.
/// </summary>
sealed class ContentUnit(BundleDocument document, string? listedIn = null)
{
    /// <summary>Separates the steps of a route, from the module down to a field.</summary>
    public const string Step = " › ";

    public BundleDocument document { get; } = document;

    /// <summary>
    /// How the check came to this unit, ending in <see cref="Step"/>: the module that listed it, or the place of the
    /// field that first referred to it. Empty for a unit listed outside any module.
    /// </summary>
    public string route { get; init; } = "";

    /// <summary>Null for a unit that is only referred to.</summary>
    public string? listedIn { get; } = listedIn;

    public string bundle { get; set; } = listedIn ?? "";

    public HashSet<ContentUnit> references { get; } = [];

    /// <summary>The asset itself, or the top of the hierarchy; null for a component that was never added.</summary>
    public static EngineObject? RootOf(EngineObject target) => target switch
    {
        Entity entity => entity.transform.root.entity,
        Component component => component.entity is null ? null : RootOf(component.entity),
        _ => target,
    };

    public override string ToString() =>
        (document.isScene ? $"the scene \"{document.name}\"" : $"{document.objects[0]}")
        + (listedIn == null ? "" : $" in \"{listedIn}\"");
}
