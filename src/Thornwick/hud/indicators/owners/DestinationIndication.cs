using Thornwick.UI;

namespace Thornwick;

/// <summary>Marks where the player should go next, at a set height over the floor, while it is live.</summary>
public sealed class DestinationIndication : IndicatorOwner<LocationIndicator>
{
    public float floorDetectOffset = 2, floorDetectDistance = 10, floorOffset = 1.5f;
    public LayerMask floorLayer;
    public LocationIndicator locationIndicatorTemplate = null!;

    public LocationIndicator? locationIndicator => indicator;

    protected override void Enabled()
    {
        var above = transform.position + Vector3.up * floorDetectOffset;
        if (Physics.CastRay(above, Vector3.down, out var floor, floorDetectDistance, floorLayer, TriggerRule.Ignore))
            transform.position = floor.point + Vector3.up * floorOffset;
        CreateIndicator(locationIndicatorTemplate);
    }

    protected override void Disabled() => DestroyIndicator();
}
