/*
 * Drives the hero by keys and mouse against dummies in an arena and checks what comes of it:
 * rounds, hits, mana, cooldowns, the view and what the fallen leave. Play runs six parts in a
 * fixed order, and steps within a part build on each other, as held keys, spent mana and fallen
 * dummies carry over. Enter starts afresh with an arena, new dummies and no hits; PlayDrops does
 * not call it and uses the dummies that PlayLimits leaves. Many steps wait for a state and measure
 * time from there, so that delays before it do not count.
 */
using ZuEngine.Audio;

namespace Thornwick.Scenarios;

/// <summary>Every card, played from the keyboard, and the rules of weapons, aiming and drops.</summary>
public sealed class CombatScenario : RangeScenario
{
    /// <summary>
    /// The enemies of the latest Enter, at the same indexes as their marks. Those that a step fells
    /// stay in the array, so later steps must know which still stand.
    /// </summary>
    Unit[] dummies = [];

    static CharacterWeapon weapon => hero.motor.GetCurrentWeapon();
    /// <summary>
    /// Null while nothing is targeted. It is asked for anew at each read, so a step that moves the
    /// view runs a frame or two before it compares.
    /// </summary>
    static IUnit? target => hero.motor.GetTargetPointInfo()?.targetablePoint.GetUnit();
    static PlayerCameraController camera => PlayerCameraController.instance!;

    protected override void Play()
    {
        PlayWeapons();
        // The hero has three card slots, so the twelve trials go in four decks of three.
        foreach (var trials in CardTrial.all.Chunk(3)) PlayCards(trials);
        PlayRules();
        PlayLimits();
        PlayDrops();
        PlayEnemyCasts();
    }

    void Enter(string character, params string[] deck)
    {
        EnterArena(character, deck);
        // The hits are cleared last, so that nothing from the set-up counts towards a step's
        // tally.
        dummies = SpawnDummies(marks);
        hits.Clear();
    }

    void PlayWeapons()
    {
        Step("The rifle fires ten shots a second", () =>
        {
            Enter(Warden);
            bot.LockOn(dummies[0]);
            bot.Hold(Key.MouseLeft);
            // Counting starts once the gun is firing, at 28 rounds: two seconds at ten a second
            // take 20 of them and leave 8.
            WaitUntil(() => weapon.GetCurrentClipCapacity() == 28);
            RunSeconds(2);
            ExpectNear(8, weapon.GetCurrentClipCapacity(), 2);
            ExpectNear(19, hits.Count, 2);
            Expect(dummies[0].GetUnitHealth().health < DummyHealth);
        });
        Step("Held through a reload, it goes on at the same pace", () =>
        {
            // The trigger is still down from the step before, which empties the clip without
            // another press.
            WaitUntil(() => weapon.GetCurrentClipCapacity() == 0);
            Tap(Key.R);
            WaitUntil(() => weapon.GetCurrentClipCapacity() > 0);
            // The count starts at the first shot of the new clip, with 29 left: half a second at
            // ten a second takes five more and leaves 24.
            WaitUntil(() => weapon.GetCurrentClipCapacity() < 30);
            RunSeconds(0.5f);
            ExpectNear(24, weapon.GetCurrentClipCapacity(), 1);
            bot.LetGo();
        });
        Step("It hits an enemy that the muzzle is inside of", () =>
        {
            // The two radii and 5 cm put the bodies almost in contact, too close for the muzzle to
            // be clear of the dummy.
            PlaceHero(marks[0] + Vector3.back * (dummies[0].GetRadius() + hero.GetRadius() + 0.05f));
            hits.Clear();
            bot.Fire(0.6f);
            Expect(hits.Count >= 3);
        });
        Step("A hit can set off a second attack", () =>
        {
            hero.GetCharacterAttribute().explosion = 1;
            // Shots of the step before get half a second to land before the hits are cleared. The
            // pull of 0.05 s is then shorter than the 0.1 s between shots, so one round has to
            // account for both hits.
            RunSeconds(0.5f);
            hits.Clear();
            bot.Fire(0.05f);
            RunSeconds(0.5f);
            ExpectEqual(2, hits.Count);
        });
        Step("The hand cannon fires three to a pull", () =>
        {
            Enter(Lamplighter);
            bot.LockOn(dummies[0]);
            bot.Fire(0.05f);
            // The step ends in the middle of the burst, on the second hit; the next one gives the
            // third, and any surplus, a second to land.
            WaitUntil(() => hits.Count == 2);
        });
        Step("And no more", () =>
        {
            RunSeconds(1);
            ExpectEqual((3, 12), (hits.Count, weapon.GetCurrentClipCapacity()));
        });
    }

