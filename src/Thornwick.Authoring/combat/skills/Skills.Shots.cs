/*
 * Builds six skills that strike along a line, a fan or a chain of targets. Each method writes a
 * CardFace, prepares its look through rays, bursts or projectiles, registers the payloads under
 * the card's English name and passes them to Card. Projectile skills start from Define or
 * DefineMissile, whose results hurt only the unit struck, and then adjust the returned definition.
 * ChainSpark alone needs the ID that Card returns, and stores it in its script as the last step.
 */
namespace Thornwick.Authoring;

public sealed partial class Skills
{
    void EmberFan()
    {
        var face = new CardFace("Ember Fan", "Abanico de brasas", Rate.three, Hues.fire, ElementalType.Fire)
        {
            brief = ("Five embers", "Cinco brasas"),
            description = (
                "Throws five embers. Each deals %damage% and sets its victim alight for %status_duration%.",
                "Lanza cinco brasas. Cada una inflige %damage% y prende a su víctima durante %status_duration%."),
            lines = "M12 21V10M10 21L6 13M14 21l4-8",
            solids = "M12 1.5c3.5 3.5 2 6.5 0 6.5s-3.5-3 0-6.5zM3 5c4 1.5 4 5 2.2 5.8S1.5 9.5 3 5z"
                + "M21 5c-4 1.5-4 5-2.2 5.8S22.5 9.5 21 5z",
        };
        // One definition is shared by all five embers, so the damage and the burn are those of
        // each ember, not of the whole fan.
        var ember = projectiles.Define(
            face.english, face.color, projectiles.Orb(face.color, 0.17f), Hits.Fire(2.5f), speed: 28, sounds.cast);
        (ember.statusModifierSources, ember.range, ember.targetHitRadius) =
            ([statuses.Burn(0, 4, weaponShare: 1)], 26, 0.5f);
        // Range(-2, 5) yields -2 to 2, so the yaws are -14, -7, 0, 7 and 14 degrees. Only the
        // middle ember shows its muzzle flash; otherwise five would be stacked at the same spot.
        // The card says "five" in words, and the start must stay at minus half the count, rounded
        // down, for the fan to be centred.
        Card(face, new(mana: 150, cooldown: 6, isMobile: true),
            payloads.Add(face.english, new MultipleProjectileCastingAbilityDef
            {
                projectiles =
            [
                .. Enumerable.Range(-2, 5).Select(step => new MultipleProjectileCastingAbilityDef.ProjectileElement
                {
                    projectileDef = ember,
                    angleYaw = 7 * step,
                    hideMuzzleFlash = step != 0,
                }),
            ],
            }));
    }

    void PiercingGlint()
    {
        var face = new CardFace(
            "Piercing Glint", "Destello perforante", Rate.three, Palette.mana, ElementalType.Lightning)
        {
            brief = ("Pierces a line", "Perfora en línea"),
            description = (
                "A shaft of light that deals %damage% to every enemy in its line, even through walls.",
                "Un haz de luz que inflige %damage% a todos los enemigos en línea, incluso a través de muros."),
            lines = "M3 21L17 7M5 13l6 6M9 9l6 6",
            solids = "M22 2l-2.5 9-6.5-6.5z",
        };
        // The shaft is drawn at once along its full length, with no body in flight. Its length and
        // the attack's range are both 30 and must stay equal, or the light would end short of the
        // damage or run past it. The hit radius of 0.4 is a little wider than the drawn line,
        // which is 0.35 at its far end.
        Card(face, new(mana: 200, cooldown: 7, isMobile: true),
            payloads.Add(face.english, new InstantAttackCastingAbilityDef
            {
                instantAttackDef = payloads.Add(face.english, new InstantAttackDef
                {
                    muzzleFlashObject = rays.Lance(face.english, face.color, length: 30),
                    onHitEnemyObject = bursts.Impact(face.color, 2),
                    onHitEnvObject = bursts.Ricochet(face.color),
                    damage = Hits.Lightning(14),
                    range = 30,
                    pierce = true,
                    explodeRadius = 0,
                    targetHitRadius = 0.4f,
                }),
            }));
    }

