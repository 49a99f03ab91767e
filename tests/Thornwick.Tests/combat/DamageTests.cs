/*
 * Pins down the arithmetic of damage, the direction of knock-back, the size of the wire records
 * and the text of ability descriptions. Most tests call a definition directly with made-up
 * attributes and compare exact results, without casting anything. Only the tests that need a
 * position or a dealer in the world use the caster and spawned units.
 */
using ZuUtility;

namespace Thornwick.Tests;

public sealed class DamageTests : CombatTest
{
    static readonly CharacterAttribute dealer =
        new() { rangedAttackDamage = new(10, 20), meleeAttackDamage = new(4, 6) };

    /// <summary>
    /// The result is (origin + weapon damage * multiplier) * status. Ranged at level 0.5 takes 15
    /// from the range 10 to 20: (2 + 15 * 1.5) * 2 = 49. Level 1.7 is held at the top of the range:
    /// (2 + 20 * 1.5) * 2 = 64. With None even the origin is dropped.
    /// </summary>
    [Theory]
    [InlineData(BaseDamageType.Ranged, 0.5f, 49)]
    [InlineData(BaseDamageType.Ranged, 1.7f, 64)]
    [InlineData(BaseDamageType.RangedMin, 1, 34)]
    [InlineData(BaseDamageType.Melee, 0.5f, 19)]
    [InlineData(BaseDamageType.MeleeMax, 0, 22)]
    [InlineData(BaseDamageType.None, 0.5f, 0)]
    public void PhysicalDamageFollowsTheWeaponAndTheStatus(BaseDamageType type, float level, float expected)
    {
        var source = new DamageSource { baseDamageType = type, baseDamageOrigin = 2, baseDamageMultiplier = 1.5f };
        Assert.Equal(
            new Damage(expected, 0, 0, 0), source.CreateDamage(dealer, new() { baseDamageMultiplier = 2 }, level));
    }

    /// <summary>
    /// Each chosen element gets 1 + attribute * 2 + 10 * 0.5, where 10 is the least weapon damage.
    /// Major with water and fire tied at 5 picks water: 1 + 10 + 5 = 16. Minor with fire and
    /// lightning tied at 2 picks fire: 1 + 4 + 5 = 10. The status of 0.5 halves none of them.
    /// </summary>
    [Theory]
    [InlineData(ElementalDamageType.Major, 5, 5, 3, 16, 0, 0)]
    [InlineData(ElementalDamageType.Minor, 3, 2, 2, 0, 10, 0)]
    [InlineData(ElementalDamageType.Lightning, 9, 9, 1, 0, 0, 8)]
    [InlineData(ElementalDamageType.All, 0, 1, 2, 6, 8, 10)]
    public void ElementsAreChosenByTheDealerAndIgnoreTheStatus(
        ElementalDamageType type, float water, float fire, float lightning, float toWater, float toFire,
        float toLightning)
    {
        var source = new DamageSource
        {
            baseDamageType = BaseDamageType.RangedMin,
            elementalDamageType = type,
            elementalDamageOrigin = 1,
            elementalDamageMultiplier = 2,
            elementalDamageMultiplierForWeapon = 0.5f,
        };
        var attributes = new CharacterAttribute
        {
            rangedAttackDamage = new(10, 20),
            waterDamage = water,
            fireDamage = fire,
            lightningDamage = lightning,
        };
        var damage = source.CreateDamage(attributes, new() { baseDamageMultiplier = 0.5f }, 0);
        Assert.Equal(new Damage(0, toWater, toFire, toLightning), damage);
    }

    [Fact]
    public void AnElementSumsItsFlatThenItsAttributeThenItsWeaponShare()
    {
        // Summed in another order these figures come to 31.220001, and peers must agree to the last bit.
        var source = new DamageSource
        {
            baseDamageType = BaseDamageType.RangedMin,
            elementalDamageType = ElementalDamageType.Fire,
            elementalDamageOrigin = 5,
            elementalDamageMultiplier = 3,
            elementalDamageMultiplierForWeapon = 0.2f,
        };
        // The terms are 5, then 7.5 * 3 = 22.5, then 18.6 * 0.2 = 3.72. The comparison has no
        // tolerance, so a reordered sum fails.
        var attributes = new CharacterAttribute { rangedAttackDamage = new(18.6f, 20), fireDamage = 7.5f };
        Assert.Equal(31.219999f, source.CreateDamage(attributes, new(), 0).fireDamage);
    }

