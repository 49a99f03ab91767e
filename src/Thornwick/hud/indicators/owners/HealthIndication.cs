/*
 * Creates a health bar on the first tick, binds it to the unit, and removes it when this entity is
 * destroyed.
 */
namespace Thornwick.UI;

/// <summary>Gives a unit a health bar at this entity's place.</summary>
public sealed class HealthIndication : IndicatorOwner<HealthIndicator>
{
    public Unit unit = null!;
    public HealthIndicator healthIndicator = null!;

    public HealthIndicator? healthIndicatorInstance => indicator;

    /// <summary>
    /// Setup is skipped if no indicator could be created.
    /// </summary>
    public void TryCreateIndicator() => CreateIndicator(healthIndicator)?.Setup(unit);

    public void TryDestroyIndicator() => DestroyIndicator();

    protected override void FirstTick() => TryCreateIndicator();

    protected override void Destroyed() => TryDestroyIndicator();
}
