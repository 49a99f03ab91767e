namespace Thornwick.Authoring;

/// <summary>
/// Decides which bundle each unlisted unit travels in. Whatever the built-in content needs is built in; what one bundle
/// alone needs goes with it; the rest is shared.
/// </summary>
sealed class BundlePlan
{
    /// <summary>Needs no listed bundle, so that using a mesh or an icon never drags a database along.</summary>
    public const string SharedArt = "shared/art";

    public const string SharedLinked = "shared/linked";

    readonly ILookup<string, ContentUnit> unitsByBundle;

    public BundlePlan(IReadOnlyList<ContentUnit> units, IEnumerable<string> authoredBundles)
    {
        foreach (var listed in units.Where(unit => unit.listedIn != null).GroupBy(unit => unit.listedIn!))
            Claim(listed.Key, listed);
        SplitShared([.. units.Where(unit => unit.bundle == SharedArt)]);

        unitsByBundle = units.ToLookup(unit => unit.bundle);
        documents = authoredBundles.Union(unitsByBundle.Select(group => group.Key)).Order(StringComparer.Ordinal)
            .ToDictionary(name => name, name => unitsByBundle[name].Select(unit => unit.document).ToList());
    }

    /// <summary>By bundle name, the built-in bundle included.</summary>
    public Dictionary<string, List<BundleDocument>> documents { get; }

    /// <summary>Direct and indirect ones. The built-in bundle is always open, and so is left out.</summary>
    public IEnumerable<string> DependenciesOf(string bundle) =>
        Reach([bundle], name => unitsByBundle[name].SelectMany(unit => unit.references).Select(unit => unit.bundle))
            .Except([bundle, BuiltIn.BundleName]).Order(StringComparer.Ordinal);

    static void Claim(string bundle, IEnumerable<ContentUnit> listed)
    {
        foreach (var unit in Reach(listed, unit => unit.references.Where(target => target.listedIn == null)))
        {
            bool isBuiltIn = bundle == BuiltIn.BundleName;
            if (isBuiltIn
                && unit.references.FirstOrDefault(target => (target.listedIn ?? bundle) != bundle) is { } away)
                throw new ContentException($"{unit} is built in, but refers to {away}, which has to be downloaded");

            if (isBuiltIn || unit.bundle.Length == 0) unit.bundle = bundle;
            else if (unit.bundle != bundle && unit.bundle != BuiltIn.BundleName) unit.bundle = SharedArt;
        }
    }

    static void SplitShared(List<ContentUnit> art)
    {
        static bool IsLinked(ContentUnit unit) =>
            unit.references.Any(target => target.bundle is not (SharedArt or BuiltIn.BundleName));

        while (art.FindAll(unit => unit.bundle == SharedArt && IsLinked(unit)) is { Count: > 0 } linked)
            linked.ForEach(unit => unit.bundle = SharedLinked);
    }

    static HashSet<T> Reach<T>(IEnumerable<T> starts, Func<T, IEnumerable<T>> next)
    {
        HashSet<T> reached = [.. starts];
        var waiting = new Queue<T>(reached);
        while (waiting.TryDequeue(out var each))
        {
            foreach (var found in next(each).Where(reached.Add)) waiting.Enqueue(found);
        }

        return reached;
    }
}
