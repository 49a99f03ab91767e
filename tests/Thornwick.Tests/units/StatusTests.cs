/*
 * Follows status effects from their source to the unit they change. A
 * CharacterStatusModifierSource creates a modifier from caster, target and ability setup; Inflict
 * raises it on the unit locally, while Receive delivers a serialized one as a network event from a
 * peer. The tests then run frames, because the combined status is read from the unit afterwards.
 * Event ids for effects are 64 plus the id of the effect's identifier.
 */
using ObjectPooling;
using ZuGameClient;
using ZuNet;

namespace Thornwick.Tests;

public sealed class StatusTests : UnitTest
{
    /// <summary>
    /// Of two slows the stronger counts, of two boosts the higher, and a boost beats a slow. At 1.8
    /// s the second effect's own second is over, yet its value still holds; the merged effect ends
    /// at 2 s.
    /// </summary>
    [Theory]
    [InlineData(0.7f, 0.5f, 0.5f)]
    [InlineData(1.2f, 1.5f, 1.5f)]
    [InlineData(1.2f, 0.5f, 1.2f)]
    public void EffectsOfOneKindMergeAndLastUntilTheLaterEnd(float first, float second, float merged)
    {
        var unit = Spawn();
        Inflict(unit, new() { speedMultiplier = first, duration = 2 });
        Inflict(unit, new() { speedMultiplier = second, duration = 1 });
        RunSeconds(1.8f);
        Assert.Equal(merged, unit.GetCharacterStatus().speed);
        RunSeconds(0.3f);
        Assert.Equal(1, unit.GetCharacterStatus().speed);
    }

    /// <summary>
    /// Resistance of 0.4 cuts a slow of 0.5 to 0.3, giving 0.7, and above 1 it cancels the slow.
    /// Strength divides a slow's multiplier, 0.5 / 2 = 0.25, and multiplies a boost, 1.5 * 2 = 3,
    /// which resistance leaves alone.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.4f, 1, 0.7f)]
    [InlineData(0.3f, 1.5f, 2, 1)]
    [InlineData(0.5f, 0, 2, 0.25f)]
    [InlineData(1.5f, 0.4f, 2, 3)]
    public void ResistanceWeakensASlowAndASkillsLevelStrengthensAnyEffect(
        float speed, float resistance, float strength, float expected)
    {
        var unit = Spawn();
        unit.attributes.fireResistance = resistance;
        var source = new CharacterStatusModifierSource { elementalType = ElementalType.Fire, speedMultiplier = speed };
        var setup = new PlayerAbilitySetup { abilityModifier = { statusEffectMultiplier = strength } };
        Assert.Equal(expected, source.Create(unit, unit, setup, 1).speedMultiplier, 1e-5f);
    }

    [Fact]
    public void AnEffectFromAndOnACharacterWithoutAttributesMeetsNoResistanceAndBurnsForNothing()
    {
        var unit = Spawn();
        unit.hasAttributes = false;
        var source = new CharacterStatusModifierSource
        {
            elementalType = ElementalType.Fire,
            speedMultiplier = 0.5f,
            damageOverTime = { baseDamageOrigin = 10 },
        };
        var modifier = source.Create(unit, unit, null, 1);
        Assert.Equal(0.5f, modifier.speedMultiplier);
        Assert.False(modifier.HasDamageOverTime());
    }

    [Fact]
    public void ABurnDealsHalfItsRateTwiceASecondUntilItEnds()
    {
        var unit = Spawn();
        var ticks = new List<uint>();
        unit.GetUnitHealth().onTakeAuthDamage += (_, damage) => ticks.Add(damage);
        Inflict(unit, new()
        {
            duration = 2,
            damageOverTime = { elementalDamageType = ElementalDamageType.Fire, elementalDamageOrigin = 10 },
        });
        // Two seconds hold four half-second ticks of 5, but the last may coincide with the end, so
        // three are accepted too. The longer run shows that none follow.
        RunSeconds(5);
        Assert.InRange(ticks.Count, 3, 4);
        Assert.All(ticks, damage => Assert.Equal(5u, damage));
    }

