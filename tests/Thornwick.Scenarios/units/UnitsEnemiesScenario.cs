/*
 * Sets each kind of enemy on the hero and checks its approach, wind-up, hits and end, along with
 * the camera and the lock-on under pressure. Play enters the arena once, and the methods it calls
 * then run in turn, each clearing the field with Reset before it summons. Within a method the
 * steps share a mob in a captured local, and often the running list of hits, so they cannot be
 * reordered or run alone. Animation phases tell the steps when to look: an early phase has to find
 * no hit yet, a later one the hit itself.
 */
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>Each enemy finds the hero, announces its attack and strikes; statuses and death work on them.</summary>
public sealed class UnitsEnemiesScenario : EnemyScenario
{
    protected override void Play()
    {
        Step("The hero stands in the arena", () => EnterArena());
        Step("With W held and the mouse still, the view keeps its heading past the enemies that the rifle aims at", () =>
        {
            // The aim takes the nearest enemy to the middle of the view without a lock; the view is the player's.
            Reset(12 * Vector3.back);
            Summon(Thornling, new(-5, 0, -2));
            SpawnEnemy(Watchstone, new(-4, 0, 4));
            var view = PlayerCameraController.instance!;
            var motor = hero.Get<GeneralPlayerMotor>();
            // The heading is taken before W goes down, and most keeps the largest turn away from
            // it, so a swing that comes back still fails.
            float heading = view.horizontal, most = 0;
            bool aimed = false;
            bot.Hold(Key.W);
            for (float end = Clock.time + 3; Clock.time < end;)
            {
                RunFrames();
                aimed |= motor.currentTarget != null;
                most = MathF.Max(most, MathF.Abs(Maths.DeltaAngle(heading, view.horizontal)));
            }

            bot.LetGo();
            // Guards the check below, which would prove nothing if the rifle had aimed at no enemy
            // on the way.
            Expect(aimed, "an enemy to be aimed at on the way");
            ExpectNear(0, most, 0.01f, "the view's turn");
        });
        PlayThornling();
        PlaySpitter();
        PlayWatchstone();
        PlayInTheWay();
        PlayPack();
        PlayStream();
        PlayWedged();
        PlayBriarHulk();
    }

