using Thornwick.Data;
using ZuGameClient;
using ZuUtility;

namespace Thornwick.Scenarios;

public sealed partial class UnitsScenario
{
    static GeneralPlayerMotor motor => hero.Get<GeneralPlayerMotor>();

    static List<SkinnedRenderer> meshes => hero.FindAllInChildren<SkinnedRenderer>();

    void PlayHeroMovement()
    {
        Step("The hero stands in the arena", () => EnterArena());
        Step("Walking, sprinting, jumping and dashing are the same at any frame rate", () => AtEachFrameRate(() =>
        {
            PlaceHero(new(-12, 0, -12), yaw: 90);
            bot.Hold(Key.W);
            ExpectVelocity(Vector3.right * 4);
            bot.Hold(Key.Shift);
            ExpectVelocity(Vector3.right * 6);

            PlaceHero(Vector3.Zero);
            bot.Jump();
            bot.Wait(0.33f);
            ExpectNear(1.15f, hero.GetPosition().Y, 0.15f);
            bot.Wait(0.5f);
            Expect(motor.IsGrounded());

            bot.Wait(0.5f);
            Tap(Key.Q);
            bot.Wait(0.8f);
            ExpectNear(3.9f, hero.GetPosition().Z, 0.25f);
        }));
        Step("The hero slides along a wall and climbs a ramp", () =>
        {
            PlaceHero(Arena.wall + new Vector3(-3, 0, -1.5f), yaw: 45);
            bot.Hold(Key.W);
            bot.Wait(1.2f);
            ExpectNear(Arena.wall.Z - 0.9f, hero.GetPosition().Z, 0.1f);
            Expect(hero.GetVelocity().X > 2);
            bot.WalkTo(Arena.terrace, sprints: true);
        });
        Step("Backed against a wall, the hero keeps out of the camera's way", () =>
        {
            PlaceHero(Arena.wall + new Vector3(0, 0, -1), yaw: 180);
            bot.Wait(0.5f);
            Expect(meshes is [_, ..] && meshes.All(mesh => !mesh.enabled), "the pushed-in camera to see past the hero");
            bot.Hold(Key.W);
            bot.Wait(1);
            Expect(meshes.All(mesh => mesh.enabled), "the hero to show again");
        });
        Step("A dash spends stamina and pauses its recovery, and is refused without", () =>
        {
            PlaceHero(Vector3.Zero);
            uint full = hero.health.GetMaxStamina(), cost = (uint)motor.GetDashStaminaCost();
            ExpectEqual(full, hero.health.stamina);
            Tap(Key.Q);
            bot.Wait(0.7f);
            ExpectEqual(full - cost, hero.health.stamina);

            hero.health.stamina = 0;
            var place = hero.GetPosition();
            Tap(Key.Q);
            bot.Wait(0.7f);
            ExpectNear(place.Z, hero.GetPosition().Z, 0.01f);
            WaitUntil(() => hero.health.stamina == full);
        });
        Step("A slow halves the hero's pace while it lasts", () =>
        {
            PlaceHero(Vector3.back * 12);
            SlowHero(0.5f, seconds: 1.8f);
            bot.Hold(Key.W);
            ExpectVelocity(Vector3.forward * 2);
            ExpectVelocity(Vector3.forward * 4);
            bot.LetGo();
        });
        Step("A teleporter carries the hero for as long as its condition holds", () =>
        {
            var gate = new Entity("Gate") { transform = { position = new(-6, 0, 6) } };
            var condition = gate.Add<Lever>();
            var landing = gate.Add(new SpawnPointProvider { dontSetAsActive = true });
            var teleporter = gate.Add(new PlayerTeleporter { condition = condition, teleportPointProvider = landing });
            Expect(condition.IsReady(), "the teleporter to arm its condition");

            PlaceHero(Vector3.Zero);
            condition.pulled = true;
            bot.Wait(0.3f);
            ExpectNear(0, Vector3.Distance(new(-6, 0.1f, 6), hero.GetPosition()), 0.05f);

            condition.pulled = false;
            PlaceHero(Vector3.Zero);
            teleporter.enabled = false;
            Expect(!condition.IsReady(), "the teleporter to disarm its condition");
            condition.pulled = true;
            bot.Wait(0.3f);
            ExpectNear(0, hero.GetPosition().Length(), 0.05f);
            gate.Destroy();
        });
        Step("A fall out of the world ends at the spawn point", () =>
        {
            hero.TeleportTo(new(100, -240, 0), Quaternion.Identity);
            WaitUntil(() => hero.GetPosition().Length() < 0.5f, 3 * FramesPerSecond);
            RunSeconds(1);
        });
    }

