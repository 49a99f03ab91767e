using ZuAnimation;
using ZuGameClient;

namespace Thornwick.Scenarios;

/// <summary>Two players see the same heroes and enemies, also after the master has gone.</summary>
public sealed class UnitsTogetherScenario : ArenaScenario
{
    static readonly Vector3 stand = new(0, 0, 6);

    public override int peerCount => 2;

    static bool isMaster => GameNetworking.IsMasterPlayer(0);

    /// <summary>The hero of the peer that is not the master; that peer acts, and the master watches.</summary>
    static Player guest => isMaster ? otherHero : hero;

    static GeneralPlayerAnimator guestAnimator => guest.Get<GeneralPlayerAnimator>();

    protected override void Play()
    {
        Step("Both heroes arrive", EnterArenaTogether);
        Step("The master moves the guest, who is then seen to run", () =>
        {
            Meet("arrived");
            if (isMaster) guest.TeleportTo(stand + Vector3.left * 6, Quaternion.Euler(0, 90, 0));
            WaitUntil(() => guest.GetPosition().X < -5);
            var ran = LookOutFor(() =>
                guestAnimator.stateCheck.IsInLocomotion(strict: true) && guest.GetVelocity().X > 3.5f);
            Meet("moved");
            if (!isMaster) bot.WalkTo(stand, within: 0.3f);
            else WaitUntil(ran);
            Meet("ran");
            WaitUntil(() => guestAnimator.stateCheck.IsInIdle(strict: true));
            ExpectNear(0, Vector3.Distance(stand, guest.GetPosition()), 1);

            // It has not aimed yet, so nothing has told the master where it aims: it is taken to aim ahead.
            ExpectNear(0, guestAnimator.cAnimator.GetFloat(Hash.AimYaw), 1);
        });
        Step("Its aim is seen, with the weapon raised", () =>
        {
            if (!isMaster) bot.LookAt(new(20, 12, 6));
            bot.Hold(Key.MouseLeft, !isMaster);
            WaitUntil(() => guestAnimator.IsWeaponCastReady() && guestAnimator.poseHandler.aim.forward.Y > 0.4f);
            ExpectEqual(0.1f, guest.Get<KeyframeAnimatorSynchronization>().GetSyncInterval());
            Meet("aimed");
            bot.LetGo();
        });
        Step("So are its reload and its dash", () =>
        {
            RunSeconds(0.5f);
            if (!isMaster) Tap(Key.R);
            WaitUntil(() => guestAnimator.stateCheck.IsReloading(strict: true));
            var dashed = LookOutFor(() => guestAnimator.stateCheck.IsDashing(strict: true));
            Meet("reloading");
            if (!isMaster) Tap(Key.Q);
            WaitUntil(dashed);
            Meet("dashed");
        });
        Step("It dies on both screens", () =>
        {
            if (isMaster) guest.health.DieMaster(null);
            WaitUntil(() => guest.IsDead() && guestAnimator.isRagdolled);
            RunSeconds(1);
            Meet("dead");
        });
        Step("It rises on both", () =>
        {
            if (!isMaster) Click("Revive");
            WaitUntil(() => !guest.IsDead() && !guestAnimator.isRagdolled && guest.GetPosition().Length() < 2);
            Meet("risen");
        });
        Step("Both see the same health", () =>
        {
            if (isMaster) SpawnEnemy(Thornling, new(0, 0, 12));
            WaitUntil(() => Bot.enemies.Any());
            Meet("spawned");
            var health = Bot.enemies.Single().GetUnitHealth();
            if (!isMaster) health.TakeAuthDamage(hero, new Damage(7, 0, 0, 0));
            WaitUntil(() => health.health < health.GetMaxHealth());
            Share($"health {peer}", $"{health.health}");
            ExpectEqual(Shared("health 0"), Shared("health 1"));
        });
        Step("The enemy fights on from where it stands when the master leaves", () =>
        {
            Meet("parting");
            if (isMaster)
            {
                GameManager.instance!.Disconnect(disableDisconnectHandler: true);
                RunSeconds(0.5f);
                KillGame();
            }

            var enemy = Bot.enemies.Single();
            var last = enemy.GetPosition();
            WaitUntil(() =>
            {
                ExpectNear(0, Vector3.Distance(last, last = enemy.GetPosition()), 1, "the enemy's jump");
                return isMaster && hero.health.health < hero.health.GetMaxHealth();
            }, 12 * FramesPerSecond, "the enemy to strike");
            Expect(bot.ClearEnemies());
        });
    }
}
