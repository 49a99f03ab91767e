/*
 * Signatures of the callbacks through which a unit's health reports damage, changed health, death
 * and respawn. The killer and the player ability may be null, so a handler checks them before use.
 */
namespace Thornwick;

public delegate void OnTakeAuthDamageDelegate(IDamageDealer damageDealer, uint damage);

public delegate void OnTakeDamageDelegate(
    IDamageDealer damageDealer, IDamageDef damageDef, uint damage, PlayerAbilityDef? playerAbility);

public delegate void OnTakeMekeeDamageDelegate(
    IDamageDealer damageDealer, MeleeAttackDefinition meleeAttackDef, uint damage);

public delegate void OnHealthChangedDelegate(uint currentHealth, int healthDiff);

public delegate void OnDieDelegate(IDamageDealer? killer);

public delegate void OnRespawnDelegate(Vector3 position, Quaternion rotation);