    void FireflySwarm()
    {
        var face = new CardFace("Firefly Swarm", "Enjambre de luciérnagas", Rate.four, Hues.firefly)
        {
            brief = ("Seeks four foes", "Busca a cuatro"),
            description = (
                "Hold to mark up to four enemies. A firefly hunts each of them down and deals %damage%.",
                "Mantén para marcar hasta cuatro enemigos. Una luciérnaga persigue a cada uno e inflige %damage%."),
            lines = "M3 21C3 14 4 10 6 8M3 21c4-6 8-10 12-13M3 21c6 0 10-1 13-3",
            solids = Sketch.Circle(8, 4.5f, 2.5f) + Sketch.Circle(18.5f, 5.5f, 3) + Sketch.Circle(19.5f, 16, 2.5f),
        };
        // The limit of four is also written out in both descriptions. The damage belongs to one
        // missile, so four marked enemies take 14 each, not a share of it. DefineMissile supplies
        // the body, flash and impact, all in the card's colour.
        Card(face, new(mana: 300, cooldown: 9, isMobile: true, isAimed: true),
            payloads.Add(face.english, new MultipleTargetGuidedMissileCastingAbilityDef
            {
                guidedMissileDef = projectiles.DefineMissile(face.english, face.color, Hits.Physical(14)),
                maxTargetCount = 4,
                castingAngleOffset = new(-35, -25, 0),
            }));
    }

    void ChainSpark()
    {
        var face = new CardFace("Chain Spark", "Chispa en cadena", Rate.four, Hues.storm, ElementalType.Lightning)
        {
            brief = ("Leaping bolt", "Rayo que salta"),
            description = (
                "A spark that deals %damage%, and then leaps on to as many as four more enemies.",
                "Una chispa que inflige %damage% y luego salta a hasta cuatro enemigos más."),
            lines = "M4 19l2-8 5 4 2-9 4 5 3-6",
            solids = Sketch.Circle(4, 19, 2.6f) + Sketch.Circle(20, 5, 2.6f),
        };
        // The script holds what the leaps need: their damage, the arc drawn between victims and
        // the burst on each. The arc has 8 points with no positions yet; whoever spawns it must
        // lay them out.
        var script = new ChainScript
        {
            name = face.english,
            damage = Hits.Lightning(11),
            arc = bursts.Bolt(face.color, points: 8, width: 0.25f),
            impact = bursts.Impact(face.color, 2),
        };
        // The script is wrapped twice, in a definition and then in an ability that can be cast,
        // because the spark's body carries an ability.
        var chain = payloads.Add(face.english, new ScriptableAbilityCastingAbilityDef
        {
            scriptableAbilityDef = payloads.Add(face.english, new ScriptableAbilityDef { scriptableAbility = script }),
        });
        // The pool is keyed by the name. A later request for "Chain Spark" would get this same
        // template and its factory would not run, so another body needs another name.
        var body = bursts.Pooled(face.english, () =>
            projectiles.Comet(face.color, 0.2f, 0.2f).With(new Projectile(), new CastScriptOnHit { ability = chain }));
        // The first hit comes from the projectile and the leaps from the script. Both use
        // script.damage, so the card's single figure holds for each.
        var spark = projectiles.Define(face.english, face.color, body, script.damage, speed: 36, sounds.zap);
        spark.targetHitRadius = 0.6f;
        // The script is already held by the chain ability by now, and learns its item ID through
        // the same object. The ID can't be set sooner, since Card needs the spark, and the spark's
        // body needs the script.
        script.skill.itemID = (int)Card(face, new(mana: 300, cooldown: 9, isMobile: true), payloads.Add(
            face.english,
            new ProjectileCastingAbilityDef { projectileDef = spark, extrapolateTargetPosition = true })).id;
    }

