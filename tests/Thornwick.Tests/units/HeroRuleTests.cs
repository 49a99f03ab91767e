/*
 * Covers separate rules around a hero: damage reduction, buffered presses, exclusive actions,
 * animator keyframes on the wire, spawn points and named regions. The timed tests act, let the
 * simulated clock run to just before or just after a limit, and then read the state. The keyframe
 * tests write to a buffer and read the same buffer back.
 */
using ZuEngine.Testing;
using ZuNet;

namespace Thornwick.Tests;

public sealed class HeroRuleTests : EngineTest
{
    /// <summary>
    /// Armour of 500 halves damage and -500 adds half. Fire resistance of 1.5 removes the fire part
    /// without going below zero, so the plain 10 remains. Resistance of -1 doubles fire to 200,
    /// which armour halves to 100. Halves round to even: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 500, 1, 0, 50)]
    [InlineData(100, 0, 500, 0, 0, 100)]
    [InlineData(100, 0, -500, 1, 0, 150)]
    [InlineData(10, 100, 0, 1, 1.5f, 10)]
    [InlineData(0, 100, 500, 1, -1, 100)]
    [InlineData(2.5f, 0, 0, 1, 0, 2)]
    [InlineData(3.5f, 0, 0, 1, 0, 4)]
    public void ArmourAndResistanceReduceDamage(
        float plain, float fire, float armor, float armorMultiplier, float fireResistance, uint expected) =>
        Assert.Equal(expected, CharacterFormula.CalculateDamage(
            new Damage(plain, 0, fire, 0),
            new CharacterAttribute { armor = armor, fireResistance = fireResistance },
            new CharacterStatus { armorMultiplier = armorMultiplier }));

    [Fact]
    public void APressIsForgottenAfterItsToleranceEvenInAPause()
    {
        var button = new PlayerButton(0.5f);
        Clock.timeScale = 0;
        button.Set();
        RunSeconds(0.4f);
        // A press while one is pending does not prolong it: the value is gone at 0.6 s, though 0.5
        // s from here would last until 0.9 s.
        button.Set();
        Assert.True(button.value);
        RunSeconds(0.2f);
        Assert.False(button.value);
    }

    [Fact]
    public void APressAfterOneThatLapsedUnreadLastsItsWholeTolerance()
    {
        var button = new PlayerButton(0.5f);
        button.Set();
        RunSeconds(0.6f);
        // The first press ended at 0.5 s, so this one starts afresh at 0.6 s and holds until 1.1
        // s; the check is at 1.0 s.
        button.Set();
        RunSeconds(0.4f);
        Assert.True(button.value);
    }

    [Fact]
    public void APendingActionBlocksTheOthersUntilItsDeadTimeIsUp()
    {
        var actions = new ActionManager();
        bool[] pending = [false, false];
        // The second registration of id 1 is refused with a log entry, and the first stays usable.
        foreach (int id in (int[])[0, 1, 1])
            actions.Register(id, () => pending[id] = true, () => pending[id] = false, () => pending[id]);
        Assert.Contains("The id of action must be unique!", log);

        Assert.False(actions.TakeAction(7));
        Assert.True(actions.TakeAction(0));
        RunSeconds(0.9f);
        actions.Refresh();
        Assert.False(actions.TakeAction(1));

        RunSeconds(0.2f);
        // The block is still there at 0.9 s and gone at 1.1 s. Releasing action 0 also runs its
        // reset callback, which is why its pending flag is false below.
        actions.Refresh();
        Assert.True(actions.TakeAction(1));
        Assert.Equal([false, true], pending);

        // A withdrawn action no longer blocks the others, nor can it be taken.
        Assert.True(actions.Deregister(1));
        Assert.False(actions.Deregister(1));
        Assert.True(actions.TakeAction(0));
        actions.DeregisterAll();
        Assert.False(actions.ActionHasBeenTaken());
        Assert.False(actions.TakeAction(0));
    }

