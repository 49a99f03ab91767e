/*
 * Runs the same steps on two peers, which take their parts by isMaster: the master spawns the
 * enemies, wounds the guest and creates the drop, while the other peer casts each card. Meet keeps
 * the two in step, and Share and Shared let either compare its own counts with the other's. After
 * the arrival each card takes two steps, the cast and its aftermath, with hits cleared in between
 * cards so that it counts one card alone.
 */
using ZuGameClient;

namespace Thornwick.Scenarios;

/// <summary>
/// The peer that is not the master plays every card: both see it, and both count each hit once.
/// </summary>
public sealed class CombatTogetherScenario : RangeScenario
{
    Unit[] dummies = [];

    public override int peerCount => 2;

    static bool isMaster => GameNetworking.IsMasterPlayer(0);
    /// <summary>
    /// Names the same player on both peers, the one who is not the master, so shared checks read
    /// alike on either side.
    /// </summary>
    static Player guest => isMaster ? otherHero : hero;

    protected override void Play()
    {
        Step("Both arrive at the range", () =>
        {
            EnterArenaTogether();
            PlaceHero(isMaster ? new(-4, 0, 0) : Vector3.Zero);
            if (isMaster) dummies = SpawnDummies(marks);
            Meet("spawned");
            WaitUntil(() => Bot.enemies.Count() == marks.Length);
            // This peer spawns nothing, so it prepares the enemies it sees; the wait above must
            // come first, or a late enemy would go without a hit counter.
            if (!isMaster) dummies = [.. Bot.enemies.Select(MakeDummy)];
        });
        foreach (var trial in CardTrial.all) PlayCard(trial);
        Step("Of two who reach a drop together, one gets it", () =>
        {
            // With both heroes at zero, the sum below is the drop alone: 250 + 0 passes, while a
            // drop given to both would make 500.
            hero.health.ReduceMana(hero.health.mana);
            PlaceHero(new(isMaster ? -0.5f : 0.5f, 0, -8));
            Meet("in place");
            var drop = DropDatabase.instance.GetItemsOfType<ManaDrop>()[0];
            if (isMaster) DropManager.instance!.CreateDrop(drop, new(0, 0, -8), dummies[0].GetTeamID());
            RunSeconds(1.5f);
            Share($"mana {peer}", $"{hero.health.mana}");
            ExpectEqual(250, int.Parse(Shared("mana 0")) + int.Parse(Shared("mana 1")));
        });
    }

    void PlayCard(CardTrial trial)
    {
        bool heals = trial.payload == typeof(AoeHealController);
        uint healthBefore = 0;
        Step(trial.card, () =>
        {
            if (!isMaster && hero.GetPosition().flat.Length() > 0.1f) PlaceHero(Vector3.Zero);
            if (heals && isMaster) Wound(guest, dummies[0]);
            // The master deals the wound, so the other peer has to wait until it sees it;
            // healthBefore would otherwise be read too early.
            WaitUntil(() => !heals || guest.health.health < guest.health.GetMaxHealth());
            healthBefore = guest.health.health;
            hits.Clear();
            // The lookout starts before the cast, so an effect that is gone again quickly still
            // counts as shown.
            var shown = LookOutFor(() => trial.isShown);
            Meet($"ready for {trial.card}");
            if (!isMaster) Cast(Item<SkillItem>(trial.card).playerAbility!);
            WaitUntil(shown);
            RunSeconds(trial.peakSeconds);
        });
        Step($"{trial.card} has hit, and is over", () =>
        {
            Hurry(trial.restSeconds);
            Share($"{trial.card} hits {peer}", $"{hits.Count}");
            Meet($"done with {trial.card}");
            if (isMaster) ExpectHits(trial);
            // Only the master checks the number against the card's range; this equality extends
            // that check to the other peer.
            ExpectEqual(Shared($"{trial.card} hits 0"), Shared($"{trial.card} hits 1"));
            Expect(trial.HasLeftStatus(dummies), $"{trial.card} to leave an enemy {trial.status}");
            ExpectEqual(heals, guest.health.health > healthBefore);
            WaitUntil(() => !trial.isShown, mostFrames: 120);
        });
    }

    /// <summary>Lets game time pass at three times the pace of the wall clock; in a window, at the same pace.</summary>
    void Hurry(float seconds)
    {
        var host = Engine.host as HeadlessHost;
        float end = Clock.time + seconds;
        // Each frame now counts for three, so a rest of 3 seconds passes in about 1. Without a
        // headless host both assignments are skipped.
        host?.frameSeconds = 3f / FramesPerSecond;
        WaitUntil(() => Clock.time >= end);
        host?.frameSeconds = 1f / FramesPerSecond;
    }

    // A new account owns only two cards, so the cast skips the keyboard.
    void Cast(PlayerAbilityDef skill)
    {
        RunSeconds(0.2f);
        var ray = new Ray(hero.GetBodyPosition(), Vector3.forward);
        cards.DoCastAbility(skill, skill.GetAbilitySetup(0), ray, null, [.. dummies.Cast<IDamageReceiver>()]);
    }
}
