namespace Thornwick.UI;

/// <summary>Marks this entity while it is live, and, when it stands for a unit, while that unit stands.</summary>
public sealed class IndicatorTracingTarget : IndicatorOwner<Indicator>
{
    public Indicator indicatorTemplate = null!;

    /// <summary>
    /// The unit that the mark stands for, if any. Its mark goes when it falls, and comes back if it stands again: a
    /// fallen body lies a few seconds more as it burns away, and an edge arrow to it points at nothing left to fight,
    /// often from the very place where the next one climbs out.
    /// </summary>
    public Unit? unit;

    bool hasFallen;

    public Indicator? instantiated => indicator;

    protected override void Enabled()
    {
        hasFallen = IsFallen();
        if (!hasFallen) CreateIndicator(indicatorTemplate);
    }

    protected override void Tick()
    {
        bool fallen = IsFallen();
        if (fallen && !hasFallen) DestroyIndicator();
        else if (!fallen && hasFallen) CreateIndicator(indicatorTemplate);
        hasFallen = fallen;
    }

    protected override void Disabled() => DestroyIndicator();

    bool IsFallen() => unit.IsAlive() && unit.IsDead();
}
