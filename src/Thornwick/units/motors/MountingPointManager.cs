namespace Thornwick;

/// <summary>Finds the mounting points below it by name.</summary>
public sealed class MountingPointManager : Behaviour, IBeforeSave
{
    /// <summary>Collected on saving.</summary>
    public MountingPoint[] mountingPoints = [];

    Dictionary<string, MountingPoint> mountingPointDict = [];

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
