/*
 * Holds a character's numbers and derives adjusted sets from them. Contribute and Upgrade change
 * the set they are called on, while CreateCharacterAttribute and the scaling for a stage work on a
 * copy, so that a base set can be used again. Equipment adds its gains piece by piece; enemies are
 * multiplied by factors for stage, party and difficulty. No value is clamped here.
 */
using Thornwick.Data;
using ZuGameClient;

namespace Thornwick;

/// <summary>
/// A character's numbers. Each character gets its set when it is created, and nothing changes it later.
/// </summary>
public class CharacterAttribute
{
    public float health, mana, stamina;
    public float staminaRecoverRate;

    /// <summary>In seconds.</summary>
    public float invulnerableTimeAfterRespawn;

    public float dashStaminaCharge;

    /// <summary>In seconds.</summary>
    public float dashStaminaRecoveryPause;

    public Range rangedAttackDamage, meleeAttackDamage;
    public float armor;
    public float criticalHit;

    /// <summary>Factors on a hero's animation: 1 is the pace as authored.</summary>
    public float moveSpeed, attackSpeed;

    public float healthSteal, manaSteal;
    public float waterDamage, fireDamage, lightningDamage;
    public float waterResistance, fireResistance, lightningResistance;

    /// <summary>Chances for each hit dealt.</summary>
    public float freeze, explosion, chainLightning;

    /// <summary>
    /// Gains raise the chances above but never set these abilities, so a chance and its ability
    /// have to be supplied separately.
    /// </summary>
    public InstantAttackCastingAbilityDef? freezeAbility, explosionAbility;

    /// <summary>Chances for each hit taken.</summary>
    public float frostNova, fireNova, lightningNova;

    /// <summary>
    /// As with the abilities for hits dealt, Contribute leaves these alone and raises only the
    /// chances.
    /// </summary>
    public AoeAttackCastingAbilityDefBase? frostNovaAbility, fireNovaAbility, lightningNovaAbility;
    /// <summary>
    /// 1 leaves a knock-back as it is.
    /// </summary>
    public float knockedBackDisplacementMultiplier = 1, knockedBackDurationMultiplier = 1;
    public int skillSlot = 2;
    public ProgressMissionBasedOnDifficultyList missionConditionIdentifiersOnKilledByPlayer = new();

    /// <summary>
    /// Changes this set in place, so the same gain given twice counts twice. Fields without a
    /// counterpart here, such as staminaRecoverRate and skillSlot, keep their values.
    /// </summary>
    public void Contribute(CharacterAttributeContribution gain)
    {
        health += gain.health;
        mana += gain.mana;
        stamina += gain.stamina;

        // The two enhancements multiply each other, so either alone does nothing.
        rangedAttackDamage = (rangedAttackDamage + gain.baseRangedDamage + (gain.rangedDamage + gain.damage))
            * (1 + gain.enhancedRangedDamage * gain.enhancedDamage)
            + new Range(gain.minRangedDamage + gain.minDamage, gain.maxRangedDamage + gain.maxDamage);
        // The factor also covers the damage gathered so far, while this gain's minimum and maximum
        // are added unscaled. With 10 so far, 4 melee and 6 general damage, and enhancements of
        // 0.5 and 0.4, it is 20 * 1.2 = 24; a minimum of 1 and a maximum of 3 make that 25 to 27.
        meleeAttackDamage = (meleeAttackDamage + gain.baseMeleeDamage + (gain.meleeDamage + gain.damage))
            * (1 + gain.enhancedMeleeDamage * gain.enhancedDamage)
            + new Range(gain.minMeleeDamage + gain.minDamage, gain.maxMeleeDamage + gain.maxDamage);

        criticalHit += gain.criticalHit;
        moveSpeed += gain.moveSpeed;
        attackSpeed += gain.attackSpeed;
        armor += gain.armor;
        healthSteal += gain.healthSteal;
        manaSteal += gain.manaSteal;
        waterDamage += gain.waterDamage;
        fireDamage += gain.fireDamage;
        lightningDamage += gain.lightningDamage;
        waterResistance += gain.waterResistance;
        fireResistance += gain.fireResistance;
        lightningResistance += gain.lightningResistance;
        frostNova += gain.frostNova;
        fireNova += gain.fireNova;
        lightningNova += gain.lightingNova;
        freeze += gain.freeze;
        explosion += gain.explosion;
        chainLightning += gain.chainLightning;
    }

    /// <summary>Adds a piece of equipment, unless it is unknown or the character may not wear it.</summary>
    public void Contribute(TwkInventoryItemData characterInventoryItem, TwkInventoryItemData? equipment)
    {
        // An empty slot or an item of another type adds nothing.
        if (equipment is not { itemType: InventoryItemType.Equipment } worn) return;

        var item = GameItemDatabase.instance.GetItemByID<EquipmentItem>(worn.itemID);
        // The requirement is checked against the character's own inventory item, while the gain
        // depends on the level and variation of the worn piece.
        if (item != null && item.IsRequirementFulfilled(characterInventoryItem, strict: true))
            Contribute(item.GetContribution(worn.level, worn.equipmentVariationData));
    }

