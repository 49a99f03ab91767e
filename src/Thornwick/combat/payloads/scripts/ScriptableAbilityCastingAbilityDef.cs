/*
 * Creates the network object that runs a script for one cast, provided the target is alive.
 */
namespace Thornwick;

/// <summary>Starts a script on a target. Without a target nothing happens.</summary>
public class ScriptableAbilityCastingAbilityDef : AbilityDef
{
    public ScriptableAbilityDef scriptableAbilityDef = null!;

    public void Cast(Vector3 aoePosition, Vector3 aoeDirection, IDamageDealer caster, IDamageReceiver? target)
    {
        if (!target.IsAlive()) return;

        // ScriptableAttackController matches these values by order and type: definition, caster,
        // then target, with no skill.
        PayloadData.Instantiate(scriptableAbilityDef.scriptableAbilityControllerAssetID, aoePosition,
            Quaternion.Looking(aoeDirection.flat), caster,
            [scriptableAbilityDef.id, Combatants.IdOf(caster), Combatants.IdOf(target)]);
    }
}
