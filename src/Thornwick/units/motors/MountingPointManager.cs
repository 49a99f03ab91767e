namespace Thornwick;

/// <summary>Finds the mounting points below it by name.</summary>
public sealed class MountingPointManager : Behaviour, IBeforeSave
{
    /// <summary>Collected on saving.</summary>
    public MountingPoint[] mountingPoints = [];

    /// <summary>Made when the manager is created.</summary>
    Dictionary<string, MountingPoint> mountingPointDict = null!;

    public MountingPoint? GetMountingPoint(string identifier) => mountingPointDict.GetValueOrDefault(identifier);

    public void BeforeSave() => mountingPoints = [.. FindAllInChildren<MountingPoint>(includeInactive: true)];

    protected override void Created()
    {
        mountingPointDict = new(mountingPoints.Length);
        foreach (var point in mountingPoints)
        {
            if (point.identifier != "") mountingPointDict[point.identifier] = point;
        }
    }
}
