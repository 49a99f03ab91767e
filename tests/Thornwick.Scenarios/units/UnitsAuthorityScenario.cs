/*
 * Runs the same steps on two peers at once and checks that they agree about one enemy, its blows,
 * its death and the missions. Each peer takes its side by isMaster: the guest summons, forges and
 * shoots, while the master stands far off and later lets a mob expire. Meet and Shared hold the
 * peers together, so both have to reach the same calls in the same order.
 */
using Thornwick.Authoring;
using Thornwick.Utils;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;

namespace Thornwick.Scenarios;

/// <summary>The master runs the enemies and rules over health; the guest sees it all, and cannot overrule it.</summary>
public sealed class UnitsAuthorityScenario : EnemyScenario
{
    public override int peerCount => 2;

    static bool isMaster => GameNetworking.IsMasterPlayer(0);

    /// <summary>
    /// Single throws unless exactly one enemy is there, so it is of use only between a spawn and
    /// the removal of that mob.
    /// </summary>
    static MobCharacter enemy => (MobCharacter)Bot.enemies.Single();

    protected override void Play()
    {
        Step("Both heroes arrive, and part", () =>
        {
            EnterArenaTogether();
            // This puts the heroes about 25.5 m apart, so the Thornling summoned near the guest
            // strikes the guest, and the respawn check below has a distance to lose.
            Reset(isMaster ? new(-18, 0, -18) : default);
            Meet("parted");
        });
        Step("The guest sees a Thornling's wind-up, and both see the wound", () =>
        {
            if (!isMaster) Summon(Thornling, 8 * Vector3.forward);
            WaitUntil(() => Bot.enemies.Any() && IsAt(enemy, "Lunge", 0.3f));
            var victim = isMaster ? otherHero : hero;
            ExpectEqual(victim.health.GetMaxHealth(), victim.health.health);
            WaitUntil(() => victim.health.health < victim.health.GetMaxHealth());
            Share($"health {peer}", $"{victim.health.health}");
            ExpectEqual(Shared("health 0"), Shared("health 1"));
            // Each peer records the hits on its own hero, so the guest has one and the master
            // none.
            ExpectEqual(isMaster ? 0 : 1, hits.Count);
        });
        Step("It is tougher against two", () => ExpectNear(
            enemy.Get<MobCharacterAttributeProvider>().characterAttributeItem.GetItem()!.characterAttribute.health
            * arena.enemyHealthMultiplierForCoop[1], enemy.health.GetMaxHealth(), 1));
        Step("The guest can neither set health, nor kill, nor move anybody by a respawn", () =>
        {
            if (!isMaster)
            {
                Forge(enemy, UnitHealthEvent.SynchronizeHealth, payload => payload.WriteVarUInt32(1));
                Forge(enemy, UnitHealthEvent.Die, payload => payload.WriteUnitID(hero));
                // Had it been obeyed, the master's hero would stand at the origin beside the
                // guest, and the distance below would fall under 20.
                Forge(otherHero, UnitHealthEvent.Respawn, payload =>
                {
                    payload.Write(Vector3.Zero);
                    payload.Write(Quaternion.Identity);
                });
            }

            // The master must not look before the events are sent; the half second after gives
            // them time to arrive.
            Meet("forged");
            RunSeconds(0.5f);
            ExpectEqual(enemy.health.GetMaxHealth(), enemy.health.health);
            Expect(DistanceTo(otherHero) > 20);
        });
        Step("The guest's shots kill it on both screens", () =>
        {
            // Kept in a local because the enemy property throws once the mob is gone.
            var (thornling, deaths) = (enemy, 0);
            thornling.health.onDie += _ => deaths++;
            // Both peers have to be subscribed before the first shot, or a death could go
            // uncounted.
            Meet("counting");
            if (!isMaster) Expect(bot.ClearEnemies());
            WaitUntil(() => thornling == null);
            ExpectEqual(1, deaths);
        });
        Step("The kill counts for the missions of both", () =>
        {
            Expect(MissionProgressionManager.SubmitProgressions());
            ExpectEqual(1u, KillsCounted());
            Meet("done");
        });
        Step("A Thornling whose time runs out falls to no one, and counts for neither", () =>
        {
            // The master ends it by itself, and the guest hears of a death without a killer.
            if (isMaster) Summon(Thornling, 8 * Vector3.forward).health.lifetime = 3;
            // Waits for the mob to appear first; otherwise the next wait would be over at once.
            WaitUntil(() => Bot.enemies.Any());
            WaitUntil(() => !Bot.enemies.Any());
            Expect(MissionProgressionManager.SubmitProgressions());
            ExpectEqual(1u, KillsCounted());
            Meet("expired");
        });
    }

    uint KillsCounted()
    {
        var missions = Request<AvailableGameMissionsAndStates>(
            done => TwkNetworking.Progression.GetAvailableGameMissionsAndStates((_, states) => done(states)));
        // Takes the highest progress among the kill conditions, or 0 when there are none.
        return missions.gameMissionStates.SelectMany(mission => mission.conditionStates)
            .Where(condition => condition.conditionIdentifierHashCode == Deeds.KillEnemy.StringHashCode())
            .Select(condition => condition.progression).DefaultIfEmpty().Max();
    }

    static void Forge(Unit unit, uint eventCode, Action<NetBuffer> write)
    {
        // The payload goes into the buffer of the raised event, so it has to be written before
        // Send.
        var forged = unit.networkObject.RaiseEvent(eventCode, EventTarget.Others);
        write(forged.netBuffer);
        forged.Send();
    }
}