    void PlayThornling()
    {
        // Filled by the first step and replaced by later ones; the lambdas see the change because
        // they capture the variable.
        MobCharacter thornling = null!;
        Step("A Thornling comes round a wall and coils to pounce", () =>
        {
            Reset(Arena.wall + 4 * Vector3.back);
            // Hero and mob start on opposite sides of the wall, so it has to find a way round
            // before it can lunge.
            thornling = Summon(Thornling, Arena.wall + 5 * Vector3.forward);
            Watch(thornling, () => IsAt(thornling, "Lunge", 0.3f));
            ExpectEqual(0, hits.Count);
        });
        Step("It lands one hit for each swing", () =>
        {
            Watch(thornling, () => IsAt(thornling, "Lunge", 0.62f));
            // By this phase the swing has met the hero, and a swing that counted again on a later
            // frame would give more than 1.
            ExpectEqual(1, hits.Count);
        });
        Step("It stays within reach and claws", () =>
        {
            Watch(thornling, () => IsAt(thornling, "Claw", 0.65f));
            // The list runs on from the lunge, so 2 means that the claw has added exactly one.
            ExpectEqual(2, hits.Count);
        });
        Step("Without its attacks it stops a stride short of the hero, at any frame rate", () =>
        {
            // Stops this mob from choosing attacks, so that nothing but its walking decides where
            // it halts. The next step summons a fresh one.
            thornling.Get<MobCharacterCommander>().skillUsingBehaviour = MobSkillUsingBehaviour.Custom;
            var place = Arena.wall + 9 * Vector3.back;
            AtEachFrameRate(() =>
            {
                PlaceHero(place);
                // The place moves 6 m on for each frame rate, so the mob has to walk up anew and
                // does not pass by standing still.
                place += 6 * Vector3.right;
                RunSeconds(4);
                // Subtracting both radii from the distance between the centres leaves the gap
                // between the bodies, which has to be 0.65 to 1.05 m.
                ExpectNear(0.85f, DistanceTo(thornling) - thornling.GetRadius() - hero.GetRadius(), 0.2f);
            });
        });
        Step("A lunge misses a hero who steps aside", () =>
        {
            Reset(default);
            thornling = Summon(Thornling, 9 * Vector3.forward);
            WaitUntil(() => IsAt(thornling, "Lunge", 0.25f));
            // The hero starts to move before the blow falls, and the check comes at 0.8, later
            // than the 0.62 by which the standing hero had been hit.
            bot.Hold(Key.D);
            WaitUntil(() => IsAt(thornling, "Lunge", 0.8f));
            ExpectEqual(0, hits.Count);
        });
        Step("A slow halves its pace", () =>
        {
            Reset(20 * Vector3.back);
            thornling = Summon(Thornling, 20 * Vector3.forward);
            // Both paces have to come from the same gait, or a change between running and
            // sprinting would spoil the ratio. The 40 m between the two leave room for it.
            thornling.Get<MobCharacterCommander>().allowSprinting = false;
            RunSeconds(3);
            float pace = thornling.GetSmoothVelocity().Length();
            Inflict(thornling, "Slowed", new() { speedMultiplier = 0.5f, duration = 30 });
            RunSeconds(1);
            ExpectEqual(0.5f, thornling.animator.GetSpeed());
            ExpectWithin(new(0.48f, 0.52f), thornling.GetSmoothVelocity().Length() / pace);
        });
        Step("Told to keep away, it heads for a place at its distance from the hero", () =>
        {
            var brain = thornling.Get<MobCharacterCommander>();
            var agent = thornling.Get<ZuEngine.Navigation.NavAgent>();
            var info = new MobCharacterInfo { finder = thornling, agent = agent };
            Expect(brain.AvoidTarget(new MobCharacterCommand { target = hero }, info));
            var keep = brain.preferredDistanceForAvoiding;
            // The destination is checked and not the mob's place, so it need not walk there; a
            // metre of slack is given at either end.
            ExpectWithin(new(keep.min - 1, keep.max + 1), Vector3.Distance(agent.destination, hero.GetPosition()));
            Expect(!brain.AvoidTarget(new MobCharacterCommand(), info), "no place to keep away from nobody");

            var command = new MobCharacterCommand();
            brain.SetStrafeLocomotion(command, 5);
            // Unset straight after a strafe of 5, so that the update below shows whether anything
            // of it is left to bring the preference back.
            brain.UnsetStrafeLocomotion(command);
            brain.UpdateCommand(command, info with { actionManager = new() }, 0);
            Expect(!command.preferStrafeLocomotion, "an unset strafe to leave no hold behind");
        });
        Step("A hit of 100 on armour 500 shows 50", () =>
        {
            // The armour is saved and put back around the one blow, since the steps below go on
            // with this mob. The health is read before the blow for the comparison.
            var attribute = thornling.GetCharacterAttribute();
            (float armor, uint before) = (attribute.armor, thornling.health.health);
            attribute.armor = 500;
            thornling.health.TakeAuthDamage(hero, new Damage(100, 0, 0, 0));
            attribute.armor = armor;
            // A frame has to run before the indicator is looked for on the screen.
            RunFrames();
            ExpectEqual(before - 50, thornling.health.health);
            Expect(Scenes.FindAll<DigitIndicator>().Exists(digit => digit.digitText.text == "50"), "a digit reading 50");
        });
        Step("Under fire it dies within a second, and dissolves", () =>
        {
            WaitUntil(() => DistanceTo(thornling) < 9);
            bot.LockOn(thornling);
            bot.Hold(Key.MouseLeft);
            WaitUntil(() => thornling.health.health < thornling.health.GetMaxHealth());
            WaitUntil(thornling.IsDead, mostFrames: FramesPerSecond);
            float diedAt = Clock.time;
            bot.LetGo();
            var skin = thornling.FindInChildren<StatusMaterialHandler>()!.Get<Renderer>();
            WaitUntil(() => skin.material!.GetFloat("_Dissolve") > 0.2f, mostFrames: FramesPerSecond);
            // Fills up whatever the dissolve took, so that this step ends one second after the
            // death; the next step counts from there.
            RunSeconds(diedAt + 1 - Clock.time);
        });
        Step("Four seconds after its death it is gone", () =>
        {
            // One second has gone by already, so this is 3.8 s after the death and the body is
            // still there; 0.4 s more makes 4.2 s, and it is gone.
            RunSeconds(2.8f);
            Expect(thornling != null);
            RunSeconds(0.4f);
            Expect(thornling == null);
        });
    }

