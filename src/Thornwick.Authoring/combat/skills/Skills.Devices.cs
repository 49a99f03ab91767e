
/*
 * Builds two skills that leave something standing in the world: a spread of proximity bombs, and a
 * thrown seed that becomes a sentry. PowderKegs and WatchLantern make the cards and payloads,
 * while Keg and Lantern model the bodies. Keg is passed as a factory for a pool, but Lantern is
 * called at once, with the sentry that it completes. The sentry's skill ID is known only after its
 * card is made, so the order of steps in WatchLantern matters.
 */
namespace Thornwick.Authoring;

public sealed partial class Skills
{
    static readonly Color oak = Color.Hex(0x96603A), iron = Color.Hex(0x3A3A52);

    void PowderKegs()
    {
        const float Radius = 3.5f;
        var face = new CardFace("Powder Kegs", "Barriles de pólvora", Rate.four, Palette.amber, ElementalType.Fire)
        {
            brief = ("Three bombs", "Tres bombas"),
            description = (
                "Throws three kegs that go off when an enemy comes near. Each deals %damage%.",
                "Lanza tres barriles que estallan cuando se acerca un enemigo. Cada uno inflige %damage%."),
            lines = "M6.5 8h9c2.5 4.5 2.5 9 0 13.5h-9C4 17 4 12.5 6.5 8zM5 12h12M5 17.5h12M11 8c0-4 3-4.5 5-4",
            solids = "M19.5.5l1 2.5 2.5 1-2.5 1-1 2.5-1-2.5-2.5-1 2.5-1z",
        };
        // The trigger radius is smaller than the damage radius, so whoever sets a keg off is
        // caught by it. The preload of 3 matches the three kegs of one cast.
        var keg = payloads.Add(face.english, new BombDef
        {
            bombObject = bursts.Pooled("Powder Keg", Keg, preload: 3),
            explosionObject = bursts.Explosion(Hues.fire, Radius),
            damage = Hits.Fire(10),
            damageRadius = Radius,
            triggerRadius = 2,
            hasKnockBack = true,
            knockBackDistance = 2.5f,
            destroyDelay = 0.5f,
        });
        // The middle keg stands about 3.44 from each outer one, less than two trigger radii (4),
        // so no gap opens between neighbours. The card says "three" in words, so a change in the
        // number of spots needs new text.
        Vector3[] pattern = [new(-2.8f, 0, 6), new(0, 0, 8), new(2.8f, 0, 6)];
        Card(face, new(mana: 300, cooldown: 12, isMobile: true),
            payloads.Add(face.english, new BombSpawnCastingAbilityDef
            {
                bombSpawnSettings =
                [.. pattern.Select(spot => new BombSpawnSetting { bombSpawnDef = keg, spawnPositionOffset = spot })],
            }));
    }

    void WatchLantern()
    {
        // The descriptions spell out 12 seconds in both languages, so they must change with this.
        const float Seconds = 12;
        var face = new CardFace("Watch Lantern", "Farol vigía", Rate.five, Palette.amber)
        {
            brief = ("Summons a sentry", "Invoca un vigía"),
            description = (
                "Plants a lantern that hunts nearby enemies for 12 seconds. Each of its sparks deals %damage%.",
                "Planta un farol que acosa a los enemigos cercanos durante 12 segundos. Cada chispa inflige %damage%."),
            lines = "M9.5 5c0-4 5-4 5 0M6 8.5L8.5 5h7L18 8.5 16 21H8zM6 8.5h12M2 13h1.5M20.5 13H22",
            solids = "M12 11c3.5 4 2 7 0 7s-3.5-3 0-7z",
        };
        // At one spark each 0.7 seconds, a life of 12 seconds allows about 17. Lantern reads
        // lifeTime, so it has to be set here, before that call.
        var sentry = new SummonedSentry
        {
            attack = payloads.Add(face.english, new GuidedMissileCastingAbilityDef
            {
                guidedMissileDef = projectiles.DefineMissile(face.english, face.color, Hits.Physical(4)),
                castingAngleOffset = new(-25, 0, 0),
            }),
            interval = 0.7f,
            lifeTime = Seconds,
        };
        string assetID = content.Use<NetworkAssets>().Add("Watch Lantern", Lantern(sentry));
        var summon = payloads.Add(face.english, new ObjectSpawnCastingAbilityDef
        {
            objectSpawnDefs = [payloads.Add(face.english, new ObjectSpawnDef { assetID = assetID })],
        });
        // The card throws only this seed. When it explodes, its behaviour casts the summon, which
        // spawns the lantern by its asset ID.
        var body = bursts.Pooled("Lantern Seed", () => projectiles.Comet(face.color, 0.2f, 0.25f)
            .With(new Projectile(), new OnProjectileExplodeBehaviour { objectSpawn = summon }));
        var seed = projectiles.Define(face.english, face.color, body, Hits.Physical(4), speed: 7, sounds.cast);
        // Define sets no gravity, so it is added to the definition that Define returned. The
        // card's parabola needs it for a lobbed throw.
        seed.gravity = -16;
        // The ID exists only once Card returns, but the sentry is already inside the lantern
        // asset. Writing to the same object reaches it there; a copy taken earlier would lack the
        // ID.
        sentry.skill.itemID = (int)Card(face, new(mana: 450, cooldown: 18), payloads.Add(face.english,
            new ProjectileCastingAbilityDef
            {
                projectileDef = seed,
                caculateParabola = true,
                parabolaAngleRange = new(10, 25)
            })).id;
    }