    /// <summary>
    /// Plays up to three cards from one deck, in two steps each: the first casts the card and stops
    /// at its peak, the second waits until it is over and checks what it did. The steps share
    /// healthBefore and the recording, so neither can run alone.
    /// </summary>
    void PlayCards(CardTrial[] trials)
    {
        foreach (var (index, trial) in trials.Index())
        {
            uint healthBefore = 0;
            var heard = new SoundRecording();
            Step(trial.card, () =>
            {
                // Only the first card of a chunk sets up the arena, with the whole deck; the
                // others go on with the same dummies, and index picks their slot.
                if (index == 0) Enter(Warden, [.. trials.Select(each => each.card)]);
                PlaceHero(Vector3.Zero);
                if (trial.payload == typeof(AoeHealController)) Wound(hero, dummies[0]);
                // Taken after the wound, so that a healing card shows as a rise above it.
                healthBefore = hero.health.health;
                hero.health.RecoverMana(1000);
                hits.Clear();
                bot.LockOn(dummies[0]);
                // Other sounds go before the recording starts, or they could pass for the card's
                // own in the peak.
                Hush();
                Mixer.output = heard;
                bot.Cast(EquippedCard.CardA + index, aimSeconds: 0.4f);
                WaitUntil(() => trial.isShown);
                RunSeconds(trial.peakSeconds);
            });
            Step($"{trial.card} has hit, and is over", () =>
            {
                RunSeconds(trial.restSeconds);
                ExpectHits(trial);
                Expect(trial.HasLeftStatus(dummies), $"{trial.card} to leave an enemy {trial.status}");
                Mixer.output = null;
                Log.Info($"{trial.card} peaks at {heard.peak:0.00}");
                Expect(heard.peak > 0.05f, $"{trial.card} to be heard, but it peaks at {heard.peak}");
                Expect(!trial.isShown, $"{trial.card} to be over");
                // Only the healing card may raise the hero's health. Together with the next check,
                // this holds the health to exactly healthBefore for every other card.
                ExpectEqual(trial.payload == typeof(AoeHealController), hero.health.health > healthBefore);
                Expect(hero.health.health >= healthBefore, "the caster to be unhurt");
            });
        }
    }

