namespace Thornwick.Authoring;

// What modules can add to the build itself.
public sealed partial class ContentSet
{
    /// <summary>Holds every term once the build has run, for the downloaded content to refer to.</summary>
    public LocalizationSource languageSource { get; } = new() { name = "Texts" };

    internal List<Action<Scene>> sceneSteps { get; } = [];

    internal List<(Type type, Action<object, Inspection> run)> checks { get; } = [];

    /// <summary>Runs on every scene after its three initialisation passes, and before network numbering.</summary>
    public void PrepareScenes(Action<Scene> step) => sceneSteps.Add(step);

    /// <summary>
    /// Runs for every asset, entity, component and nested record of the type that is about to be written.
    /// </summary>
    public void Check<T>(Action<T, Inspection> check) where T : notnull =>
        checks.Add((typeof(T), (value, inspection) => check((T)value, inspection)));

    /// <summary>
    /// Fails the build when two of the type have the same key, which the message calls <paramref name="what"/>.
    /// </summary>
    public void CheckUnique<T>(string what, Func<T, object> keyOf) where T : notnull
    {
        Dictionary<object, string> places = [];
        Check<T>((value, inspection) =>
        {
            object key = keyOf(value);
            if (!places.TryAdd(key, inspection.place))
                inspection.Fail($"the {what} \"{key}\" is also that of {places[key]}");
        });
    }

    /// <summary>Fails the build when a text, unless empty, is not a declared term.</summary>
    public void CheckTerm<T>(Func<T, string> termOf) where T : notnull => Check<T>((value, inspection) =>
    {
        if (termOf(value) is { Length: > 0 } term && !terms.ContainsKey(term))
            inspection.Fail($"unknown term \"{term}\"");
    });

    /// <summary>What the game would load by these names; null when nothing is listed so.</summary>
    public T? FindListed<T>(string bundleName, string assetName) where T : EngineObject =>
        drafts.GetValueOrDefault(bundleName)?.assets.OfType<T>().FirstOrDefault(asset => asset.name == assetName);

    /// <summary>The title screen needs texts before anything has been downloaded, so a copy is built in.</summary>
    internal void FillLanguageSources()
    {
        foreach (var source in new[] { languageSource, builtIn.Add("Built-in Texts", new LocalizationSource()) })
        {
            source.languages = [nameof(Language.English), nameof(Language.Spanish)];
            source.entries =
            [
                .. terms.Select(each =>
                    new LocalizationSource.Entry { term = each.Key, texts = [each.Value.english, each.Value.spanish] }),
            ];
        }
    }
}