    /// <summary>A copy with the loadout's equipment added.</summary>
    public CharacterAttribute CreateCharacterAttribute(PlayerGameData playerGameData)
    {
        // Without the copy, each call would add the equipment to the base set again.
        var equipped = Copy();
        var character = playerGameData.characterInventoryItem;
        // The order of the pieces affects damage, since an enhancement multiplies what came before
        // it. From 10, a piece with +10 followed by one with a factor of 1.2 gives 24; the other
        // way round it gives 22.
        equipped.Contribute(character, playerGameData.rangedWeaponInventoryItem);
        equipped.Contribute(character, playerGameData.meleeWeaponInventoryItem);
        equipped.Contribute(character, playerGameData.headInventoryItem);
        equipped.Contribute(character, playerGameData.bodyInventoryItem);
        equipped.Contribute(character, playerGameData.ring1InventoryItem);
        equipped.Contribute(character, playerGameData.ring2InventoryItem);
        return equipped;
    }

    /// <summary>
    /// Works in place and keeps no record of applied nodes, so a second call adds them again. The
    /// nodes apply in the graph's order, not in the order in which they were unlocked.
    /// </summary>
    public void Upgrade(CharacterUpgradeGraph upgradeGraph, CharacterUpgradeState upgradeState)
    {
        foreach (var node in upgradeGraph.GetCharacterUpgradeNodes())
        {
            if (upgradeState.IsUpgraded(node.uniqueIdentifier)) Upgrade(node);
        }
    }

    public void Upgrade(CharacterUpgradeNode node)
    {
        // Each upgrade writes its own change into this set, so what a node may alter is decided
        // there.
        foreach (var upgrade in node.characterUpgradeAttributes) upgrade.Contribute(this);
    }

    /// <summary>
    /// A copy scaled for the stage, its difficulty and the size of the party; without a stage, this set.
    /// </summary>
    public CharacterAttribute CreateEnemyCharacterAttribute(GameStage? gameStage) => CreateEnemyCharacterAttribute(
        gameStage, GameNetworking.inOfflineMode ? 1 : GameManager.instance.OrNull()?.maxJoinedPlayersCount ?? 1);

    /// <inheritdoc cref="CreateEnemyCharacterAttribute(GameStage)"/>
    public CharacterAttribute CreateEnemyCharacterAttribute(GameStage? gameStage, int playerCount)
    {
        // This is the same object and not a copy, so a caller that changes the result changes the
        // base set.
        if (gameStage == null) return this;

        var enemy = Copy();
        // Party factors apply to health and damage only. They are looked up by party size, and the
        // last one serves all larger parties: with 1, 1.5 and 2, two players get 1.5 and five get
        // 2.
        enemy.Scale(
            gameStage.enemyHealthMultiplier * CoopFactor(gameStage.enemyHealthMultiplierForCoop, playerCount),
            gameStage.enemyDamageMultiplier * CoopFactor(gameStage.enemyDamageMultiplierForCoop, playerCount),
            gameStage.enemyArmorMultiplier, gameStage.enemyResistanceMultiplier);
        // The difficulty multiplies on top of the stage: 100 health with a stage factor of 1.5, a
        // party factor of 2 and a difficulty factor of 1.2 becomes 360.
        if (gameStage.difficulty.OrNull() is { } difficulty)
        {
            enemy.Scale(
                difficulty.enemyHealthMultiplier, difficulty.enemyDamageMultiplier,
                difficulty.enemyArmorMultiplier, difficulty.enemyResistanceMultiplier);
        }

        return enemy;
    }

    /// <summary>1 for a party of one, or when the stage has no factors for parties.</summary>
    static float CoopFactor(float[]? factors, int playerCount) =>
        playerCount < 2 || factors is not { Length: > 0 } ? 1 : factors[Math.Min(playerCount, factors.Length) - 1];

    /// <summary>
    /// A shallow copy: the numbers are separate, but the ability definitions and the mission
    /// condition list are shared, so a change inside that list shows in both sets.
    /// </summary>
    CharacterAttribute Copy() => (CharacterAttribute)MemberwiseClone();

    /// <summary>
    /// Each factor multiplies, so 1 changes nothing and 0 wipes the value out. Elemental damage
    /// follows the damage factor; mana, stamina, speeds and chances are not scaled.
    /// </summary>
    void Scale(float healthFactor, float damageFactor, float armorFactor, float resistanceFactor)
    {
        health *= healthFactor;
        rangedAttackDamage *= damageFactor;
        meleeAttackDamage *= damageFactor;
        waterDamage *= damageFactor;
        fireDamage *= damageFactor;
        lightningDamage *= damageFactor;
        armor *= armorFactor;
        waterResistance *= resistanceFactor;
        fireResistance *= resistanceFactor;
        lightningResistance *= resistanceFactor;
    }
}
