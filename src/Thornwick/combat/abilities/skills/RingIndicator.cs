namespace Thornwick;

/// <summary>A ring thrown onto the ground from above, so that it follows steps and slopes.</summary>
public sealed class RingIndicator : SpellIndicator, IBeforeSave
{
    public float groundOffset = 2;
    public float projectionDistance = 4;
    public ProjectorData[] projectorDatas = [];

    public void BeforeSave() => projectorDatas =
        [.. FindAllInChildren<GroundProjector>(includeInactive: true)
            .Select(each => new ProjectorData(each, each.size))];

    public override void SetPosRot(Vector3 position, Quaternion rotation) =>
        base.SetPosRot(position + Vector3.up * groundOffset, rotation);

    public override void SetSize(float size)
    {
        foreach (var (projector, originalSize) in projectorDatas) projector.size = originalSize * size;
    }

    protected override void Created()
    {
        foreach (var data in projectorDatas) data.projector.far = projectionDistance;
    }

    /// <summary>A projector, and its size for an area with a radius of one metre.</summary>
    public record struct ProjectorData(GroundProjector projector, float originalSize)
    {
        public GroundProjector projector = projector;
        public float originalSize = originalSize;
    }
}
