namespace Thornwick;

/// <summary>What one shot does.</summary>
public delegate void WeaponCastAbilityDelegate(IDamageDealer? caster, IDamageReceiver? target);

/// <summary>The cadence of a weapon motor.</summary>
public abstract class WeaponCastingHandler
{
    /// <summary>One frame with the trigger held or not. Tells whether the weapon counts as firing.</summary>
    public abstract bool WhileCasting(bool casting, IDamageReceiver? target, float deltaTime, float speedMultiplier);

    public virtual bool IsProcessingCasting() => false;

    public virtual void PhysicsStep(IDamageReceiver? target, float deltaTime, float speedMultiplier)
    {
    }

    public virtual void Reset()
    {
    }
}
