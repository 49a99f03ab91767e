namespace Thornwick.UI;

/// <summary>Marks a place for as long as this entity exists; after that the canvas ends the marker.</summary>
public sealed class Location : IndicatorOwner<LocationIndicator>
{
    public LocationIndicator? locationIndicatorTemplate;

    public LocationIndicator? locationIndicator => indicator;

    protected override void FirstTick()
    {
        if (locationIndicatorTemplate != null) CreateIndicator(locationIndicatorTemplate);
    }
}
