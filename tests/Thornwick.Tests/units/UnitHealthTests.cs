/*
 * Follows a unit's health through hits, death, respawn, invulnerability, healing and lifetime, and
 * then the spawn records that create units. Spawn gives a unit ready for use, while Create leaves
 * time to change it before its first frame, when its starting state is settled. Hits go through
 * the dealer, and Receive plays a network event from a chosen sender. Several tests run alone as
 * owner and master at once, so a request can be answered on the spot.
 */
using ZuGameClient;
using ZuNet;
using ZuUtility;

namespace Thornwick.Tests;

public sealed class UnitHealthTests : UnitTest
{
    /// <summary>
    /// Sender id of someone who is neither the local player nor present any more.
    /// </summary>
    const uint PlayerWhoLeft = 99;

    [Theory]
    [InlineData(99, 0, 1)]
    [InlineData(100, 0, 0)]
    [InlineData(100, 500, 50)]
    public void AHitIsSoftenedByArmourAndKillsWhenItReachesTheHealth(float damage, float armor, uint left)
    {
        var (dealer, victim) = (Spawn(), Spawn());
        victim.attributes.armor = armor;
        var changes = new List<int>();
        victim.GetUnitHealth().onHealthChanged += (_, change) => changes.Add(change);

        dealer.Hit(victim, damage);
        Assert.Equal(left, victim.healthLeft);
        // The cast comes first because an unsigned subtraction would wrap instead of giving -100.
        // One hit must report exactly one change.
        Assert.Equal([(int)left - 100], changes);
    }

    [Fact]
    public void ACharacterWithoutAttributesHasAHundredHealthAndTakesAHitWhole()
    {
        var victim = Create();
        victim.hasAttributes = false;
        RunFrames();

        var dealer = Spawn(Vector3.back);
        dealer.Hit(victim, 30);
        victim.GetUnitHealth().TakeDamage(
            dealer, new AoeAttackDef { damage = { baseDamageOrigin = 10 }, hasKnockBack = true }, null, 0, null);
        // 100 - 30 - 10: the area attack has to work without its optional arguments, even with
        // knock-back set.
        Assert.Equal(60u, victim.healthLeft);
    }

    // Hits on a character of 1000 health; the flinch comes once they add up to the drawn share of it.
    [Theory]
    [InlineData(0.6f, new[] { 300f, 300f }, false, new[] { 0, 1 })]
    [InlineData(0.65f, new[] { 300f, 300f, 100f }, false, new[] { 0, 0, 1 })]
    [InlineData(0.6f, new[] { 300f, 300f, 100f }, true, new[] { 0, 1, 2 })]
    public void AFlinchWaitsForTheDamageToAddUpAndIsOwedWhileTheAnimatorRefusesIt(
        float share, float[] hits, bool refused, int[] requests)
    {
        var victim = Create();
        // Set before the first frame, so that the unit starts with 1000 health.
        victim.attributes.health = 1000;
        ((CharacterHealth)victim.GetUnitHealth()).getHurtHealthAmount = new(share, share);
        var animator = victim.Get<StillAnimator>();
        animator.refusesGetHurt = refused;
        RunFrames();
        var dealer = Spawn(Vector3.back);

        var seen = new List<int>();
        // A share of 0.6 needs 600, reached by the second hit; 0.65 needs 650, reached only by the
        // third. When the animator refuses, the flinch stays owed, so the next hit asks again even
        // though it adds just 100.
        foreach (float damage in hits)
        {
            dealer.Hit(victim, damage);
            seen.Add(animator.getHurtRequests);
        }

        Assert.Equal(requests, seen);
    }

    [Fact]
    public void AUnitThatIsKilledByWhatAHitSetsOffDiesOnlyOnce()
    {
        var (dealer, victim) = (Spawn(), Spawn());
        var (health, deaths) = (victim.GetUnitHealth(), 0);
        health.onDie += _ => deaths++;
        // This deals lethal damage from inside the handling of the first hit, so death is reached
        // while that hit is still in progress.
        health.onTakeDamage += (_, _, _, _) => health.TakeAuthDamage(dealer, new Damage { baseDamage = 500 });

        dealer.Hit(victim, 10);
        Assert.Equal(1, deaths);
    }

    [Theory]
    [InlineData(40)]
    [InlineData(0)]
    public void HealthThatArrivesBeforeTheFirstFrameIsKeptEvenFromAMasterWhoHasLeft(uint cached)
    {
        var unit = Create();
        // With 0 the unit must stay dead: the first frame may not take it for unset and fill it up
        // to 100.
        Receive(unit, UnitHealthEvent.SynchronizeHealth, PlayerWhoLeft, payload => payload.WriteVarUInt32(cached));
        RunFrames(2);
        Assert.Equal(cached, unit.healthLeft);
    }

    [Fact]
    public void ASoloPlayerCanRespawnAgainAtOnceButNobodyElseCanAskForIt()
    {
        var unit = Spawn();
        var health = unit.GetUnitHealth();
        // Several lives show that a finished request leaves nothing behind that would block the
        // next one.
        for (int life = 0; life < 3; life++)
        {
            health.DieMaster(null);
            Receive(unit, UnitHealthEvent.RequestRespawn, PlayerWhoLeft);
            Assert.True(unit.IsDead());

            health.RequestRespawn();
            Assert.Equal(100u, health.health);
            RunSeconds(0.5f);
        }

        Assert.False(health.isRequestingRespawn);
    }

