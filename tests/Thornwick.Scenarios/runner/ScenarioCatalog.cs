using System.IO.Enumeration;
using System.Text.Json;

namespace Thornwick.Scenarios;

/// <summary>Every scenario of this project. <c>FirstStageScenario</c> goes by the name "first-stage".</summary>
static class ScenarioCatalog
{
    static readonly Dictionary<string, Type> byName = typeof(Scenario).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(Scenario)))
        .ToDictionary(NameOf);

    public static string NameOf(Type type) =>
        JsonNamingPolicy.KebabCaseLower.ConvertName(type.Name.Replace(nameof(Scenario), ""));

    public static IEnumerable<string> Matching(string pattern) =>
        byName.Keys.Where(name => FileSystemName.MatchesSimpleExpression(pattern, name)).Order(StringComparer.Ordinal);

    /// <summary>
    /// Those that may take longest first, by their time limits, and otherwise by name: run side by side, a long one
    /// that started last would go on alone after all the others had ended.
    /// </summary>
    public static IEnumerable<string> LongestFirst(IEnumerable<string> names) =>
        names.OrderByDescending(name => Create(name).timeLimit).ThenBy(name => name, StringComparer.Ordinal);

    public static Scenario Create(string name)
    {
        StoredTypes.Register(typeof(Scenario).Assembly);
        return (Scenario)Activator.CreateInstance(byName[name])!;
    }

    public static int Play(PeerSetup setup) => Create(setup.scenario).Run(setup);
}