    void PlaySpitter()
    {
        MobCharacter spitter = null!;
        Step("A Spitter backs off to where it can see and lob", () =>
        {
            Reset(default);
            spitter = Summon("Spitter", 5 * Vector3.forward);
            // Summoned at 5 m, it has to walk away first: a spit from within 9 m does not end the
            // wait.
            Watch(spitter, () => DistanceTo(spitter) > 9 && IsAt(spitter, "Spit", 0.85f));
            ExpectWithin(new(9, 20), DistanceTo(spitter));
            Expect(spitter.CanSee(hero));
        });
        Step("Its gob slows a hero who stands still", () =>
        {
            // The step before may have ended with a gob that had already hit, so the list is
            // emptied to wait for a new one.
            hits.Clear();
            Watch(spitter, () => hits.Count > 0);
            RunFrames(10);
            Expect(hero.GetCharacterStatus().speed < 1);
        });
    }

    void PlayWatchstone()
    {
        MobCharacter stone = null!;
        Step("A Watchstone turns and marks its line", () =>
        {
            Reset(default);
            stone = Summon("Watchstone", new(4, 0, 10));
            WaitUntil(() => IsAt(stone, "Beam", 0.3f));
            ExpectEqual(0, hits.Count);
        });
        Step("Its beam burns along the line", () =>
        {
            WaitUntil(() => IsAt(stone, "Beam", 0.6f));
            // The beam hits again and again while it burns, unlike a swing, so at least two hits
            // are due by this phase.
            Expect(hits.Count >= 2);
            // It may turn but not walk: it has to stay within 0.2 m of where it was summoned.
            ExpectWithin(new(0, 0.2f), Vector3.Distance(stone.GetPosition(), new(4, 0, 10)));
        });
        Step("A burn on an unarmoured turret deals 5 twice a second, and ends", () =>
        {
            var attribute = stone.GetCharacterAttribute();
            // The resistances are set to zero so that ticks come through whole, and are put back
            // at the end of the step.
            var (armor, resistance) = (attribute.armor, attribute.fireResistance);
            (attribute.armor, attribute.fireResistance) = (0, 0);
            var ticks = new List<uint>();
            stone.health.onTakeAuthDamage += (_, damage) => ticks.Add(damage);
            Inflict(stone, "Burning", new()
            {
                duration = 2,
                damageOverTime = { elementalDamageType = ElementalDamageType.Fire, elementalDamageOrigin = 10 },
            });
            RunSeconds(2.2f);
            uint burnt = stone.health.health;
            Expect(burnt < stone.health.GetMaxHealth());
            // Two ticks a second over 2 s make 4; one fewer is allowed for where the ticks fall at
            // the ends.
            ExpectWithin(new(3, 4), ticks.Count);
            Expect(ticks.All(damage => damage == 5), $"ticks of 5, not {string.Join(", ", ticks)}");
            RunSeconds(2);
            // Health is read after 2.2 s and again 2 s later; the same value shows that the burn
            // has stopped.
            ExpectEqual(burnt, stone.health.health);
            (attribute.armor, attribute.fireResistance) = (armor, resistance);
        });
    }

    void PlayInTheWay()
    {
        Step("A character between the camera and the hero is hidden until it is off that line", () =>
        {
            Reset(default);
            var eye = PlayerCameraController.instance!.GetPosition();
            // Puts the stone on the ground one metre from the camera towards the hero, right in
            // the line of sight.
            var stone = Summon(Watchstone, eye.flat + (hero.GetPosition() - eye).flat.normalized);
            RunFrames(2);
            Expect(!IsDrawn(stone), "the Watchstone just in front of the camera hidden");
            // Moving the hero shifts the line, while the stone stays put.
            PlaceHero(6 * Vector3.right);
            RunFrames(2);
            Expect(IsDrawn(stone), "the Watchstone drawn again once it is off the line");
        });

        // One live mesh or skinned renderer is enough to count as drawn; other kinds of renderer
        // are ignored.
        static bool IsDrawn(Unit unit) => unit.entity.FindAllInChildren<Renderer>()
            .Any(renderer => renderer is MeshRenderer or SkinnedRenderer && renderer.isLive);
    }

