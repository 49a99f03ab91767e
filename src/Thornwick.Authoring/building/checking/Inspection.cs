namespace Thornwick.Authoring;

/// <summary>Knows where the content check is at the moment, and gathers what it finds wrong.</summary>
public sealed class Inspection
{
    readonly List<string> problems = [];

    /// <summary>The asset, entity or component whose fields are being looked at.</summary>
    public EngineObject owner { get; internal set; } = null!;

    /// <summary>
    /// Such as "Title/Menu (Button).icon" or "Sword (Item).bonuses[2].target", after the <see cref="route"/> to the
    /// owner.
    /// </summary>
    public string place
    {
        get
        {
            var entity = owner as Entity ?? (owner as Component)?.entity;
            string scene = entity?.scene is { } home ? $"{home.path}: " : "";
            string fields =
                string.Concat(trail.Select(step => step.field == null ? $"[{step.index}]" : $".{step.field}"));
            string name = entity?.path ?? owner.name;
            return $"{route}{scene}{(name.Length > 0 ? $"{name} " : "")}({owner.GetType().Name}){fields}";
        }
    }

    /// <summary>What led from a content module to the owner, such as "Spitter › Spitter (Animator).graph › ".</summary>
    internal string route { get; set; } = "";

    /// <summary>The fields and list positions that lead from the owner to the value.</summary>
    internal List<(string? field, int index)> trail { get; } = [];

    /// <summary>Fails the build, though only once everything else has been checked too.</summary>
    public void Fail(string problem) => problems.Add($"{place}: {problem}");

    internal void ThrowIfFailed()
    {
        if (problems.Count > 0) throw new ContentException(string.Join('\n', problems.Distinct()));
    }
}