    void PlayRules()
    {
        Step("Cards move up into an empty first slot", () =>
        {
            var (second, third) = (Item<SkillItem>("Dawn Ray"), Item<SkillItem>("Starfall"));
            // The first slot has no record, so the skills of the second and third must turn up as
            // CardA and CardB, with CardC left empty.
            EnterArena(new Data.PlayerGameData
            {
                characterInventoryItem = new() { itemID = Item<CharacterItem>(Warden).id },
                skill2InventoryItem = new() { id = 41, itemID = second.id },
                skill3InventoryItem = new() { id = 42, itemID = third.id },
            });
            ExpectEqual(second.playerAbility, cards.GetAbility(EquippedCard.CardA));
            ExpectEqual(third.playerAbility, cards.GetAbility(EquippedCard.CardB));
            Expect(!cards.IsAvailable(EquippedCard.CardC));

            // A card keeps the record that its skill came from.
            Expect(cards.GetAbilityData(cards.GetAbility(EquippedCard.CardB), out var record));
            // The record follows the ability and not the slot: CardB now holds the third skill,
            // and so must give id 42. The empty CardC gives false and an item ID of 0.
            ExpectEqual((42u, third.id), (record.id, record.itemID));
            Expect(!cards.GetAbilityData(cards.GetAbility(EquippedCard.CardC), out record) && record.itemID == 0);
        });
        Step("The enemy nearest the line of sight is the target", () =>
        {
            Enter(Warden, "Dawn Ray", "Frost Bloom");
            bot.LookAt(dummies[1].GetBodyPosition());
            RunFrames(2);
            ExpectEqual(dummies[1], target);
        });
        Step("Locked, a swipe switches it but a nudge does not", () =>
        {
            bot.LockOn(dummies[1]);
            // The limit lies between 4 % and 6 % of the screen's width. Swipe rests before it
            // moves, which keeps the two movements apart.
            Swipe(0.04f);
            ExpectEqual(dummies[1], target);
            Swipe(0.06f);
            // The null check matters, as a lost target would also differ from the dummy.
            Expect(target != null && !ReferenceEquals(target, dummies[1]), "another target");
            bot.LetGo();
        });
        Step("A card needs all of its mana, takes it, and rests", () =>
        {
            // Emptied first, the mana is exactly 499 and then 500, so a single point decides
            // whether the card can be cast. The cast must then bring it back to 0.
            hero.health.ReduceMana(hero.health.mana);
            hero.health.RecoverMana(499);
            var animator = hero.Get<GeneralPlayerAnimator>();
            Expect(!cards.IsAvailable(EquippedCard.CardA) && !animator.CanCastAbility(EquippedCard.CardA));
            hero.health.RecoverMana(1);
            Expect(animator.CanCastAbility(EquippedCard.CardA), "a card with its mana to be ready to cast");
            bot.Cast(EquippedCard.CardA);
            WaitUntil(() => hero.health.mana == 0);
            // With mana to spare, only the cooldown can keep the card back: still resting at 9.9
            // s, ready by 10.1 s.
            hero.health.RecoverMana(1000);
            RunSeconds(9.9f);
            Expect(!cards.IsAvailable(EquippedCard.CardA));
            RunSeconds(0.2f);
            Expect(cards.IsAvailable(EquippedCard.CardA));
        });
        // Where the ring ended up, kept for the next step, which releases the key and compares.
        Vector3 aimed = default;
        Step("An aimed ring strays no further than its radius", () =>
        {
            bot.LockOn(dummies[0]);
            bot.Hold(Key.Digit2);
            WaitUntil(() => cards.activeSpellIndicator != null);
            // Forty swipes of 3 % make 1.2 screen widths, far more than the ring may stray, so it
            // has to stop at its limit of 4 m from the target.
            for (int i = 0; i < 40; i++) Swipe(0.03f, rest: 0);
            RunSeconds(0.3f);
            aimed = cards.activeSpellIndicator!.transform.position.flat;
            ExpectNear(4, Vector3.Distance(aimed, target!.GetPosition().flat), 0.05f);
        });
        Step("The ice comes up where the ring was", () =>
        {
            // Letting the key go is what casts. Heights are left out of the comparison on both
            // sides.
            bot.Hold(Key.Digit2, false);
            ExpectNear(0, Vector3.Distance(aimed, WaitFor<AoeAttackController>().transform.position.flat), 0.05f);
            RunSeconds(0.5f);
            bot.LetGo();
        });
        Step("Unlocked, a card being aimed that holds its target turns the view to it, whatever the mouse does", () =>
        {
            hero.health.RecoverMana(1000);
            WaitUntil(() => cards.IsAvailable(EquippedCard.CardB), mostFrames: 12 * FramesPerSecond);
            // The target off to one side of the crosshair, as an enemy at the hero's side is.
            bot.LookAt(dummies[2].GetBodyPosition() + new Vector3(2, 0, 0));
            RunFrames(2);
            ExpectEqual(dummies[2], target);
            // The view before the key goes down. It must turn by more than 3° from here, or a view
            // that was on the target all along would pass.
            var start = new Vector2(camera.horizontal, camera.vertical);
            bot.Hold(Key.Digit2);
            WaitUntil(() => cards.activeSpellIndicator != null);
            RunSeconds(0.5f);
            // A push to the right in the middle of the aiming, which the view must have made good
            // half a second later.
            Input.MoveMouse(new(200, 0));
            RunSeconds(0.5f);
            // The angles that would point the camera straight at the target, against which the
            // real ones may be off by 1° in all. The difference in yaw is taken round the circle,
            // so that 359° and 1° are 2° apart.
            PlayerCameraController.CalculateRotation(
                hero.motor.GetTargetPointInfo()!.position - camera.GetPosition(), out float yaw, out float pitch);
            Expect(Vector2.Distance(start, new(camera.horizontal, camera.vertical)) > 3, "the view to turn to the target");
            ExpectNear(0, new Vector2(Maths.DeltaAngle(yaw, camera.horizontal), pitch - camera.vertical).Length(), 1);
            bot.Hold(Key.Digit2, false);
            RunSeconds(1);
        });
        Step("A tap of an aimed card casts it, while the other card rests and the trigger is held", () =>
        {
            hero.health.RecoverMana(1000);
            // Casting the first card is what sets it resting for this step, and its mana has to be
            // refilled before the second.
            bot.Cast(EquippedCard.CardA);
            // The ice of the earlier cast must be gone, or the wait after the tap would find that
            // instead of the new one.
            WaitUntil(() => Scenes.FindFirst<AoeAttackController>() == null, 4 * FramesPerSecond);
            WaitUntil(() => cards.IsAvailable(EquippedCard.CardB), mostFrames: 12 * FramesPerSecond);
            hero.health.RecoverMana(1000);
            bot.LockOn(dummies[0]);
            bot.Hold(Key.MouseLeft);
            RunSeconds(0.4f);
            Tap(Key.Digit2);
            WaitFor<AoeAttackController>(2 * FramesPerSecond);
            bot.Hold(Key.MouseLeft, false);
            bot.LetGo();
        });
        Step("A card that held its target leaves the view on it once cast, while it stands", () =>
        {
            // One enemy, so that the view turns to no other once it is gone.
            foreach (var other in dummies[..2]) other.GetUnitHealth().DieMaster(hero);
            WaitUntil(() => cards.IsAvailable(EquippedCard.CardB), mostFrames: 12 * FramesPerSecond);
            hero.health.RecoverMana(1000);
            // Looking up past the target, which the cast takes the view down to.
            bot.LookAt(dummies[2].GetBodyPosition() + new Vector3(1, 4, 0));
            RunFrames(2);
            ExpectEqual(dummies[2], target);
            // The vertical angle grows as the view tilts down, so a positive difference means that
            // it came down towards the target.
            float before = camera.vertical;
            bot.Hold(Key.Digit2);
            WaitUntil(() => cards.activeSpellIndicator != null);
            RunSeconds(0.5f);
            Expect(camera.vertical - before > 5, $"the cast to tilt the view down from {before:0.0}°");
            bot.Hold(Key.Digit2, false);
            WaitFor<AoeAttackController>(2 * FramesPerSecond);
            // Long enough for a view that springs back after the cast to show it; the target must
            // still lie near the middle of the height.
            RunSeconds(1.5f);
            var seen = camera.camera.WorldToViewport(dummies[2].GetBodyPosition());
            Expect(camera.vertical - before > 5 && seen.Y is > 0.35f and < 0.65f,
                $"the view to stay on the target, not to tilt back to {before:0.0}° with it at {seen.Y:0.00} of the height");
        });
        Step("A lock let go of leaves the view on its target, and once the target falls the view stays for the mouse", () =>
        {
            // The first pass releases the lock and then fells the target; the second fells it
            // while the lock is held. The first target is dead by then, so the second pass needs a
            // dummy of its own.
            foreach (bool letsGo in new[] { true, false })
            {
                var dummy = letsGo ? dummies[2] : SpawnDummy(marks[2] + Vector3.right);
                bot.LookAt(dummy.GetBodyPosition() + new Vector3(1, 4, 0));
                RunFrames(2);
                ExpectEqual(dummy, target);
                float before = camera.vertical;
                bot.Hold(Key.MouseRight);
                RunSeconds(1);
                Expect(hero.motor.IsTargetLocked() && camera.vertical - before > 10,
                    $"the lock to tilt the view down from {before:0.0}° to its target");
                if (letsGo)
                {
                    float locked = camera.vertical;
                    bot.Hold(Key.MouseRight, false);
                    RunSeconds(1.5f);
                    ExpectNear(locked, camera.vertical, 0.5f);
                }

                // Read just before the death in both passes, so that only what the view does
                // afterwards counts.
                float left = camera.vertical;
                dummy.GetUnitHealth().DieMaster(hero);
                RunSeconds(1.5f);
                Expect(!hero.motor.IsTargetLocked(), "the lock to end with its target");
                ExpectNear(left, camera.vertical, 0.5f);
                // In the second pass the right button is still down here.
                bot.LetGo();
            }
        });
    }

