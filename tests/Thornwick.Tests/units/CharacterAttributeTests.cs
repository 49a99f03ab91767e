/*
 * Checks the arithmetic by which equipment, upgrades and stage settings change a character's
 * attributes. Each test starts from the same base set, since xUnit builds a new instance per case,
 * and either contributes to it in place or derives an enemy from it.
 */
using Thornwick.Data;
using static Thornwick.Data.CharacterAttributeType;

namespace Thornwick.Tests;

public sealed class CharacterAttributeTests : EngineTest
{
    readonly CharacterAttribute set =
        new() { health = 100, armor = 200, rangedAttackDamage = new(10, 20), meleeAttackDamage = new(30, 40) };

    /// <summary>
    /// The flat bonuses make the ranged damage 15 to 25. The factor is 1 + 0.5 * enhanced, so 1.5
    /// gives 22.5 to 37.5, and only then are 1 and 3 added to the ends.
    /// </summary>
    [Theory]
    [InlineData(0, 16, 28)]
    [InlineData(1, 23.5f, 40.5f)]
    public void EquipmentsTwoEnhancementsMultiplyEachOtherAndSpareTheBounds(float enhanced, float min, float max)
    {
        set.Contribute(new()
        {
            baseRangedDamage = new(2, 2),
            damage = 3,
            enhancedRangedDamage = 0.5f,
            enhancedDamage = enhanced,
            minDamage = 1,
            maxRangedDamage = 3,
        });
        Assert.Equal((new Range(min, max), new Range(34, 43)), (set.rangedAttackDamage, set.meleeAttackDamage));
    }

    /// <summary>
    /// A slot value loses its fraction: -1.9 counts as -1 and leaves 1 of 2 slots.
    /// </summary>
    [Theory]
    [InlineData(EnhancedDamage, 0.5f, 30, 45, 200, 2)]
    [InlineData(EnhancedRangedDamage, 0.5f, 30, 30, 200, 2)]
    [InlineData(MinDamage, 4, 20, 34, 200, 2)]
    [InlineData(CharacterAttributeType.Damage, 4, 24, 34, 200, 2)]
    [InlineData(EnhancedArmor, 0.5f, 20, 30, 300, 2)]
    [InlineData(SkillSlot, -1.9f, 20, 30, 200, 1)]
    public void AnUpgradeChangesOnlyWhatItNames(
        CharacterAttributeType type, float value, float rangedMax, float meleeMin, float armor, int slots)
    {
        new CharacterUpgradeAttribute(type, value).Contribute(set);
        Assert.Equal(
            (rangedMax, meleeMin, armor, slots),
            (set.rangedAttackDamage.max, set.meleeAttackDamage.min, set.armor, set.skillSlot));
    }

    /// <summary>
    /// 100 * 2 * 3 = 600 for one player, who ignores the 9. Two players use 1.5, and five fall back
    /// on the last entry, 2. A null or empty damage list adds no factor.
    /// </summary>
    [Theory]
    [InlineData(1, 600, false)]
    [InlineData(2, 900, false)]
    [InlineData(5, 1200, false)]
    [InlineData(5, 1200, true)]
    public void AnEnemyIsScaledByStageDifficultyAndPartyAndItsDesignIsLeftAlone(
        int players, float health, bool noDamageFactorsForParties)
    {
        var stage = new GameStage
        {
            enemyHealthMultiplier = 2,
            enemyHealthMultiplierForCoop = [9, 1.5f, 2],
            enemyDamageMultiplierForCoop = noDamageFactorsForParties ? null! : [],
            difficulty = new() { enemyHealthMultiplier = 3, enemyDamageMultiplier = 2 },
        };
        var enemy = set.CreateEnemyCharacterAttribute(stage, players);
        Assert.Equal((health, new Range(60, 80), 100), (enemy.health, enemy.meleeAttackDamage, set.health));
    }
}
