/*
 * Holds the state of one cast, which the shared script asset cannot keep; Setup must fill it
 * before the script's OnCreate reads it.
 */
namespace Thornwick;

/// <summary>What a script knows of one cast.</summary>
public class ScriptableAbilityContext
{
    public ScriptableAttackController controller { get; private set; } = null!;
    public ScriptableAbilityDef abilityDef { get; private set; } = null!;
    /// <summary>
    /// Checked at each read, so it turns null once the unit is gone.
    /// </summary>
    public IDamageDealer? caster { get => field.OrNull(); private set; }
    public IDamageReceiver? target { get => field.OrNull(); private set; }

    public virtual void Setup(
        ScriptableAttackController controller, ScriptableAbilityDef abilityDef, IDamageDealer? caster,
        IDamageReceiver? target) =>
        (this.controller, this.abilityDef, this.caster, this.target) = (controller, abilityDef, caster, target);
}