    void PlayLimits()
    {
        Step("A beam ticks four times, and stops at a wall", () =>
        {
            Enter(Warden, "Dawn Ray");
            // The hero stands 6 m before the wall, with one dummy 4 m ahead of him and the other
            // 8.5 m ahead, beyond the wall.
            PlaceHero(Arena.wall + new Vector3(0, 0, -6));
            var (before, behind) = (SpawnDummy(Arena.wall + new Vector3(0, 0, -2)),
                SpawnDummy(Arena.wall + new Vector3(0, 0, 2.5f)));
            hits.Clear();
            hero.health.RecoverMana(1000);
            bot.LockOn(before);
            bot.Cast(EquippedCard.CardA);
            // The beam has to be seen first: a wait for none alone would end before it had
            // appeared.
            WaitFor<BeamAttackController>();
            WaitUntil(() => Scenes.FindFirst<BeamAttackController>() == null, 4 * FramesPerSecond);
            ExpectEqual((4, 0), (hits.Count(hit => hit == before), hits.Count(hit => hit == behind)));
            bot.LetGo();
        });
        Step("A missile curves onto its target at 25 m/s", () =>
        {
            PlaceHero(Vector3.Zero);
            hits.Clear();
            var missile = FireMissile(Vector3.forward, dummies[1]);
            var (start, heading, travelled) = (missile.transform.position, missile.transform.forward, 0f);
            var last = start;
            float from = Clock.time;
            RunFrames(1);
            // Adds up the path frame by frame, as the straight line from start to end would come
            // out too short on a curve.
            while (missile.isLive && Clock.time - from < 0.25f)
            {
                travelled += Vector3.Distance(last, missile.transform.position);
                last = missile.transform.position;
                RunFrames(1);
            }

            // The last frame run has moved the clock but its movement was not added, so one
            // frame's time comes off.
            ExpectNear(25, travelled / (Clock.time - from - Clock.deltaTime), 1);
            Expect(Maths.Angle(heading, missile.transform.forward) > 20, "the missile to have turned");
            WaitUntil(() => hits.Contains(dummies[1]), 2 * FramesPerSecond);
        });
        Step("A missile without a target is gone by 5 s", () =>
        {
            FireMissile(Vector3.up, null);
            float from = Clock.time;
            WaitUntil(() => Scenes.FindFirst<GuidedMissileController>() == null, 6 * FramesPerSecond);
            ExpectNear(5, Clock.time - from, 0.1f);
        });
        Step("A keg arms half a second after landing, and goes off at ten and a half", () =>
        {
            Enter(Warden, "Powder Kegs");
            // Turned away from the dummies, so that none of them sets the keg off or is hit when
            // it runs out its time.
            PlaceHero(Vector3.Zero, yaw: 180);
            hero.health.RecoverMana(1000);
            bot.Cast(EquippedCard.CardA);
            var bomb = WaitFor<BombController>();
            var keg = WaitFor<BombAnimator>();
            WaitUntil(keg.IsReady);
            // Both times count from the landing: armed at 0.5 s, and off at 10.5 s.
            float landed = Clock.time;
            WaitUntil(() => bomb.activated);
            ExpectNear(0.5f, Clock.time - landed, 0.05f);
            WaitUntil(() => bomb.exploded, 11 * FramesPerSecond);
            ExpectNear(10.5f, Clock.time - landed, 0.05f);
            ExpectEqual(0, hits.Count);
        });
        Step("A keg goes off as soon as an enemy touches it", () =>
        {
            // The keg of the step before must be gone, or the wait for a bomb could return that
            // one.
            WaitUntil(() => Scenes.FindFirst<BombController>() == null, 5 * FramesPerSecond);
            hero.abilityManager.ResetAbilityCooldowns();
            hero.health.RecoverMana(1000);
            bot.Cast(EquippedCard.CardA);
            var bomb = WaitFor<BombController>();
            WaitUntil(() => bomb.activated, 3 * FramesPerSecond);
            float armed = Clock.time;
            // It is spawned half a metre from the armed keg, and not through SpawnDummy, whose two
            // seconds would overrun the limit of one second below. Untouched, the keg would last
            // about ten seconds more.
            var enemy = MakeDummy(SpawnEnemy(Watchstone, bomb.transform.position.flat + Vector3.forward * 0.5f));
            WaitUntil(() => bomb.exploded, 3 * FramesPerSecond);
            Expect(Clock.time - armed < 1, $"the keg to go off on contact, not {Clock.time - armed:0.0} s after arming");
            WaitUntil(() => hits.Contains(enemy));
        });
    }

