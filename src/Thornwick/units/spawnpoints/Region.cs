/*
 * Registers regions by identifier as they are enabled, so that GetRegion can find them by name.
 */
namespace Thornwick;

/// <summary>A named place that mobs can be sent to.</summary>
public class Region : Behaviour
{
    static readonly Dictionary<string, Region> regionDict = new(16);

    public string identifier = "";

    public static Region? GetRegion(string? identifier) => regionDict.GetValueOrDefault(identifier ?? "");

    public virtual Vector3 SamplePosition() => transform.position;

    protected override void Enabled()
    {
        // When two share an identifier, TryAdd keeps the first.
        if (identifier != "") regionDict.TryAdd(identifier, this);
    }

    protected override void Disabled() => regionDict.Remove(identifier);
}
