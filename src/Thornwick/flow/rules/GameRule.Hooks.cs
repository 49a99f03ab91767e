/*
 * Gives a rule empty virtual methods for events of the game, so that a concrete rule overrides
 * just those it needs. Nothing is kept here, and an override has no base behaviour to preserve.
 */
using ZuNet;

namespace Thornwick;

// The hooks that do nothing unless a rule wants them.
public abstract partial class GameRule
{
    /// <summary>
    /// Initialize calls this after it has set gameManager, so an override may already use it.
    /// </summary>
    public virtual void OnInitialize() { }

    /// <summary>Every frame, on every peer.</summary>
    public virtual void ClientOnGameUpdate(float deltaTime) { }

    /// <summary>Every frame, on the master.</summary>
    public virtual void OnGameUpdate(float deltaTime) { }

    public virtual void OnNetworkSerialize(NetBuffer buffer) { }

    /// <summary>
    /// Has to read the same values in the same order as OnNetworkSerialize wrote them.
    /// </summary>
    public virtual void OnNetworkDeserialize(NetBuffer buffer) { }

    /// <summary>
    /// The code decides what the buffer holds, so check it before reading anything.
    /// </summary>
    public virtual void HandleGameServerEvent(uint code, NetBuffer buffer) { }

    public virtual void OnGameStateChanged(GameState state) { }

    public virtual void OnPlayerDead(Player player, IDamageDealer? killer) { }

    public virtual void OnNonPlayerUnitDead(Unit unit, IDamageDealer? killer) { }

    public virtual void OnLocalPlayerDealDamage(
        IDamageReceiver receiver, IDamageDef damageDef, uint damage, PlayerAbilityDef? ability)
    { }

    public virtual void OnLocalPlayerDealMeleeDamage(
        IDamageReceiver receiver, MeleeAttackDefinition attack, uint damage)
    { }

    public virtual void OnLocalPlayerTakeDamage(
        IDamageDealer? dealer, IDamageDef damageDef, uint damage, PlayerAbilityDef? ability)
    { }

    public virtual void OnLocalPlayerTakeMeleeDamage(
        IDamageDealer? dealer, MeleeAttackDefinition attack, uint damage)
    { }

    public virtual void OnPlayerRespawn(Player player) { }

    /// <summary>
    /// The change is signed although health is not, so it can express a loss as well as a gain.
    /// </summary>
    public virtual void OnPlayerHealthChanged(Player player, uint health, int change) { }

    public virtual void OnNonPlayerUnitHealthChanged(Unit unit, uint health, int change) { }

    public virtual void OnRaiseCharacterStatusModifier(Unit unit, CharacterStatusModifier modifier) { }

    public virtual void OnLocalPlayerCastAbility(PlayerAbilityDef ability, uint level) { }
}