    /// <summary>
    /// Two seconds of play pass before it returns, so a caller must start its clock and clear its
    /// hits afterwards.
    /// </summary>
    Unit SpawnDummy(Vector3 place)
    {
        var dummy = MakeDummy(SpawnEnemy(Watchstone, place));
        RunSeconds(2);
        return dummy;
    }

    /// <summary>Launches the swarm card's missile from the hero's chest, well off the line to its target.</summary>
    GuidedMissile FireMissile(Vector3 direction, Unit? at)
    {
        // Borrows the missile from the card's own ability, so the test flies what the card fires.
        // The cast throws if that card's first ability becomes one of another kind.
        var swarm = (MultipleTargetGuidedMissileCastingAbilityDef)
            Item<SkillItem>("Firefly Swarm").playerAbility!.GetAbilitySetup(0).abilities[0]!;
        var launch = new GuidedMissileCastingAbilityDef
        {
            guidedMissileDef = swarm.guidedMissileDef,
            castingAngleOffset = new(-30, -60, 0),
        };
        // A null target is allowed and gives a missile that follows nothing. The wait after it
        // goes by type alone, so no earlier missile may still be in flight.
        launch.Cast(new Ray(hero.GetBodyPosition(), direction), hero, (IDamageReceiver?)at, null);
        return WaitFor<GuidedMissile>();
    }