    void PlayPack()
    {
        Step("A pack fans out as it closes in", () =>
        {
            Reset(6 * Vector3.back);
            // Two rows of four: x runs from -1.5 to 1.5, with the first row at z 16 and the second
            // at 17.
            for (int i = 0; i < 8; i++) Summon(Thornling, new(i % 4 - 1.5f, 0, 16 + i / 4));
            Summon("Spitter", new(-5, 0, 12));
            WaitUntil(() => Bot.enemies.Any(enemy => DistanceTo(enemy) < 6));
        });
        Step("It crowds round the hero", () =>
        {
            RunSeconds(4);
            // Six of the nine enemies are enough, which leaves room for the Spitter, which keeps
            // its distance, and two stragglers.
            Expect(Bot.enemies.Count(enemy => DistanceTo(enemy) < 3) >= 6);
        });
        Step("The hero fights free", () =>
        {
            hero.health.HealMaster(uint.MaxValue);
            Expect(bot.ClearEnemies());
        });
    }

    void PlayStream()
    {
        Step("Thornlings that a burrow sends one by one at a hero who holds its ground stay where it can lock on",
            () =>
            {
                // The hero fells what the lock holds within reach every two and a half seconds, and the burrow sends
                // one more every two and a quarter: the later ones meet the earlier ones in their way, as at a burrow
                // in the market.
                Reset(6 * Vector3.back);
                var motor = (GeneralPlayerMotor)hero.motor;
                var camera = PlayerCameraController.instance!;
                int near = 0, untaken = 0, sent = 0;
                bot.Hold(Key.MouseRight);
                // 240 ticks of a quarter second make about a minute, plus the frames that each
                // Summon waits for.
                for (int tick = 0; tick < 240; tick++)
                {
                    // Every ninth tick is 2.25 s. The counter goes up on those ticks alone, as &&
                    // stops before it on the others, so the twelve come at ticks 0, 9 and so on to
                    // 99.
                    if (tick % 9 == 0 && sent++ < 12) Summon(Thornling, new(tick % 2 - 0.5f, 0, 8));
                    // Ticks 9, 19, 29 and so on, 2.5 s apart. A target farther off than 3 m is
                    // left alive, and the next chance comes ten ticks later.
                    if (tick % 10 == 9 && motor.currentTargetReceiver is Unit held && DistanceTo(held) < 3)
                        held.GetUnitHealth().DieMaster(hero);

                    // The lock turns the view after a Thornling that the others push round the hero; with nothing
                    // held, the player looks back at the burrow.
                    if (motor.currentTargetReceiver == null) camera.SetRotation(Vector3.forward);
                    hero.health.HealMaster(uint.MaxValue);
                    RunSeconds(0.25f);

                    foreach (var enemy in Bot.enemies)
                    {
                        if (DistanceTo(enemy) > 3) continue;
                        near++;
                        // An enemy counts as taken when it is among the lock's candidates, even if
                        // the lock holds another one.
                        bool isTaken = motor.currentTargets.Exists(target => target.targetablePoint.GetUnit() == enemy);
                        if (!isTaken) untaken++;
                    }
                }

                bot.LetGo();
                // Noted before the checks, so the figures are there even when one of them fails.
                Note($"{untaken} of {near} looks at a Thornling within 3 m found it out of the lock's reach, " +
                    $"{Bot.enemies.Count()} left");
                // With few looks the share below would mean little.
                Expect(near >= 40, $"Thornlings to come to the hero, not only {near} times");
                // At most one look in ten may miss: of 40 looks, 4 pass and 5 fail.
                Expect(untaken * 10 <= near, $"lock-on to take them, not to miss them {untaken} of {near} times");
            });
    }

    void PlayWedged()
    {
        Step("A hero who squeezed in behind a stall comes back out to a Thornling", () =>
        {
            // In by the stall's east side, between its counter and its back post, then behind the post.
            Reset(Arena.stall + new Vector3(2.6f, 0, -0.425f));
            // The three pushes of 0.6 s each follow the gap's shape, so their order matters: in,
            // back, then behind the post.
            foreach (var way in (Vector3[])[Vector3.left, Vector3.back, Vector3.right])
            {
                bot.Steer(way);
                bot.Wait(0.6f);
            }

            bot.LetGo();
            // The bot's count runs on over the whole scenario, so the start is kept to report the
            // difference.
            int detours = bot.detours;
            var wedged = hero.GetPosition();
            Summon(Thornling, Arena.stall + new Vector3(2.1f, 0, -0.4f));
            float start = Clock.time;
            Expect(bot.PlayUntil(() =>
            {
                // Healed at each look, so that the hero cannot fall and the time taken is what
                // decides.
                hero.health.HealMaster(uint.MaxValue);
                return !Bot.enemies.Any();
            }));
            ExpectWithin(new(0, 60), Clock.time - start);
            Note($"wedged at {wedged}, out after {bot.detours - detours} detours and {Clock.time - start:0.0} s");
        });
    }

