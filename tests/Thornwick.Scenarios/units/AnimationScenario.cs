/*
 * Drives the hero and one Thornling through runs, sprints, dashes, knock-backs, aimed shots and
 * casts, and compares animator state, bone positions and root motion with expected numbers. Play
 * enters the arena first, because the animator and check properties read the current hero, and
 * then runs locomotion, aiming and casting in turn. Steps build on what earlier ones leave behind:
 * the sprint starts from the run, and the landing follows the blow. ExpectFeetToGrip is shared by
 * the running and aiming steps and itself lets time pass, so where it is called also decides how
 * far a fade has got.
 */
using Thornwick.Authoring;
using ZuAnimation;
using static Thornwick.PlayerAbilityCastingType;

namespace Thornwick.Scenarios;

/// <summary>
/// The hero's graph blends, aims and times its events as it should. Each step ends on a pose worth a look.
/// </summary>
public sealed class AnimationScenario : ArenaScenario
{
    /// <summary>
    /// Looked up at each use and not stored, so it belongs to whichever hero is current after
    /// another EnterArena.
    /// </summary>
    static GeneralPlayerAnimator animator => hero.Get<GeneralPlayerAnimator>();

    static PlayerCharacterAnimationStateCheck check => animator.stateCheck;

    protected override void Play()
    {
        Step("Idle", () => EnterArena());
        PlayLocomotion();
        PlayAiming();
        PlayCasting();
    }

    /// <summary>
    /// First throws when no transform below the hero bears the name, so a renamed bone fails the
    /// step at once.
    /// </summary>
    static Transform Bone(string name) => hero.FindAllInChildren<Transform>().First(bone => bone.name == name);

