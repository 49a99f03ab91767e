using System.Reflection;

namespace Thornwick.Authoring;

/// <summary>Everything that is being authored: bundles, texts, and the modules that fill them.</summary>
public sealed partial class ContentSet
{
    readonly SortedDictionary<string, BundleDraft> drafts = new(StringComparer.Ordinal);
    readonly SortedDictionary<string, Translation> translations = new(StringComparer.Ordinal);
    readonly Dictionary<Type, IContentModule> modules = [];
    readonly List<Type> modulesUnderWay = [];
    readonly Queue<Action> finishingTouches = new();

    public ContentSet() => builtIn = new("builtin") { authoring = ModuleUnderWay };

    /// <summary>Ships with the program, so it is there before anything has been downloaded.</summary>
    public BundleDraft builtIn { get; }

    public IReadOnlyCollection<BundleDraft> bundles => drafts.Values;

    public IReadOnlyDictionary<string, Translation> terms => translations;

    /// <summary>Builds the modules in the order of their names, so that the result never varies.</summary>
    public static ContentSet Author(params IEnumerable<Type> moduleTypes)
    {
        var content = new ContentSet();
        foreach (var type in moduleTypes.OrderBy(type => type.FullName, StringComparer.Ordinal)) content.Use(type);
        while (content.finishingTouches.TryDequeue(out var touch)) touch();
        return content;
    }

    public static IEnumerable<Type> ModulesOf(Assembly assembly) =>
        assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(IContentModule)));

    /// <summary>The module, built now if nobody has used it yet.</summary>
    public T Use<T>() where T : IContentModule => (T)Use(typeof(T));

    /// <summary>Runs once every module has been built. This is how two modules refer to each other.</summary>
    public void Afterwards(Action touch) => finishingTouches.Enqueue(touch);

    public BundleDraft Bundle(string name) =>
        drafts.TryGetValue(name, out var draft) ? draft : drafts[name] = new BundleDraft(name) { authoring = ModuleUnderWay };

    /// <summary>Declares a text that is its own term, and returns that term.</summary>
    public string Term(string english, string spanish) => Term(english, english, spanish);

    /// <summary>Declares a term, and returns it. Where two modules declare one term, the first wording holds.</summary>
    public string Term(string term, string english, string spanish)
    {
        translations.TryAdd(term, new Translation(english, spanish));
        return term;
    }

    /// <summary>The innermost module that is being built, which is where an error is to be mended.</summary>
    string? ModuleUnderWay() => modulesUnderWay.Count > 0 ? modulesUnderWay[^1].Name : null;

    IContentModule Use(Type type)
    {
        if (modules.TryGetValue(type, out var module)) return module;
        if (modulesUnderWay.Contains(type))
        {
            string circle = string.Join(" -> ", modulesUnderWay.Append(type).Select(each => each.Name));
            throw new ContentException($"Modules use each other in a circle; break it with Afterwards: {circle}");
        }

        modulesUnderWay.Add(type);
        var constructor = type.GetConstructors().Single();
        module = (IContentModule)constructor.Invoke(
            BindingFlags.DoNotWrapExceptions, null, constructor.GetParameters().Length == 0 ? [] : [this], null);
        modulesUnderWay.Remove(type);
        return modules[type] = module;
    }
}

/// <summary>One term in each language of the game.</summary>
public sealed record Translation(string english, string spanish);