    void PlayDrops()
    {
        float fallen = 0;
        Step("Hits shake loose mana orbs", () =>
        {
            // From zero, any mana at all in the next step must come from the orbs.
            hero.health.ReduceMana(hero.health.mana);
            // This count hides the field of the same name and covers the first dummy alone, until
            // the first orb is seen.
            int hits = 0;
            OnTakeDamageDelegate counted = (_, _, _, _) => hits++;
            dummies[0].GetUnitHealth().onTakeDamage += counted;
            bot.LockOn(dummies[0]);
            bot.Hold(Key.MouseLeft);
            WaitFor<RecoveryObject>();
            dummies[0].GetUnitHealth().onTakeDamage -= counted;

            // A hit's worth for each hit that has landed (two may land in one frame), split among the orbs that it
            // shook loose, each rounded up.
            var orbs = Scenes.FindAll<RecoveryObject>();
            long worth = orbs.Sum(orb => orb.manaGain), most = hero.health.GetMaxMana();
            // With 1000 mana at most and one hit, the orbs must hold 10 to 40. Shared among three,
            // 40 becomes 14 each, or 42, which the added orbs.Count - 1 allows for.
            Expect(worth >= most / 100 && worth <= Math.Max(1, hits) * most * 4 / 100 + orbs.Count - 1,
                $"{hits} hits' orbs to hold 1 to 4 % of {most} mana each, not {worth} in {orbs.Count}");
            bot.Hold(Key.MouseLeft, false);
            RunSeconds(0.15f);
        });
        Step("They arrive even at eight frames a second", () =>
        {
            bot.LetGo();
            var host = Engine.host as HeadlessHost;
            // Only the headless host has a frame length to set; on another the step runs at its
            // usual rate. At eight frames a second, the 120 frames of the wait are 15 s.
            host?.frameSeconds = 1 / 8f;
            WaitUntil(() => hero.health.mana > 0 && !Scenes.FindAll<RecoveryObject>().Exists(orb => orb.isLive), 120);
            host?.frameSeconds = 1f / FramesPerSecond;
        });
        Step("Fallen enemies leave drops", () =>
        {
            Wound(hero, dummies[0]);
            Fell<HealthDrop>(dummies[0]);
            Fell<ManaDrop>(dummies[1]);
            Fell<HealthDrop>(dummies[2]);
            fallen = Clock.time;
            RunSeconds(5);
            // Three metres short of the first mark, the hero must not have picked up anything yet.
            bot.WalkTo(marks[0] + Vector3.back * 3);
            ExpectEqual(3, Scenes.FindAll<DropObject>().Count);
        });
        Step("They give health and mana, or vanish in time", () =>
        {
            // Read before the walk, which takes the health drop at the first mark and the mana
            // drop at the second: a fifth of the most health and a quarter of the most mana.
            var (health, mana) = (hero.health.health, hero.health.mana);
            bot.WalkTo(marks[0]);
            bot.WalkTo(marks[1]);
            var (maxHealth, maxMana) = (hero.health.GetMaxHealth(), hero.health.GetMaxMana());
            ExpectEqual((health + maxHealth / 5, mana + maxMana / 4), (hero.health.health, hero.health.mana));
            // Single throws unless exactly one drop is left, the one at the third mark that the
            // hero did not visit.
            var last = Scenes.FindAll<DropObject>().Single();
            ExpectNear(30, last.destroyTime - fallen, 0.1f);
            RunSeconds(last.destroyTime - Clock.time + 0.1f);
            // The variable still refers to the drop, so this holds only because the engine's
            // objects equal null once destroyed.
            Expect(last == null);
        });
    }