    /// <summary>
    /// Full speed without aiming is the rest state and takes one byte; each departure from it adds
    /// bytes. The direction loses precision in packing, hence the tolerance.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0, 0, 0, "10")]
    [InlineData(0.5f, false, 0, 0, 0, "0032")]
    [InlineData(1, true, 0, 1, 0, "12007C")]
    [InlineData(1, true, -1, 0, 0, "125AF801")]
    public void AHerosKeyframeSendsOnlyWhatDiffersFromRest(
        float speed, bool isAiming, float x, float y, float z, string bytes)
    {
        var (buffer, read) = (new NetBuffer(), new PlayerCharacterAnimatorSyncKeyframe());
        new PlayerCharacterAnimatorSyncKeyframe { speed = speed, isAiming = isAiming, aimDirection = new(x, y, z) }
            .Serialize(buffer);
        read.Deserialize(buffer);

        Assert.Equal(bytes, Convert.ToHexString(buffer.bytes));
        Assert.Equal((speed, isAiming), (read.speed, read.isAiming));
        AssertNear(new(x, y, z), read.aimDirection, 0.02f);
    }

    [Fact]
    public void AMobsKeyframeCarriesItsTurn()
    {
        var (buffer, read) = (new NetBuffer(), new MobCharacterAnimatorSyncKeyframe());
        new MobCharacterAnimatorSyncKeyframe { speed = 1, isTurning = true, turnAngle = -90 }.Serialize(buffer);
        read.Deserialize(buffer);

        Assert.Equal((3, 6), (buffer.lengthBytes, buffer.bytes[0]));
        Assert.Equal((1, -90), (read.speed, read.turnAngle));
    }

    [Fact]
    public void AHeroKnowsNoMeleeAttackThatAPeerMayName() =>
        Assert.False(new GeneralPlayerMotor().GetMeleeAttackDefinition(0, out _));

    [Fact]
    public void ARandomProviderRestsItsPointsAndKeepsTeamsApart()
    {
        Transform Points(params float[] places)
        {
            var parent = new Entity("Points").transform;
            foreach (float x in places) TransformUtility.CreateTransform("Point", parent).position = Vector3.right * x;
            return parent;
        }

        var provider = new Entity("Spawns")
            .Add(new RandomSpawnPointProvider { neutralSpawnPoints = Points(1, 2, 3), teamBSpawnPoints = Points(9) });
        float Next(uint team)
        {
            provider.GetSpawnPoint(team, out var position, out _);
            return position.X;
        }

        // Three draws yield three different points, since a used one rests. The order is random,
        // so the result is sorted. Teams 0, 1 and 3 share the neutral points here.
        Assert.Equal([1, 2, 3], new[] { Next(0), Next(1), Next(3) }.Order());
        // With a single point, team 2 gets it again although it was just used.
        Assert.Equal([9, 9], new[] { Next(2), Next(2) });
        Assert.Same(provider, SpawnPointProvider.active);
    }

    [Fact]
    public void TheFirstRegionOfANameHoldsItWhileItIsEnabled()
    {
        var first = new Entity("First").Add(new Region { identifier = "Well" });
        new Entity("Second").Add(new Region { identifier = "Well" });
        Assert.Same(first, Region.GetRegion("Well"));

        // The name becomes free, but the second region does not move up to take it.
        first.enabled = false;
        Assert.Null(Region.GetRegion("Well"));
    }

    [Fact]
    public void ASpawnPointSunkInTheFloorIsLiftedOut()
    {
        new Entity("Floor").Add(new BoxCollider { center = Vector3.up * 0.2f, size = new(4, 1, 4) });
        RunFrames();
        new Entity("Spawn").Add<SpawnPointProvider>().GetSpawnPoint(0, out var position, out _);
        // The floor's top is at 0.2 + 0.5 = 0.7, and the point ends 0.1 above it.
        AssertNear(Vector3.up * 0.8f, position);
    }
}
