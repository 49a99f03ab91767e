namespace Thornwick;

/// <summary>Logs what has levels of detail below it.</summary>
public sealed class ListLODGroups : Behaviour
{
    protected override void FirstTick()
    {
        var groups = FindAllInChildren<DetailLevels>();
        foreach (var group in groups) Log.Info(group.name);
        Log.Info(new string('-', 47));
        Log.Info(FormattableString.Invariant($"{groups.Count} LodGroups found"));
    }
}