    void PlayBriarHulk()
    {
        MobCharacter hulk = null!;
        Step("The Briar Hulk rises", () =>
        {
            Reset(default);
            hulk = Summon("Briar Hulk", 11 * Vector3.forward);
            RunSeconds(1.2f);
        });
        // Each call makes two steps: at phase shownAt the attack has been announced but has not
        // hit, and then it has to hit. The distance is chosen for each attack, from 3.8 m for the
        // swipe to 12 m for those that reach far.
        Attack("Swipe", distance: 3.8f, shownAt: 0.4f, "It marks the sector of its swipe", "The swipe throws the hero");
        Attack("Slam", distance: 8, shownAt: 0.7f, "Its slam sends out a ring", "The ring hits");
        Attack("Fling", distance: 12, shownAt: 0.8f, "It flings a fan", "The fan hits");
        Attack("Volley", distance: 12, shownAt: 0.8f, "It marks the ground for a volley", "The volley erupts");
        Attack("Roar", distance: 12, shownAt: 0.6f, "It sends out seekers", "The seekers hit");
        Step("It raises Thornlings", () =>
        {
            // Uses the hulk that the last Attack left standing, which still takes no skill of its
            // own accord.
            Order(hulk, "Summon");
            WaitUntil(() => IsAt(hulk, "Summon", 0.85f));
            // The hulk is counted too, so at least two Thornlings have to have risen.
            Expect(Bot.enemies.Count() >= 3);
        });
        Step("It falls after a minute or two", () =>
        {
            Reset(default);
            hulk = Summon("Briar Hulk", 14 * Vector3.forward);
            RunFrames(2);

            // As if the hero carried an ordinary rifle from the inventory.
            hero.GetCharacterAttribute().rangedAttackDamage = new(20, 20);
            float start = Clock.time;
            Expect(bot.PlayUntil(() =>
            {
                hero.health.HealMaster(uint.MaxValue);
                return hulk.IsDead();
            }));
            // The bounds catch a boss that falls too soon as well as one that drags on; the hero
            // is healed throughout, so survival is not tested here.
            ExpectWithin(new(45, 120), Clock.time - start);
            RunSeconds(1);
            Expect(Scenes.FindFirst<DropObject>() != null);
        });

        void Attack(string action, float distance, float shownAt, string announced, string landed)
        {
            Step(announced, () =>
            {
                Reset(default);
                hulk = Summon("Briar Hulk", distance * Vector3.forward);
                // The hulk neither walks nor picks attacks, so a hit on the hero can come from
                // nothing but the ordered action.
                var brain = hulk.Get<MobCharacterCommander>();
                (brain.walkBehaviour, brain.skillUsingBehaviour) =
                    (MobWalkBehaviour.Stationary, MobSkillUsingBehaviour.Custom);
                Order(hulk, action);
                WaitUntil(() => IsAt(hulk, action, shownAt));
                ExpectEqual(0, hits.Count);
            });
            Step(landed, () =>
            {
                // There is no Reset in between: the list was empty at the end of the announcing
                // step, so the first entry belongs to this attack.
                WaitUntil(() => hits.Count > 0, mostFrames: 4 * FramesPerSecond);
                RunFrames(8);
            });
        }
    }

    /// <summary>
    /// The action has to bear the same name as the animator state, since IsAt looks it up under
    /// Base.Attacks.
    /// </summary>
    static void Order(MobCharacter mob, string action) => mob.Get<GeneralMobMotor>().command.skillToUse = action;

    /// <summary>Keeps the mob in the picture, and out from behind the hero, while it waits.</summary>
    void Watch(Unit mob, Func<bool> isDone) => WaitUntil(() =>
    {
        // The view is turned inside the condition, so it follows the mob each time the wait looks.
        // Facing 25 degrees off the bearing keeps the hero from covering the mob.
        var bearing = (mob.GetPosition() - hero.GetPosition()).flat.normalized;
        PlayerCameraController.instance!.SetRotation(bearing.Yawed(-25) + 0.2f * Vector3.down);
        return isDone();
    });
}