    [Fact]
    public void OnlyWhatAnEffectChangesGoesOnTheWire()
    {
        var wire = new NetBuffer();
        new CharacterStatusModifier { speedMultiplier = 1, baseDamageMultiplier = 1, armorMultiplier = 2, endTime = 8 }
            .Serialize(wire);
        // One flag byte marks the armour multiplier, followed by its value and the end time.
        // Multipliers of 1 are neutral and not sent, so the reader has to fill them in.
        Assert.Equal([0b100, .. BitConverter.GetBytes(2f), .. BitConverter.GetBytes(8f)], wire.bytes[..9].ToArray());

        var read = new CharacterStatusModifier();
        read.Deserialize(wire);
        Assert.Equal(
            (1, 2, 8, null, 0),
            (read.speedMultiplier, read.armorMultiplier, read.endTime, read.caster, wire.remainingBits));
    }

    [Fact]
    public void AnEffectThatNoPeerMakesIsRefusedAndChangesNothing()
    {
        // One case each for a value that is not a number, a negative multiplier, an endless
        // duration and a garbled burn.
        CharacterStatusModifier[] garbled =
        [
            new() { speedMultiplier = float.NaN, endTime = 8 },
            new() { speedMultiplier = 1, baseDamageMultiplier = 1, armorMultiplier = -2, endTime = 8 },
            new() { speedMultiplier = 0.5f, endTime = float.PositiveInfinity },
            new() { damageOverTime = new(float.NaN, 0, 0, 0), endTime = 8 },
        ];
        var unit = Spawn();
        foreach (var modifier in garbled)
        {
            Assert.Throws<InvalidDataException>(() =>
                Receive(unit, 64 + curse.id, senderID: 1, modifier.Serialize));
        }

        RunFrames();
        Assert.Equal(1, unit.GetCharacterStatus().speed);
    }

    [Theory]
    [InlineData(60, false)]
    [InlineData(7200, true)] // Finite, but far longer than any effect: it would last until death.
    public void AReceivedEffectIsRefusedIfItWouldOutlastTheLongestEffect(float seconds, bool isRefused)
    {
        var unit = Spawn();
        Receive(unit, 64 + curse.id, senderID: 1, new CharacterStatusModifier
        {
            speedMultiplier = 0.5f,
            baseDamageMultiplier = 1,
            armorMultiplier = 1,
            endTime = GameNetworking.serverTime + seconds,
        }.Serialize);
        RunFrames();
        Assert.Equal(isRefused ? 1 : 0.5f, unit.GetCharacterStatus().speed);
        // Unlike a garbled effect, an overlong one does not throw; it is logged and dropped.
        Assert.Equal(isRefused, log.Any(line => line.Contains("came to")));
    }

    [Fact]
    public void AnEffectThatALateJoinerHearsOfBeforeTheFirstFrameShowsOnTheModel()
    {
        var overlay = Entity.Dormant("Cursed");
        overlay.Add(new StatusModifierVFX { material = new("Effects/Overlay") { name = "Cursed" } });
        var entry = new PoolObjectTemplate("Cursed") { data = { template = overlay } };
        // The pool and the effect's name must be ready before the effect arrives, or there is no
        // overlay to show.
        PoolManager.Initialize([new("Cursed") { poolObjectTemplates = [entry] }], false, allowSpawnedByTemplate: false);
        curse.statusModifierVFXObject = new("Cursed");

        var unit = Create();
        // Kept inactive until it hangs under the unit, so that the handler starts with its parent
        // in place.
        var skin = new Entity("Skin") { isActive = false };
        var renderer = skin.Add(new MeshRenderer { material = new("Lit") });
        skin.Add<StatusMaterialHandler>();
        skin.transform.SetParent(unit.transform, keepWorldPose: false);
        skin.isActive = true;
        Receive(unit, 64 + curse.id, senderID: 1, new CharacterStatusModifier
        {
            speedMultiplier = 0.5f,
            baseDamageMultiplier = 1,
            armorMultiplier = 1,
            endTime = GameNetworking.serverTime + 60,
        }.Serialize);

        RunFrames(2);
        // The overlay is added behind the model's own material, not put in its place.
        Assert.Equal(["Lit", "Cursed"], renderer.materials.Select(material => material.name));
    }

    void Inflict(Dummy unit, CharacterStatusModifierSource source)
    {
        // Every source gets the same identifier, which makes all effects inflicted in a test one
        // kind that merges. The unit is both caster and target.
        source.identifier = curse;
        unit.GetCharacterStatusManager().RaiseCharacterStatusModifier(source.Create(unit, unit, null, 1));
    }
}