    void PlayLocomotion()
    {
        Step("A run fades in over a tenth of a second, and its feet grip", () =>
        {
            PlaceHero(Vector3.back * 20);
            bot.Hold(Key.W);
            WaitUntil(() => check.IsInLocomotion());
            // The duration has to be read while the transition is still going on; the expected
            // weights below rest on this 0.1 s.
            ExpectEqual(0.1f, animator.cAnimator.GetAnimatorTransitionInfo(0).duration);
            var host = Engine.host as HeadlessHost;
            // One frame of 0.025 s covers a quarter of the 0.1 s fade, hence the 0.25 expected
            // below. Without a headless host nothing is assigned, and an ordinary frame gives 1/6,
            // which is 1/60 s over 0.1 s.
            host?.frameSeconds = 0.025f;
            RunFrames();
            // The usual frame length has to be back before the grip check and the later steps,
            // which count frames as time.
            host?.frameSeconds = 1f / FramesPerSecond;
            check.IsInLocomotion(out float running);
            animator.cAnimator.CheckTag(Hash.Idle, 0, out float idling);
            ExpectNear(host == null ? 1f / 6 : 0.25f, running, 0.001f);
            // Idle and run share the whole weight during the fade, so the two have to add up to 1.
            ExpectNear(1 - running, idling, 0.001f);
            ExpectFeetToGrip();
        });
        Step("A sprint widens the view and slows the turn along with its fade", () =>
        {
            var view = PlayerCameraController.instance!.camera;
            (float fov, float turnSpeed) = (view.fieldOfView, animator.GetRotateSpeed());
            var sprinting = new ZuAnimatorStatesProxy("Body.Ground.Sprint");
            bot.Hold(Key.Shift);
            // Samples view and turn speed part of the way into the fade. The grip check then
            // spends over a second, after which the last readings are taken, so a jump straight to
            // the final values would fail the comparison with the middle ones.
            WaitUntil(() => sprinting.GetWeight(animator.cAnimator) > 0.4f);
            (float midFov, float midTurnSpeed) = (view.fieldOfView, animator.GetRotateSpeed());
            ExpectFeetToGrip();
            Expect(fov < midFov && midFov < view.fieldOfView);
            Expect(turnSpeed > midTurnSpeed && midTurnSpeed > animator.GetRotateSpeed());
        });
        Step("Reloading on the run forbids aiming and sprinting", () =>
        {
            bot.Fire(0.6f);
            Tap(Key.R);
            // 0.2 s of settling and 0.6 s of measuring go by before the next line, so the reload
            // has to be still under way after about 0.8 s.
            ExpectFeetToGrip(settle: 0.2f);
            Expect(check.IsReloading() && !animator.CanAim() && !animator.CanSprint() && animator.CanDash());
        });
        Step("A dash travels by root motion and never jerks back", () =>
        {
            PlaceHero(Vector3.Zero);
            Tap(Key.Q);
            // The loop has no frame limit of its own: a dash that ends short of 3 m fails the
            // IsDashing check inside. Starting last at 0 matches the hero's place at the origin.
            for (float last = 0; hero.GetPosition().Z < 3; last = hero.GetPosition().Z)
            {
                RunFrames();
                Expect(hero.GetPosition().Z >= last && check.IsDashing() && hero.IsInvulnerable());
            }
        });
        Step("A Thornling's lunge carries it forward by root motion, and never back", () =>
        {
            PlaceHero(Vector3.Zero);
            hero.GetUnitHealth().SetInvulnerableMaster(60);
            var mob = SpawnEnemy(Thornling, new(0, 0, 7));
            var mobAnimator = mob.FindInChildren<ZuAnimator>()!;
            int lunge = NameHash.Of("Base.Attacks.Lunge");
            WaitUntil(() => mobAnimator.GetCurrentAnimatorStateInfo(0).statePathHash == lunge, 10 * FramesPerSecond);
            // Start and heading are taken once, as the lunge begins, so travel is measured along
            // that first direction even if the mob turns later.
            var (start, ahead) = (mob.GetPosition(), mob.transform.forward.flat.normalized);
            float last = 0, most = 0;

            // Once it fades into another state, it may well step back.
            for (RunFrames(); mobAnimator.GetDestinationStateInfo(0).statePathHash == lunge; RunFrames())
            {
                float travelled = Vector3.Dot(mob.GetPosition() - start, ahead);
                // Compares with the frame before and allows a centimetre of slack; the farthest
                // point is kept apart in most, for the check after the loop.
                Expect(travelled > last - 0.01f, $"a lunge that goes on, but it went back from {last} to {travelled}");
                (last, most) = (travelled, MathF.Max(most, travelled));
            }

            // Without this a lunge that stayed on the spot would pass, since it never goes back
            // either.
            Expect(most > 1, $"a leap of more than a metre, but it went {most}");
            MobManager.instance!.DestroyAllMobs();
        });
        Step("Fades that are cut short do not pop", () =>
        {
            PlaceHero(Vector3.Zero);
            var (head, body) = (Bone(Bones.Head), hero.transform);
            for (int frame = 0; frame < 3 * FramesPerSecond; frame++)
            {
                // Height is taken relative to the body, so that a rise or fall of the whole hero
                // does not count as a pop.
                float before = head.position.Y - body.position.Y;
                // W is down for 14 frames of 23 and Shift for 5 of 9. The periods share no factor,
                // so the pair repeats only after 207 frames and cuts the fades at many different
                // points.
                bot.Hold(Key.W, frame % 23 < 14);
                bot.Hold(Key.Shift, frame % 9 < 5);
                RunFrames();
                ExpectNear(before, head.position.Y - body.position.Y, 0.07f);
            }
        });
        Step("A blow throws the hero", () =>
        {
            PlaceHero(Vector3.Zero);
            animator.RequestKnockedOff(new(0, 4, -5));
            bot.Wait(0.3f);
            Expect(check.IsKnockedOff() && !animator.CanMove());
        });
        Step("It gets up again where it landed", () =>
        {
            WaitUntil(() => check.IsInIdle(strict: true), 2 * FramesPerSecond);
            // Relies on the step before, which threw the hero from the origin towards negative Z;
            // it has to lie between -4 and -2.
            ExpectNear(-3, hero.GetPosition().Z, 1);
        });
    }

    void PlayAiming()
    {
        // Each row gives a title, the keys held and the height of the point looked at, 20 m ahead.
        // A height of 14 means roughly 35 degrees upwards.
        foreach (var (title, keys, height) in ((string, Key[], float)[])
        [
            ("standing", [], 1.5f), ("upwards", [], 14), ("going right", [Key.D], 1.5f),
            ("going left", [Key.A], 1.5f), ("backing off", [Key.S, Key.D], 1.5f),
        ])
        {
            Step($"The weapon points where it shoots, {title}", () =>
            {
                PlaceHero(Vector3.Zero);
                bot.Reload();
                bot.LookAt(new(0, height, 20));
                foreach (var key in keys.Append(Key.MouseLeft)) bot.Hold(key);
                bot.Wait(0.5f);
                // The half second above has already settled the stride, so no more is added; the
                // rows without movement keys have no stride to check.
                if (keys.Length > 0) ExpectFeetToGrip(settle: 0);
                var muzzle = hero.motor.GetCurrentWeapon().GetShootTransform();
                // The angle is taken from the muzzle to the aim target and not from the camera,
                // which sees the target along another line.
                ExpectNear(
                    0, Maths.Angle(muzzle.forward, hero.motor.GetAimTarget() - muzzle.position), 8, "the aim's error");
            });
        }

        Step("The aiming pose does not drift in a minute", () =>
        {
            PlaceHero(Vector3.Zero);
            bot.Reload();
            // Has to outlast the 2 s and 60 s of waiting below, or the hero would lower the weapon
            // and the head would turn for that reason.
            animator.leastAimingTime = 70;
            Tap(Key.MouseLeft);
            bot.Wait(2);
            var pose = Bone(Bones.Head).rotation;
            bot.Wait(window == null ? 60 : 1);
            ExpectNear(0, Maths.Angle(pose, Bone(Bones.Head).rotation), 2, "the head's drift");
        });
    }