    // The events that none of our enemies' animations carry.
    void PlayEnemyCasts() => Step("An enemy's events cast a beam, a missile and a summons", () =>
    {
        Enter(Warden);
        var abilities = AbilityDatabase.instance;
        var thornling = abilities.GetItemsOfType<UnitSpawnDef>().First(def => def.assetID == Thornling);
        (CastEvent cast, Func<bool> hasWorked)[] cases =
        [
            (new CastBeamAttackEvent { beamAttackCastingAbilityDef = First<BeamAttackCastingAbilityDef>() },
                () => Scenes.FindFirst<BeamAttackController>() is { isAttackStarted: true }),
            (new CastGuideMissileEvent { guidedMissileCastingAbilityDef = First<GuidedMissileCastingAbilityDef>() },
                () => Scenes.FindFirst<GuidedMissileController>() is { target: Player }),
            (new CastUnitSpawnEvent { unitSpawnCastingAbilityDef = new() { unitSpawnDefs = [thornling] } },
                () => Bot.enemies.Count() > dummies.Length),
        ];
        foreach (var (cast, hasWorked) in cases)
        {
            // The event is triggered directly on a dummy's animator, in place of an animation that
            // would carry it.
            cast.Trigger(dummies[0].FindInChildren<ZuAnimation.ZuAnimator>()!, default, true, 0, 0);
            WaitUntil(hasWorked, 3 * FramesPerSecond, $"{cast.GetType().Name} to work");
        }

        T First<T>() => abilities.GetItemsOfType<T>()[0];
    });

    /// <summary>Leaves only the sounds of what is cast.</summary>
    static void Hush()
    {
        // Nothing in this class puts the volume or the voices back. It runs for each card, since
        // the units of a new arena bring voices of their own.
        AudioManager.musicVolume = 0;
        foreach (var group in VoiceGroupDatabase.instance.GetItemsOfType<VoiceGroup>()) group.voices = [];
        foreach (var voice in Scenes.FindAll<UnitVoiceManager>())
        {
            (voice.idleVoiceSetup, voice.getHurtVoicesSetup, voice.healthRecoverVoicesSetup) = (new(), new(), new());
            // Emptying the set-ups does not reach a voice that is already sounding, so that is
            // stopped as well.
            voice.StopVoice(StopVoiceBehavior.StopAnyVoice);
        }
    }

    static void Fell<T>(Unit enemy) where T : Drop
    {
        var loot = enemy.Get<CreateDropOnUnitDead>();
        // The drop is made certain and narrowed to the kind asked for before the enemy dies, as
        // the death is what creates it. If no setting is of that kind, the list is empty.
        loot.dropProbability = 1;
        loot.dropSettings = [.. loot.dropSettings.Where(setting => setting.drop.GetItem() is T)];
        enemy.GetUnitHealth().DieMaster(hero);
    }

    /// <summary>To the right, by a share of the screen.</summary>
    void Swipe(float share, float rest = 0.3f)
    {
        RunSeconds(rest);
        // The share is turned into pixels, so a swipe means the same on any screen: 0.04 of a
        // width of 1000 is 40. Two frames then let the movement take effect.
        Input.MoveMouse(new(share * Engine.host.screenSize.X, 0));
        RunFrames(2);
    }
}
