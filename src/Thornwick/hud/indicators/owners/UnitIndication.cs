/*
 * Makes the name marker on the first tick, or earlier when asked, and ends it with the entity; the
 * unit is set only on a marker made by that very call.
 */
using Thornwick.UI;

namespace Thornwick;

/// <summary>Shows a unit's name at this entity's place.</summary>
public sealed class UnitIndication : IndicatorOwner<UnitIndicator>
{
    public Unit unit = null!;
    public UnitIndicator unitIndicator = null!;

    public UnitIndicator? unitIndicatorInstance => indicator;

    public void TryCreateIndicator() => CreateIndicator(unitIndicator)?.SetupUnit(unit);

    public void TryDestroyIndicator() => DestroyIndicator();

    protected override void FirstTick() => TryCreateIndicator();

    protected override void Destroyed() => TryDestroyIndicator();
}
