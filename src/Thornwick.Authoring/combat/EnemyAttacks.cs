namespace Thornwick.Authoring;

/// <summary>
/// Registered attacks for enemies, with their looks. Damage is a multiple of the enemy's ranged damage, and anything
/// else can be changed on what is returned.
/// </summary>
public sealed class EnemyAttacks(ContentSet content) : IContentModule
{
    readonly Payloads payloads = content.Use<Payloads>();
    readonly Projectiles projectiles = content.Use<Projectiles>();
    readonly AreaLooks areas = content.Use<AreaLooks>();
    readonly Sounds sounds = content.Use<Sounds>();

    /// <summary>A glob on an arc, slow enough to step away from.</summary>
    public ProjectileCastingAbilityDef Lob(string name, float share)
    {
        var glob = Thorn(name, share, speed: 15, radius: 0.24f);
        glob.gravity = -10;
        return payloads.Add(name, new ProjectileCastingAbilityDef { projectileDef = glob, caculateParabola = true });
    }

    public CircularMultipleProjectileCastingAbilityDef Ring(string name, float share, int count = 18) =>
        payloads.Add(name, new CircularMultipleProjectileCastingAbilityDef
        {
            projectileDef = Thorn(name, share, speed: 8, radius: 0.24f),
            projectileCount = count,
            emitAngleDelta = 360f / count,
            emitDeltaTime = 0,
            overrideMuzzleFlash = true,
            muzzleFlash = content.Use<Bursts>().Muzzle(Palette.thorn, sounds.spit),
        });

    /// <summary>A level row of shots that spreads as it flies, with gaps to slip through.</summary>
    public MultipleProjectileCastingAbilityDef Fan(string name, float share, int eachSide = 3)
    {
        var thorn = Thorn(name, share, speed: 10, radius: 0.24f);
        return payloads.Add(name, new MultipleProjectileCastingAbilityDef
        {
            extrapolateTargetPosition = false,
            projectiles =
            [
                .. Enumerable.Range(-eachSide, 2 * eachSide + 1).Select(step =>
                    new MultipleProjectileCastingAbilityDef.ProjectileElement
                    {
                        projectileDef = thorn,
                        angleYaw = 13 * step,
                        originOffset = 0.4f * step * Vector3.right,
                        hideMuzzleFlash = step != 0,
                    }),
            ],
        });
    }

    public RadialMultipleProjectileCastingAbilityDef Spray(string name, float share, int count = 10) =>
        payloads.Add(name, new RadialMultipleProjectileCastingAbilityDef
        {
            projectileDef = Thorn(name, share, speed: 14, radius: 0.18f),
            projectileCount = count,
            emitRadialAngle = 16,
            emitDeltaTime = 0.05f,
        });

    /// <summary>Two seekers that swing out to either side, judged by the peer of whoever they chase.</summary>
    public MultipleGuidedMissileCastingAbilityDef Missile(string name, float share)
    {
        var seeker = projectiles.DefineMissile(name, Palette.thorn, Hits.Physical(share));
        (seeker.missileSpeed, seeker.rotationSpeed, seeker.targetHitRadius) = (10, 110, 0.3f);
        return payloads.Add(name, new MultipleGuidedMissileCastingAbilityDef
        {
            guidedMissiles = [new(seeker, default, new(-15, -40, 0)), new(seeker, default, new(-15, 40, 0))],
            targetAuthoritative = true,
        });
    }

    /// <summary>
    /// It marks its line for the delay, then burns along it. The damage is that of each quarter second. Both the mark
    /// and the beam end on the hero that they meet: run on past, they would come back towards the camera behind the
    /// hero and lie over it. One that misses runs on past all the same, and may cross the view close to the camera,
    /// where the flare that doubles its width as it comes on would cover the hero: so it is drawn narrower than the
    /// reach of its burn. Mark and beam add under half of their light, so that a hero beyond them, where one runs
    /// between the camera and the hero, shows through; the beam's core still burns white, and its charge at the
    /// muzzle flares at full light.
    /// </summary>
    public BeamAttackCastingAbilityDef Beam(string name, float share, float delay, float seconds) =>
        payloads.Add(name, new BeamAttackCastingAbilityDef
        {
            beamAttackDef = payloads.Add(name, new BeamAttackDef
            {
                beamAttackObject = content.Use<RayLooks>()
                    .Beam(name, Bursts.Faint(Palette.thorn), width: 0.25f, length: 30, warns: true,
                        stopsAt: GameLayer.EnvironmentMask | GameLayer.PlayerMask),
                damage = Hits.Physical(share),
                attackDelay = delay,
                attackDuration = delay + seconds,
                attackInterval = 0.25f,
                beamRadius = 0.3f,
            }),
        });

    /// <summary>Thorns that burst from a marked circle after a delay, and throw back whoever is still in it.</summary>
    public AoeAttackCastingAbilityDef Slam(string name, float share, float radius = 4, float delay = 0.8f)
    {
        var thorns = Thorns(name, share, radius, delay);
        thorns.hasKnockBack = true;
        return payloads.Add(name, new AoeAttackCastingAbilityDef { aoeAttackDef = thorns });
    }

    public RandomAoeAttackCastingAbilityDef Volley(string name, float share, int count = 6) =>
        payloads.Add(name, new RandomAoeAttackCastingAbilityDef
        {
            randomAoeAttackDefs = [Thorns(name, share, radius: 2.2f, delay: 1.1f)],
            randomAoeAttackCount = new(count, count),
            randomAoeCastRadius = 6,
            aoeCastInterval = new(0.15f, 0.3f),
            // Each area of the volley looks for the ground from just over the target's footing, so that one that falls
            // on a broken column or a parapet bursts on the ground round it: put down on the top, its marks lay over
            // the ground at waist height, and hid the legs of a hero who fought beside it.
            groundCheckOffset = 0.3f,
        });

    public MultipleUnitSpawnCastingAbilityDef Summon(string name, params UnitSpawnDef[] units) =>
        payloads.Add(name, new MultipleUnitSpawnCastingAbilityDef { unitSpawnDefs = [.. units] });

    // Judged by the player's own peer, so that what they see themselves dodge does miss.
    ProjectileDef Thorn(string name, float share, float speed, float radius)
    {
        var thorn = projectiles.Define(
            name, Palette.thorn, projectiles.Orb(Palette.thorn, radius), Hits.Physical(share), speed, sounds.spit);
        (thorn.clientAuthoritative, thorn.allowCriticalHit, thorn.range, thorn.targetHitRadius) =
            (true, false, 32, radius);
        return thorn;
    }

    AoeAttackDef Thorns(string name, float share, float radius, float delay) => payloads.Add(name, new AoeAttackDef
    {
        aoeAttackObject = areas.Spikes(name, Palette.briar.Shaded(0.6f), Palette.thorn, radius, delay, sounds.slam),
        damage = Hits.Physical(share),
        damageRadius = radius,
        attackDelay = delay,
        destroyDelay = 1.3f,
    });
}