    void PlayCasting()
    {
        // Shared by the handler and by the local functions: Cast sets it to zero, the handler
        // raises it, and the steps wait for it.
        int casts = 0;
        // StaticCast has to come last: the steps after the loop use the card from the last arena
        // and wait for IsStaticExecutingCast.
        foreach (var type in (PlayerAbilityCastingType[])[DynamicCast, StaticCast])
        {
            Step($"A {type} takes effect once at any frame rate", () =>
            {
                EnterArena(Lamplighter, GameItemDatabase.instance.GetItemsOfType<SkillItem>()
                    .First(card => card.GetPlayerAbility(0, out var setup) != null && setup!.castingType == type).name);
                // Subscribed after EnterArena. Two handlers on one GameManager would count a cast
                // twice and break the expected 1.
                GameManager.instance!.onLocalPlayerCastAbility += (_, _) => casts++;
                AtEachFrameRate(() =>
                {
                    Cast();
                    bot.Wait(3);
                    ExpectEqual(1, casts);
                });
                Cast();
                WaitUntil(() => casts == 1);
            });
        }

        Step("At half speed a cast takes twice as long, and frozen it waits", () =>
        {
            float usual = Delay();
            SlowHero(0.5f, seconds: 5);
            // Waiting sees a change only from frame to frame, and doubling the usual delay doubles
            // its error too, hence 2.5 frames of tolerance.
            ExpectNear(2 * usual, Delay(), 2.5f / FramesPerSecond);

            // Lets the rest of the 5 s slow run out, so that the next cast begins at full speed.
            bot.Wait(4);
            Cast();
            WaitUntil(() => check.IsStaticExecutingCast());
            SlowHero(0, seconds: 3);
            // Looks 0.2 s before the 3 s freeze ends: the speed is 0 and nothing has been cast.
            // The cast then has to finish by itself.
            bot.Wait(2.8f);
            ExpectEqual((0, 0), (animator.GetSpeed(), casts));
            WaitUntil(() => casts == 1);
        });
        Step("A skill let go in a jump holds the hero in the air", () =>
        {
            PlaceHero(Vector3.Zero);
            WaitUntil(() => check.CanJump());
            bot.Jump();
            bot.Wait(0.1f);
            Cast(aimSeconds: 0.1f);
            WaitUntil(() => check.IsAirStaying(), FramesPerSecond);
            bot.Wait(0.1f);
            float height = hero.GetPosition().Y;
            WaitUntil(() => casts == 1, FramesPerSecond);
            Expect(height > 0.5f);
            ExpectNear(height, hero.GetPosition().Y, 0.01f);
        });
        Step("It then drops and lands", () => WaitUntil(() => check.IsInIdle(strict: true), 3 * FramesPerSecond));

        void Cast(float aimSeconds = 0.3f)
        {
            // Count, mana and cooldowns are reset before the key is pressed, so casts can follow
            // one another and each is counted from zero.
            casts = 0;
            hero.health.RecoverMana(1000);
            hero.abilityManager.ResetAbilityCooldowns();
            bot.Cast(EquippedCard.CardA, aimSeconds);
        }

        float Delay()
        {
            WaitUntil(() => check.CanJump());
            Cast(aimSeconds: 0.6f);
            WaitUntil(() => check.IsStaticExecutingCast());
            // The clock starts when the cast is executed and not at the key press, which leaves
            // the aiming time out.
            float start = Clock.time;
            WaitUntil(() => casts == 1);
            return Clock.time - start;
        }
    }

    /// <summary>In the course of a stride, each toe has to rest on the ground for a moment.</summary>
    void ExpectFeetToGrip(float settle = 0.5f)
    {
        bot.Wait(settle);
        Transform[] toes = [Bone(Bones.Left + Bones.Toe), Bone(Bones.Right + Bones.Toe)];
        List<float>[] speeds = [[], []];
        for (int frame = 0; frame < 0.6f * FramesPerSecond; frame++)
        {
            var before = Array.ConvertAll(toes, toe => toe.position);
            RunFrames();
            // Only the horizontal part counts, divided by the frame's own length to give metres
            // per second.
            for (int i = 0; i < toes.Length; i++)
                speeds[i].Add((toes[i].position - before[i]).flat.Length() / Clock.deltaTime);
        }

        // A toe is planted for just a part of the stride, so the five slowest frames are averaged
        // and the swing is ignored.
        foreach (var toe in speeds) ExpectNear(0, toe.Order().Take(5).Average(), 0.3f, "a planted toe's speed");
    }
}