    /// <summary>
    /// At index 0 fire is 4 * 2 * 1.5 = 12 and physical 10 * 2 * 1.5 = 30, of which half is left at
    /// distance 30. Index 1 raises both by another half, to 18 and 45. At distance 80 the physical
    /// part has fallen to the modifier of 0.25, which gives 11.25.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 30, 12)]
    [InlineData(30, 0, 15, 12)]
    [InlineData(80, 1, 11.25f, 18)]
    public void OnlyThePhysicalPartOfAProjectileFallsOff(float distance, int damageIndex, float physical, float fire)
    {
        var def = new ProjectileDef
        {
            damageDropOffModifier = 0.25f,
            damage = { elementalDamageType = ElementalDamageType.Fire, elementalDamageOrigin = 4 },
        };
        var setup = new PlayerAbilitySetup { abilityModifier = { damageMultiplier = 2 } };
        Assert.Equal(new Damage(physical, 0, fire, 0),
            def.GetDamage(caster, Spawn(0, distance), 0, null, damageIndex, setup, 1.5f));
    }

    [Fact]
    public void AnAreaPushesOutwardsAndABeamAlongItself()
    {
        var (victim, hit) = (Spawn(3, 0), new DamageInfo(new(0, 5, 0), new(0, 1, 1)));
        Assert.False(new AoeAttackDef().GetKnockBack(caster, victim, hit, out _, out _));

        // The area pushes along X, from the hit point at 0 towards the victim at 3, and ignores
        // the 5 units of height between them. The beam pushes along the hit's own direction (0, 1,
        // 1) with the vertical part removed.
        new AoeAttackDef { hasKnockBack = true }.GetKnockBack(caster, victim, hit, out var push, out _);
        AssertNear(new(4, 0, 0), push);
        new BeamAttackDef { hasKnockBack = true }.GetKnockBack(caster, victim, hit, out push, out _);
        AssertNear(new(0, 0, 1), push);
    }

    [Fact]
    public void TheWireRecordsAreBareFloats()
    {
        var (damage, hit) = (new Damage(1, 2, 3, 4), new DamageInfo(new(1, 2, 3), new(4, 5, 6)));
        // Four floats make 16 bytes and six make 24, which leaves no room for a header or padding.
        Assert.Equal((16, 24), (damage.ToBytes().Length, hit.ToBytes().Length));
        Assert.Equal((damage, hit), (damage.ToBytes().FromBytes<Damage>(), hit.ToBytes().FromBytes<DamageInfo>()));
    }

    [Fact]
    public void AnUpgradeDescriptionShowsOnlyWhatChanges()
    {
        var slow = new CharacterStatusModifierSource { initialized = true, duration = 2, speedMultiplier = 0.8f };
        var area = new AoeAttackCastingAbilityDef { aoeAttackDef = new() { statusModifierSources = [slow] } };
        var skill = new PlayerAbilityDef
        {
            descriptionKey = "%radius% %speed_mlp_delta% %status_duration% %heal% %radius%",
            setups =
            [
                new() { abilities = [area] },
                new() { abilities = [area], abilityModifier = { statusDurationMultiplier = 1.5f } },
                new() { abilities = [new TeleportToTargetAbilityDef()] },
            ],
        };
        // Only the status duration differs between the two setups, 2 s against 2 * 1.5 = 3 s, so
        // it alone shows both values. A placeholder that occurs twice is filled twice.
        Assert.Equal("2m 80% 2s (to) 3s 0% 2m", skill.GetAbilityUpgradeDescription(0, 1, 1, 1));
        // Asking for 7 when there are three setups must still give text, with zeros for the
        // values.
        Assert.Equal("0m 0% 0s 0% 0m", skill.GetAbilityUpgradeDescription(1, 1, 7, 1));
    }

    [Fact]
    public void AStatGeneratorFillsItsKeyFromTheSetupBeforeThePlaceholders()
    {
        var area = new AoeAttackCastingAbilityDef { aoeAttackDef = new() { damageRadius = 3 } };
        area.AddStatDescGenerator("%cost%", _ => "%radius%");
        area.AddStatDescGenerator("%cost%", setup => $"{setup?.manaCost} mana");
        var skill = new PlayerAbilityDef
        {
            descriptionKey = "%cost% in %radius%, %cost%",
            setups = [new() { abilities = [area], manaCost = 300 }, new() { abilities = [area], manaCost = 200 }],
        };
        // The second generator replaces the first under the same key; had the first been used, its
        // %radius% would have become 3m. Generators belong to one definition, so the fresh one
        // below leaves %cost% as it stands.
        Assert.Equal("300 mana in 3m, 300 mana", skill.GetAbilityUpgradeDescription(0, 1, 1, 1));
        Assert.Equal("%cost% 3m", new AoeAttackCastingAbilityDef { aoeAttackDef = new() { damageRadius = 3 } }
            .FillAbilityDescription("%cost% %radius%", null, 1, null, 1));
    }
}