    [Fact]
    public void AnOwnerAsksTheSameMasterToBringItBackOnceHoweverLongItWaits()
    {
        var unit = Spawn();
        var health = unit.GetUnitHealth();
        int asked = 0;
        // The counter takes the place of the real handler, so the request stays unanswered and the
        // flag stays up until RespawnMaster is called directly.
        unit.networkObject.RegisterEventHandler(UnitHealthEvent.RequestRespawn, (_, _, _) => asked++);
        health.DieMaster(null);
        health.RequestRespawn();
        health.RequestRespawn();
        RunSeconds(3.5f);
        Assert.Equal((1, true), (asked, health.isRequestingRespawn));

        Assert.True(health.RespawnMaster());
        RunSeconds(3);
        Assert.Equal((1, false), (asked, health.isRequestingRespawn));
    }

    [Fact]
    public void InvulnerabilityLastsAsLongAsTheLatestSpellSaysAndCanBeCancelled()
    {
        var (dealer, victim) = (Spawn(), Spawn());
        var health = victim.GetUnitHealth();
        health.SetInvulnerableMaster(5);
        // The later call replaces the longer one, so protection ends after 1 s and the hit at 1.1
        // s counts. The last hit counts as well, because of the cancelling, which makes 80.
        health.SetInvulnerableMaster(1);
        dealer.Hit(victim, 10);
        Assert.Equal(100u, health.health);

        RunSeconds(1.1f);
        dealer.Hit(victim, 10);
        health.SetInvulnerableMaster(5);
        health.CancelInvulnerable();
        dealer.Hit(victim, 10);
        Assert.Equal(80u, health.health);
    }

    [Fact]
    public void StolenHealthIsRoundedToEvenAndStopsAtTheMaximum()
    {
        var (thief, victim) = (Spawn(), Spawn());
        thief.attributes.healthSteal = 0.5f;
        victim.Hit(thief, 10);
        thief.Hit(victim, 5);
        // The thief is at 90 and gains 5 * 0.5 = 2.5, rounded to 2. The next hit would give 30 but
        // stops at 100.
        Assert.Equal(92u, thief.healthLeft);
        thief.Hit(victim, 60);
        Assert.Equal(100u, thief.healthLeft);
    }

    [Fact]
    public void AUnitDiesWhenItsLifetimeIsOverAndIsClearedAwayFourSecondsLater()
    {
        var unit = Spawn();
        unit.GetUnitHealth().lifetime = 3;
        RunSeconds(2.9f);
        Assert.False(unit.IsDead());
        RunSeconds(4);
        Assert.True(unit != null && unit.IsDead());
        RunSeconds(0.3f);
        // Death at 3 s plus 4 s is 7 s, and the clock is now at 7.2 s. The variable still holds a
        // reference; the engine's own == reports a destroyed object as null.
        Assert.True(unit == null);
    }

    [Fact]
    public void ASpawnRecordReachesTheUnitAndOtherCreationDataIsLeftUnread()
    {
        var definition = new UnitSpawnDef { assetID = DummyID, spawnAnimation = "Base.Spawn" };
        Assert.True(definition.SpawnInternal(1, 2, 300, default, Quaternion.Identity, Vector3.One, "", null));
        var spawned = newest.Get<SpawnedUnit>();
        // The number 300 is written in groups of seven bits, low group first: 44 with the
        // continuation bit is 0xAC, then 2.
        Assert.Equal([3, 1, 2, 0xAC, 2], ((byte[])newest.networkObject.instantiationData![0])[..5]);
        Assert.Equal(
            (true, 300u, Vector3.One, "Base.Spawn"),
            (spawned.isSpawnedByCheckPointProcess, spawned.spawnID, spawned.destination, spawned.spawnAnimation));

        // No data, a wrong type, too many entries and a record that is too short must all leave
        // the unit unspawned without throwing.
        foreach (object[] odd in (object[][])[[], ["text"], [new byte[2], new byte[2]], [new byte[] { 1 }]])
            Assert.False(Create(creationData: odd).Get<SpawnedUnit>().isSpawned);

        // A pending spawn as a checkpoint process keeps it: the number, then the asset.
        var pending = new NetBuffer();
        pending.Write(new UnitSpawn(300, "Imp"));
        Assert.Equal([0xAC, 2], pending.bytes[..2].ToArray());
        Assert.Equal(new UnitSpawn(300, "Imp"), pending.ReadNetSerializable<UnitSpawn>());
    }

    [Fact]
    public void AUnitWhoseSpawnRecordDoesNotReadIsTakenAwayByThePeerThatControlsIt()
    {
        // Both lack a valid record, but only data that is present and unreadable leads to removal;
        // a unit without any stays.
        var (garbled, bare) = (Create(creationData: [new byte[] { 1 }]), Create());
        RunFrames(2);
        Assert.True(garbled == null);
        Assert.True(bare != null);
    }

    [Fact]
    public void ASpawnIsRefusedForAnUnknownAssetAndOutsideTheCheckpointThatItNeeds()
    {
        Assert.False(
            new UnitSpawnDef { assetID = DummyID, spawnOnlyInCheckPoint = true }.Spawn(
                default, Quaternion.Identity, null, null, null));
        Assert.False(new UnitSpawnDef { assetID = "Ghost" }.Spawn(default, Quaternion.Identity, null, null, null));
        AssertErrorLogged("Network asset [Ghost] is not defined");
        // Neither refusal may leave a half-made object behind.
        Assert.Empty(NetworkObject.FindAll());
    }
}