    void BellowsBlast()
    {
        // HalfAngle is measured from the middle to one side, so the whole sector is 80 degrees
        // wide.
        const float Reach = 7, HalfAngle = 40;
        var face = new CardFace("Bellows Blast", "Soplo de fragua", Rate.three, Color.Hex(0xFF5A36), ElementalType.Fire)
        {
            brief = ("Cone of flame", "Cono de llamas"),
            description = (
                "A cone of flame that deals %damage%, throws enemies back and burns them for %status_duration%.",
                "Un cono de llamas que inflige %damage%, repele a los enemigos y los quema durante %status_duration%."),
            lines = "M10.5 7.5a7 7 0 0 1 0 9M14.5 5a11 11 0 0 1 0 14M18.5 2.5a15 15 0 0 1 0 19",
            solids = "M1.5 12l6-3.5a6 6 0 0 1 0 7z",
        };
        // Flames and damage take the same reach and angle. Cone spreads five jets over 0.8 of the
        // half angle, at -32, -16, 0, 16 and 32 degrees, and opens each by 9, so the outermost
        // flames reach about 41, close to the 40 at which damage stops. Attaching the attack to
        // the caster keeps it with them through the 0.15 delay.
        Card(face, new(mana: 200, cooldown: 8), payloads.Add(face.english, new ConeAttackCastingAbilityDef
        {
            coneAttackDef = payloads.Add(face.english, new ConeAttackDef
            {
                coneAttackObject = rays.Cone(face.english, face.color, Reach, HalfAngle),
                damage = Hits.Fire(9),
                statusModifierSources = [statuses.Burn(0, 3, weaponShare: 1)],
                damageRadius = Reach,
                damageAngle = new(-HalfAngle, HalfAngle),
                attachToCaster = true,
                attackDelay = 0.15f,
                hasKnockBack = true,
            }),
        }));
    }

    void DawnRay()
    {
        var face = new CardFace("Dawn Ray", "Rayo del alba", Rate.five, Hues.dawn, ElementalType.Fire)
        {
            brief = ("Searing beam", "Rayo abrasador"),
            description = (
                "A beam that follows its target for %duration%, and deals %damage% twice a second to all in its path.",
                "Sigue a su objetivo durante %duration% e inflige %damage% dos veces por segundo a su paso."),
            lines = "M7 3v2M7 19v2M2 6l1.5 1.5M2 18l1.5-1.5M12 6l-1.5 1.5M12 18l-1.5-1.5",
            solids = Sketch.Circle(7, 12, 4) + "M12.5 10.8L23 9v6l-10.5-1.8z",
        };
        // The text says "twice a second", yet no interval is set here, so it relies on the one
        // that BeamAttackDef starts with. The beam is drawn in fire, not in the card's dawn
        // colour, and its hit radius of 0.8 is wider than the drawn 0.55. Its turning is capped at
        // 120, so a target that circles fast enough can outrun it.
        Card(face, new(mana: 500, cooldown: 10, isMobile: true),
            payloads.Add(face.english, new BeamAttackCastingAbilityDef
            {
                beamAttackDef = payloads.Add(face.english, new BeamAttackDef
                {
                    beamAttackObject = rays.Beam(face.english, Hues.fire, width: 0.55f, length: 30),
                    damage = Hits.Fire(11),
                    // Just short of two seconds, where a frame could bring a fifth tick.
                    attackDuration = 1.98f,
                    beamRadius = 0.8f,
                    attachToCaster = true,
                    attachPositionOffset = new(0, 1.3f, 0.7f),
                    rotateTowardTarget = true,
                    maxRotateTowardTargetAngularSpeed = new(120),
                    rotateTowardTargetSmoothTime = 0.12f,
                }),
            }));
    }
}
