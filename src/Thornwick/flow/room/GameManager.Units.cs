/*
 * Passes news about units and the local player from whoever calls an On method to two audiences on
 * this peer: the current gameRule and the matching event. Arguments go through unchanged and
 * synchronously, and the methods themselves send nothing over the network. gameRule is null until
 * Initialize has copied a rule, and again after Destroyed; its call is then skipped, while
 * subscribers still hear the news. An exception thrown by the rule reaches the caller before the
 * event is raised.
 */
namespace Thornwick;

// What happens to units is told to the rule first, and then to subscribers.
public sealed partial class GameManager
{
    /// <summary>
    /// The second argument is null when the caller names no killer, so handlers must allow for
    /// that.
    /// </summary>
    public event Action<Player, IDamageDealer?>? onPlayerDead;

    public event Action<Unit, IDamageDealer?>? onNonPlayerUnitDead;

    public event Action<IDamageReceiver, IDamageDef, uint, PlayerAbilityDef?>? onLocalPlayerDealDamage;

    public event Action<IDamageReceiver, MeleeAttackDefinition, uint>? onLocalPlayerDealMeleeDamage;

    public event Action<IDamageDealer?, IDamageDef, uint, PlayerAbilityDef?>? onLocalPlayerTakeDamage;

    public event Action<IDamageDealer?, MeleeAttackDefinition, uint>? onLocalPlayerTakeMeleeDamage;

    public event Action<Player>? onPlayerRespawn;

    public event Action<Player, uint, int>? onPlayerHealthChanged;

    public event Action<Unit, uint, int>? onNonPlayerUnitHealthChanged;

    public event Action<Unit, CharacterStatusModifier>? onRaiseCharacterStatusModifier;

    public event Action<PlayerAbilityDef, uint>? onLocalPlayerCastAbility;

    public void OnPlayerDead(Player player, IDamageDealer? killer)
    {
        gameRule?.OnPlayerDead(player, killer);
        onPlayerDead?.Invoke(player, killer);
    }

    public void OnNonPlayerUnitDead(Unit unit, IDamageDealer? killer)
    {
        // The unit's type is not tested, so the caller must choose between this and OnPlayerDead.
        gameRule?.OnNonPlayerUnitDead(unit, killer);
        onNonPlayerUnitDead?.Invoke(unit, killer);
    }

    public void OnLocalPlayerDealDamage(
        IDamageReceiver receiver, IDamageDef damageDef, uint damage, PlayerAbilityDef? ability)
    {
        gameRule?.OnLocalPlayerDealDamage(receiver, damageDef, damage, ability);
        onLocalPlayerDealDamage?.Invoke(receiver, damageDef, damage, ability);
    }

    public void OnLocalPlayerDealMeleeDamage(
        IDamageReceiver receiver, MeleeAttackDefinition attack, uint damage)
    {
        // Neither damage method calls the other, so a melee hit reported only here does not reach
        // onLocalPlayerDealDamage; a listener that totals damage needs both events.
        gameRule?.OnLocalPlayerDealMeleeDamage(receiver, attack, damage);
        onLocalPlayerDealMeleeDamage?.Invoke(receiver, attack, damage);
    }

    public void OnLocalPlayerTakeDamage(
        IDamageDealer? dealer, IDamageDef damageDef, uint damage, PlayerAbilityDef? ability)
    {
        gameRule?.OnLocalPlayerTakeDamage(dealer, damageDef, damage, ability);
        onLocalPlayerTakeDamage?.Invoke(dealer, damageDef, damage, ability);
    }

    public void OnLocalPlayerTakeMeleeDamage(
        IDamageDealer? dealer, MeleeAttackDefinition attack, uint damage)
    {
        gameRule?.OnLocalPlayerTakeMeleeDamage(dealer, attack, damage);
        onLocalPlayerTakeMeleeDamage?.Invoke(dealer, attack, damage);
    }

    public void OnPlayerRespawn(Player player)
    {
        gameRule?.OnPlayerRespawn(player);
        onPlayerRespawn?.Invoke(player);
    }

    public void OnPlayerHealthChanged(Player player, uint health, int change)
    {
        gameRule?.OnPlayerHealthChanged(player, health, change);
        onPlayerHealthChanged?.Invoke(player, health, change);
    }

    public void OnNonPlayerUnitHealthChanged(Unit unit, uint health, int change)
    {
        gameRule?.OnNonPlayerUnitHealthChanged(unit, health, change);
        onNonPlayerUnitHealthChanged?.Invoke(unit, health, change);
    }

    public void OnRaiseCharacterStatusModifier(Unit unit, CharacterStatusModifier modifier)
    {
        gameRule?.OnRaiseCharacterStatusModifier(unit, modifier);
        onRaiseCharacterStatusModifier?.Invoke(unit, modifier);
    }

    public void OnLocalPlayerCastAbility(PlayerAbilityDef ability, uint level)
    {
        gameRule?.OnLocalPlayerCastAbility(ability, level);
        // Delegate lists are immutable, so a handler that unsubscribes while this runs changes the
        // next call, not the current one.
        onLocalPlayerCastAbility?.Invoke(ability, level);
    }
}
