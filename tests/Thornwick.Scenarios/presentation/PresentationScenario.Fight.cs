/*
 * Plays one fight as a chain of steps that cannot be reordered, since each starts from the state
 * the one before it left. The field mob holds the current step's enemy and is replaced twice, by a
 * second Spitter and then by the Watchstone that kills the hero. The times and the effect kept in
 * the other fields are recorded in one step and checked in the next.
 */
namespace Thornwick.Scenarios;

public sealed partial class PresentationScenario
{
    Unit mob = null!;
    float lastHitTime, mountedAt;
    UnitMountingVfxBehaviour? mounted;

    static bool Glows(Unit unit) => SkinOf(unit).material!.HasKeyword(StatusMaterialHandler.hurtRimLightOn);

    void PlayFight()
    {
        Step("A shot makes its target glow", () =>
        {
            EnterArena(Warden, GameItemDatabase.instance.GetItemsOfType<SkillItem>()[0].name);
            hero.GetUnitHealth().SetInvulnerableMaster(600);
            mob = SpawnEnemy("Spitter", new(0.5f, 0, 6));
            RunSeconds(1.5f);
            // Each hit overwrites the time, so the next step measures from the last shot to land,
            // even one that lands after the trigger is let go.
            mob.GetUnitHealth().onTakeDamage += (_, _, _, _) => lastHitTime = Clock.time;
            bot.LockOn(mob);
            bot.Hold(Key.MouseLeft);
            WaitUntil(() => Glows(mob), 120);
            bot.Hold(Key.MouseLeft, false);
        });
        Step("The glow passes, and frost and fire fade in", () =>
        {
            // The last shot can land after the trigger is let go, and light it up again.
            WaitUntil(() => !Glows(mob));
            // After a last hit at 10.0 s, the glow must go out between 10.2 and 10.28 s.
            Expect(Clock.time - lastHitTime is > 0.2f and < 0.28f);
            // Sorted by effect layer, so the hero gets the lowest and the enemy the highest.
            var statuses = CharacterStatusManager.statusModifierItems.OrderBy(each => each.statusModifierVFXLayer)
                .ToArray();
            hero.GetCharacterStatusManager().AddStatusModifier(statuses[0]);
            mob.GetCharacterStatusManager().AddStatusModifier(statuses[^1]);
            // No frame has run since the status was added, so the overlay in the second material
            // slot must still be fully transparent.
            ExpectEqual(0, SkinOf(hero).materials[1].color.a);
            RunSeconds(0.7f);
            Expect(SkinOf(hero).materials[1].color.a > 0.8f);
        });
        Step("The overlays go with their statuses, and the dead dissolve", () =>
        {
            foreach (var status in CharacterStatusManager.statusModifierItems)
            {
                hero.GetCharacterStatusManager().RemoveStatusModifier(status);
                mob.GetCharacterStatusManager().RemoveStatusModifier(status);
            }

            ExpectEqual(1, SkinOf(hero).materialCount);
            // Lit again just before the death, so the next step's check for a glow follows an
            // enemy that died glowing.
            mob.FindInChildren<StatusMaterialHandler>()!.PlayHurtRimLight();
            RunFrames(2);
            mob.GetUnitHealth().DieMaster(hero);
            WaitUntil(() => SkinOf(mob).material!.GetFloat("_Dissolve") > 0.4f);
        });
        Step("The next enemy looks as it should", () =>
        {
            bot.LetGo();
            // The old body may be destroyed or only deactivated, and either counts as gone.
            WaitUntil(() => mob == null || !mob.entity.isActive);
            mob = SpawnEnemy("Spitter", hero.GetPosition() + rig.GetForwardDirection(false).flat * 5);
            RunSeconds(1);
            Expect(SkinOf(mob).material!.shader.name == "Lit" && !Glows(mob));
        });
        Step("A cast's effects follow the caster", () =>
        {
            hero.Get<PlayerCharacterHealth>().RecoverMana(1000);
            bot.Steer(Vector3.left);
            bot.Cast(EquippedCard.CardA);
            // The condition also stores the effect, because the next step inspects it once it is
            // inactive.
            WaitUntil(() => (mounted = Scenes.FindAll<UnitMountingVfxBehaviour>().Find(each => each.autoDespawn)) != null);
            mountedAt = Clock.time;
            RunFrames(5);
            foreach (var effect in Scenes.FindAll<UnitVfxBehaviour>().Where(each => ReferenceEquals(each.unit, hero)))
                ExpectNear(hero.GetPosition(), effect.transform.position, 0.15f);
        });
        Step("They return to their pool, and an impact chips the ground", () =>
        {
            bot.LetGo();
            Expect(Timed(() => Scenes.FindFirst<UnitMountingVfxBehaviour>() == null) < 2.05f);

            // Two seconds at most from the spawn: a second's life and a second's fade, or sooner when the cast ends.
            Expect(Clock.time - mountedAt < 2.05f, $"the cast's effect gone by 2 s, not {Clock.time - mountedAt:0.00}");
            // Inactive but not destroyed is what tells a pooled effect from a discarded one.
            Expect(mounted!.entity is { isDestroyed: false, isActive: false }, "the effect to wait in its pool");
            foreach (var enemy in Bot.enemies.ToArray()) enemy.GetUnitHealth().DieMaster(hero);
            PlaceHero(Vector3.Zero);
            // The ray starts at height 1 and reaches down to -1, so it meets ground near height 0.
            Expect(Physics.CastRay(new(1, 1, 2), Vector3.down, out var hit, 2, GameLayer.EnvironmentMask));
            BulletImpact.Impact(Item<AmmoItem>("Lead Shot"), hit);
            RunFrames(6);
            Expect(WaitFor<ObjectPooling.ChildOf>().FindInChildren<ParticleEmitter>()!.count > 0);
        });
        Step("A turret's laser", () =>
        {
            // Ends the protection given in the first step.
            hero.GetUnitHealth().CancelInvulnerable();
            mob = SpawnEnemy("Watchstone", new(3, 0, 8));
            WaitUntil(() => Scenes.FindFirst<LaserController>() is { isEmitting: true }, 20 * FramesPerSecond);
            RunSeconds(0.2f);
        });
        Step("The hero falls away from the killer", () =>
        {
            // With the hero at the origin and the killer at (3, 0, 8), this is about (-0.35, 0,
            // -0.94), so the hips should start at about (-0.42, 0, -1.12).
            var away = (hero.GetPosition() - mob.GetPosition()).flat.normalized;
            hero.GetUnitHealth().DieMaster((IDamageDealer)mob);
            var hips = WaitFor<RagdollMap>().GetRagdollJoint("Hips")!.ragdollJointRigidbody;
            ExpectNear(away * 1.2f, hips.velocity.flat, 0.15f);
            rig.SetRotation(rig.horizontal, 30);
            RunSeconds(0.7f);
        });
        Step("The body comes to rest in one piece", () =>
        {
            RunSeconds(1);
            // Heights are relative to the hero's position, so a joint that sinks, stays up or
            // flies off fails.
            foreach (var joint in hero.FindInChildren<RagdollHandler>()!.puppetJoints)
            {
                var offset = joint.jointTransform.position - hero.GetPosition();
                Expect(
                    offset.Y is > -0.1f and < 0.6f && offset.Length() < 3,
                    $"{joint.jointName} on the ground, not at {offset}");
            }
        });
    }
}