    void PlayHeroFighting()
    {
        Step("Holding fire empties the clip and reloads it", () =>
        {
            var weapon = motor.GetCurrentWeapon();
            bot.Hold(Key.MouseLeft);
            WaitUntil(() => weapon.GetCurrentClipCapacity() == 0);
            WaitUntil(() => weapon.GetCurrentClipCapacity() == weapon.GetMaxClipCapacity(), 2 * FramesPerSecond);
            bot.LetGo();
        });
        Step("Holding the lock turns the camera onto an enemy", () =>
        {
            PlaceHero(Vector3.Zero);
            var turret = SpawnEnemy(Watchstone, new(5, 0, 12));
            WaitUntil(() => motor.currentTarget != null);
            Expect(motor.commander.GetTargetableAndObservablePointCount() >= 1, "the enemy in view to be counted");
            bot.Hold(Key.MouseRight);
            bot.Wait(1);
            var view = motor.cameraController;
            Expect(
                Maths.Angle(view.GetForwardDirection(false), motor.currentTarget!.position - view.GetPosition()) < 1);
            bot.Fire(0.6f);
            Expect(turret.GetUnitHealth().health < turret.GetUnitHealth().GetMaxHealth());
        });
        Step("A dead hero falls as a ragdoll", () =>
        {
            bot.Hold(Key.W);
            bot.Wait(0.5f);
            hero.health.DieMaster((IDamageDealer)Bot.enemies.First());
            MobManager.instance!.DestroyAllMobs();
            bot.LetGo();
            bot.Wait(1.5f);
            Expect(motor.animator.isRagdolled && motor.ragdollRootTransform.position.Y < 0.5f);
            Expect(hero.GetVelocity().Length() < 0.01f);
        });
        Step("Revived, it is whole and briefly invulnerable", () =>
        {
            hero.health.RecoverMana(1000);
            Click("Revive");
            WaitUntil(() => !hero.IsDead());
            var health = hero.health;
            ExpectEqual((health.GetMaxHealth(), health.GetMaxStamina(), health.GetMaxMana() / 5),
                (health.health, health.stamina, health.mana));
            Expect(hero.IsInvulnerable() && !motor.animator.isRagdolled && hero.GetPosition().Length() < 0.5f);
            WaitUntil(() => !hero.IsInvulnerable(), 4 * FramesPerSecond);
        });
        Step("A hero of an unknown kind is turned away", () =>
        {
            AllowError("No character has the id");
            object[] data = [new PlayerGameData().ToBytes(), new CharacterUpgradeState(0).ToBytes()];
            GameNetworking.NetworkInstantiate(hero.characterItem.assetID, Vector3.Zero, Quaternion.Identity, data, 0);
            RunSeconds(0.2f);
            Expect(Player.all.SequenceEqual([hero]));
        });
        Step("One pull of the hand cannon's trigger fires a whole burst", () =>
        {
            EnterArena(Lamplighter);
            var weapon = motor.GetCurrentWeapon();
            bot.Hold(Key.MouseLeft);
            WaitUntil(() => weapon.GetCurrentClipCapacity() < weapon.GetMaxClipCapacity());
            bot.LetGo();
            bot.Wait(0.6f);
            Expect(weapon.GetCurrentClipCapacity() < weapon.GetMaxClipCapacity() - 1);
        });
        Step("The bot wins a fight from behind a wall", () =>
        {
            PlaceHero(Arena.wall + Vector3.back * 3);
            foreach (var (kind, x) in ((string, float)[])[(Thornling, -2), (Thornling, 2), (Spitter, 0)])
                SpawnEnemy(kind, Arena.wall + new Vector3(x, 0, 8));
            Expect(bot.ClearEnemies());
        });
    }

    /// <summary>Holds while it is armed and pulled.</summary>
    sealed class Lever : Condition
    {
        public bool pulled;

        public override bool IsFullfilled() => IsReady() && pulled;
    }

    void ExpectVelocity(Vector3 expected)
    {
        bot.Wait(0.6f);
        var start = hero.GetPosition();
        bot.Wait(1);
        ExpectNear(0, Vector3.Distance(expected, hero.GetPosition() - start), 0.1f, $"the miss of {expected} m/s");
    }
}