    Entity Keg()
    {
        var particles = content.Use<Particles>();
        var fuse = particles.Flame(Hues.fire, 0.2f);
        // The ring's reach of 2 equals the keg's triggerRadius, so it shows how near is too near.
        // Change them together.
        var warning = particles.Shockwave(Palette.amber, 2);
        (warning.loops, warning.duration, warning.lifetime) = (true, 0.8f, new(0.7f));
        var armed = new Entity("Armed").At(0, 0.09f, 0).With(warning, Bursts.Sound(sounds.bombArm)).Inactive();
        // Mottled applies to the staves alone, because a call binds tighter than +. The staves are
        // about 0.262 wide at the height of both hoops, so hoops of 0.27 stand just proud of them.
        var shape = Solids.Lathe(oak, 9, (0, 0), (0.22f, 0), (0.28f, 0.2f), (0.28f, 0.36f), (0.22f, 0.56f), (0, 0.56f))
            .Mottled()
            + Solids.Hoop(iron, 0.27f, 0.03f, 9).At(0, 0.14f, 0) + Solids.Hoop(iron, 0.27f, 0.03f, 9).At(0, 0.42f, 0)
            + Solids.Beam(Palette.parchment, new(0, 0.54f, 0), new(0.05f, 0.72f, 0), 0.03f);
        var body = shape.ToEntity("Keg", content.Use<Materials>().lit)
            .Holding(new Entity("Fuse").At(0.05f, 0.74f, 0).With(fuse), armed);

        var bomb = new BombAnimator { bombTransform = body.transform };
        // The ring and the arming sound show only between activation and explosion. The explosion
        // hides the body, not the outer entity, so the animator stays active.
        bomb.onBombReset.Bind(armed.Switch, false);
        bomb.onBombActivated.Bind(armed.Switch, true);
        bomb.onBombExplode.Bind(armed.Switch, false);
        bomb.onBombExplode.Bind(body.Switch, false);
        return new Entity("Keg").With(bomb).Holding(body);
    }

    Entity Lantern(SummonedSentry sentry)
    {
        var (particles, materials) = (content.Use<Particles>(), content.Use<Materials>());
        var cage = Solids.Lathe(Hues.dawn, 6, (0, -0.25f), (0.16f, -0.25f), (0.22f, 0.15f), (0, 0.15f)).Glowing(1.2f)
            + Solids.Cone(iron, 6, 0.32f, 0.24f).At(0, 0.15f, 0)
            + Solids.Lathe(iron, 6, (0, -0.45f), (0.2f, -0.25f), (0, -0.25f))
            + Solids.Beam(iron, new(0.19f, -0.26f, 0), new(0.26f, 0.16f, 0), 0.035f).Around(6)
            + Solids.Hoop(iron, 0.08f, 0.02f, 8).Turned(0, pitch: 90).At(0, 0.45f, 0);
        var ring = particles.Shockwave(Palette.amber, 1.2f);
        (ring.loops, ring.duration, ring.lifetime) = (true, 1.2f, new(1.1f));
        // The lamp pops up past its size, settles, holds until 11.6 and shrinks to nothing at 12.
        // The keys stay in order only while lifeTime is above 0.85.
        var life = Curve.Eased(
            (0, 0), (0.25f, 1.5f), (0.45f, 1.3f), (sentry.lifeTime - 0.4f, 1.3f), (sentry.lifeTime, 0));
        var hover = new Flourish { scale = life, spin = 50, bob = 0.12f };
        var lamp = new Entity("Lamp").At(0, 1.9f, 0).With(hover).Holding(
            cage.ToEntity("Watch Lantern", materials.lit),
            new Entity("Glow")
                .With(new Halo { material = materials.glow, color = Palette.amber.WithAlpha(0.7f), radius = 0.9f }),
            new Entity("Light").With(new Light { color = Palette.amber, range = 7, flicker = 0.15f }));
        // Sparks leave from the hanging lamp, 1.9 up, and not from the ground where the entity
        // stands.
        sentry.muzzle = lamp.transform;
        return new Entity("Watch Lantern").With(sentry, Bursts.Sound(sounds.summon))
            .Holding(lamp, new Entity("Ring").At(0, 0.09f, 0).With(ring));
    }
}
