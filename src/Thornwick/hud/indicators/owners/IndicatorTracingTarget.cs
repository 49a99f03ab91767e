namespace Thornwick.UI;

/// <summary>Marks this entity while it is live.</summary>
public sealed class IndicatorTracingTarget : IndicatorOwner<Indicator>
{
    public Indicator indicatorTemplate = null!;

    public Indicator? instantiated => indicator;

    protected override void Enabled() => CreateIndicator(indicatorTemplate);

    protected override void Disabled() => DestroyIndicator();
}
