/*
 * Exercises projectiles and instant hit-scan attacks, from the ballistic formulas up to the
 * network messages that create and explode shots. A typical test builds a definition with Bullet
 * or HitScan, casts it from the shared caster or feeds a hand-written payload to Receive, lets
 * simulated time run, and then looks at the dummies' hits, the live bodies and the manager's
 * records. Records are kept per caster under a projectile id and can outlive both body and caster,
 * so bodies and records are checked separately. Definitions are often changed after Bullet returns
 * them, which has to happen before the shot is cast. Instant attacks resolve within Cast, so their
 * tests run no time.
 */
using AssetBundles;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;

namespace Thornwick.Tests;

public sealed class ProjectileTests : CombatTest
{
    [Theory]
    [InlineData(12, 0)]
    [InlineData(9, 3)]
    [InlineData(20, -4)]
    public void BothBallisticSolversReachThePoint(float distance, float height)
    {
        var end = new Vector3(0, height, distance);
        // The solvers are given gravity with opposite signs, 10 for the angle and -10 for the
        // speed, yet both answers describe the same fall, so one Flown can check them both.
        Assert.True(ProjectileMath.GetThrowingAngle(default, end, 15, 10, out float angle, out float time));
        AssertNear(end, Flown(15, angle, time), 0.01f);
        Assert.True(ProjectileMath.GetThrowingSpeed(default, end, 45, -10, out float speed, out time));
        AssertNear(end, Flown(speed, 45, time), 0.01f);

        // Replays the flight without the solvers: a straight run along the launch direction plus a
        // drop of half of gravity 10 times the time squared, hence the 5. The angle is negated
        // because a negative turn about x raises the forward vector.
        static Vector3 Flown(float speed, float angle, float time) =>
            Quaternion.Euler(-angle, 0, 0) * Vector3.forward * speed * time + Vector3.down * 5 * time * time;
    }

    /// <summary>
    /// Floats are compared exactly here, with no tolerance, so even reordering the arithmetic
    /// inside a solver can make this fail.
    /// </summary>
    [Theory]
    [InlineData(3.4f, -3, 15.8f, 10.533376f, 1.0959133f)]
    [InlineData(0, -4.7f, 17.3f, 6.737313f, 1.1613531f)]
    [InlineData(12.5f, 4.3f, 9.3f, 42.21133f, 1.402341f)]
    public void AnArcIsWorkedOutToTheLastBitAsItsFormulaStands(
        float x, float y, float z, float angle, float time)
    {
        ProjectileMath.GetThrowingAngle(default, new(x, y, z), 15, 10, out float givenAngle, out float givenTime);
        Assert.Equal((angle, time), (givenAngle, givenTime));
        ProjectileMath.GetThrowingSpeed(default, new(0, -4.8f, 29.1f), 45, -10, out float speed, out givenTime);
        Assert.Equal((15.804951f, 2.6038432f), (speed, givenTime));
    }

    /// <summary>
    /// At 45 degrees the line of throw climbs as far as it goes out, and gravity can only bring the
    /// shot below it. A point 2 out and 5 up lies above that line, and at distance 0 there is no
    /// run to solve a speed for.
    /// </summary>
    [Theory]
    [InlineData(0, -1.5f)]
    [InlineData(0, 0)]
    [InlineData(2, 5)]
    public void NoThrowReachesStraightDownOrAboveItsLine(float distance, float height) =>
        Assert.False(ProjectileMath.GetThrowingSpeed(default, new(0, height, distance), 45, -25, out _, out _));

    [Fact]
    public void ALoadListHoldsAnEntryForEachVisualOfEachProjectileEvenWithNothingToLoad()
    {
        List<ILoadOperation?> loads = [];
        var volley = new MultipleProjectileCastingAbilityDef
        {
            projectiles = [new() { projectileDef = new() }, new() { projectileDef = Bullet() }],
        };
        volley.LoadAsync(loads);
        // Two definitions give ten entries, five for each. An entry with nothing to load is still
        // added, as null, so whoever walks the list has to accept nulls.
        Assert.Equal(10, loads.Count);
        Assert.All(loads, Assert.Null);
    }

    [Fact]
    public void ALedShotTurnsNoFurtherThanItsLimitAndALobLands()
    {
        var shot = new ProjectileCastingAbilityDef { projectileDef = Bullet(), extrapolateTargetPosition = true };
        // Seen from the origin, a target at x 10, z 1 lies about 84 degrees to the right, but the
        // expected aim is only 45 degrees off forward, which is where the turn is capped.
        AssertNear(new Vector3(1, 0, 1).normalized, shot.Aim(ahead, Spawn(10, 1)));

        // The same ability becomes a lob by changing it and its definition in place. A hit within
        // two seconds shows that the arc comes down on the unit 16 m away.
        var victim = Spawn(0, 16);
        (shot.caculateParabola, shot.projectileDef.gravity) = (true, -10);
        shot.Cast(ahead, caster, victim, null);
        RunSeconds(2);
        Assert.Single(victim.hits);
    }

    [Fact]
    public void ALobAlongATiltedRayAtATargetStraightAheadStaysOnItsHeading()
    {
        var shot = new ProjectileCastingAbilityDef { projectileDef = Bullet(), caculateParabola = true };
        shot.projectileDef.gravity = -10;
        // The ray starts 6 m up and climbs at about 31 degrees while the target is due ahead, so
        // solving the arc may change only the pitch. An x of 0 and a clearly positive z rule out a
        // sideways or backward heading.
        var tilted = new Ray(new(0, 6, 0), new Vector3(0, 0.6f, 1).normalized);
        var direction = shot.Aim(tilted, Spawn(0, 12));
        Assert.Equal(0, direction.X, 4);
        Assert.True(direction.Z > 0.5f);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 1, 1)]
    public void AShotPassesAlliesAndStopsAtAWall(bool pierces, int onFirst, int onSecond)
    {
        // The ally at 3 and the unit at 14, behind the wall at 12, must stay unhurt in both rows.
        // The two enemies between them show the difference: a piercing shot hits both, an ordinary
        // one ends at the first.
        Dummy[] line = [Spawn(0, 3, team: 1), Spawn(0, 6), Spawn(0, 9), Spawn(0, 14)];
        Wall(12);
        var def = Bullet();
        def.despawnOnHitEnemy = !pierces;
        Fire(def);
        RunSeconds(2);
        Assert.Equal([0, onFirst, onSecond, 0], line.Select(unit => unit.hits.Count));
        // Whether the shot ended at an enemy or at the wall, it must leave neither a live body nor
        // a record under its caster.
        Assert.Empty(Live<Projectile>());
        Assert.Empty(ProjectileManager.instance!.GetCastedProjectiles(caster.networkObject.netID));
    }

    [Fact]
    public void AShotWhoseCasterIsGoneHitsNobodyAndARingGoesOn()
    {
        var victim = Spawn(0, 8);
        Define(new CircularMultipleProjectileCastingAbilityDef { projectileDef = Bullet(), projectileCount = 4 })
            .Cast(ahead, caster, null, null);
        // The caster goes only after the four bodies are launched. Losing it must not remove them,
        // but they can no longer hurt anyone, not even the victim straight ahead.
        caster.networkObject.NetworkDestroy();
        RunSeconds(1);
        Assert.Equal(4, Live<Projectile>().Count);
        Assert.Empty(victim.hits);
    }

    [Fact]
    public void ARingRaisesOnlyItsFlightAndAFanKeepsItsRoll()
    {
        var def = Bullet();
        def.gravity = -10;
        // Fetched before anything is cast, this collection still shows the later shots, so it is a
        // live view. Ids count up from 0 for the caster, which makes the ring record 0 and the fan
        // record 1.
        var records = ProjectileManager.instance!.GetCastedProjectiles(caster.networkObject.netID);
        Define(new CircularMultipleProjectileCastingAbilityDef
        {
            projectileDef = def,
            projectileCount = 1,
            caculateParabola = true,
            parabolaAngleRange = new(10, 45),
        }).Cast(ahead, caster, Spawn(0, 16), null);
        var ring = records[0];
        // The body keeps facing level along the cast, while the rotation in the record, which the
        // flight follows, points upwards.
        AssertNear(Vector3.forward, ring.projectile!.transform.forward);
        Assert.True((ring.rotation * Vector3.forward).Y > 0.1f);

        // The fan draws on the random generator, so a fixed seed keeps the roll, and with it the
        // last check, the same on each run.
        Rng.Seed(3);
        Define(new RadialMultipleProjectileCastingAbilityDef { projectileDef = def, projectileCount = 1 })
            .Cast(ahead, caster, null);
        var fan = records[1];
        var up = fan.rotation * Vector3.up;
        AssertNear(up, fan.projectile!.transform.up);
        // Looking gives the rotation without roll for the same forward. An up vector more than 0.1
        // away from its own proves that there is a roll, without which the comparison with the
        // body would show little.
        Assert.True(Vector3.Distance(up, Quaternion.Looking(fan.rotation * Vector3.forward) * Vector3.up) > 0.1f);
    }

    [Fact]
    public void ARingCastUpwardsMeasuresItsArcAcrossItsOwnTiltedSide()
    {
        var def = Bullet();
        def.gravity = -10;
        var upwards = new Ray(Vector3.up, Quaternion.Euler(-30, 0, 0) * Vector3.forward);
        // The range from -80 to 80 leaves an arc of about 19 degrees unclamped, so the solved
        // angle itself is measured.
        Define(new CircularMultipleProjectileCastingAbilityDef
        {
            projectileDef = def,
            projectileCount = 1,
            caculateParabola = true,
            parabolaAngleRange = new(-80, 80),
        }).Cast(upwards, caster, Spawn(0, 16), null);

        // The cast's 30 degrees and the arc's 19.48 to the target as seen across that side; a level side gives 18.92.
        var flight = ProjectileManager.instance!.GetCastedProjectiles(caster.networkObject.netID)[0].rotation
            * Vector3.forward;
        // Elevation is 90 minus the angle from straight up. The tolerance of 0.05 can tell the two
        // cases apart: a level side would give 30 + 18.92 = 48.92, about 0.55 too low.
        Assert.Equal(49.475f, 90 - Maths.Angle(Vector3.up, flight), 0.05f);
    }

    [Fact]
    public void AnExhaustedPoolSkipsShotsButUsesTheirIds()
    {
        var def = Bullet();
        def.projectileObject = Pooled(new Projectile(), limit: 2);
        Define(new RadialMultipleProjectileCastingAbilityDef { projectileDef = def }).Cast(ahead, caster, null);
        Fire(def);
        Assert.Equal(2, Live<Projectile>().Count);
        // Ids 0 to 10 are spent, ten by the fan and one by the single shot, though only two shots
        // got a body. A volley's message carries a single id, so the numbering must not depend on
        // how many bodies a pool can supply.
        Assert.Equal(11, ProjectileManager.instance!.GetNextProjectileID(caster.networkObject.netID));
    }

    [Fact]
    public void AReportedExplosionLeavesAloneTheBodyThatAFullPoolHandedToTheNextShot()
    {
        var def = Bullet();
        // With a limit of one and recycling, the pool takes the body back from shot 1 to serve
        // shot 2, so both records have pointed at the same object.
        def.projectileObject = Pooled(new Projectile(), limit: 1, recycles: true);
        caster.isRemote = true;
        var casterID = caster.networkObject.netID;
        Create(1);
        var body = Assert.Single(Live<Projectile>());
        Create(2);
        Assert.Equal(2, body.projectileID);

        Receive(null, GlobalEventCode.ExplodeProjectile, me, payload =>
        {
            payload.Write(casterID);
            payload.Write((byte)1);
            payload.Write(new Vector3(0, 1, 3));
            payload.Write((byte)ProjectileHitTarget.Environment);
        });
        // Exploding shot 1 may remove only its own record. The body now flies under id 2, so the
        // record's old link to it is no reason to despawn it.
        Assert.False(body.isDespawned);
        Assert.Equal([(byte)2], ProjectileManager.instance!.GetCastedProjectiles(casterID).Keys.ToArray());

        // The fields must be written with the types and in the order in which the handler reads
        // them, since one wrong width shifts everything after it.
        void Create(byte id) => Receive(null, GlobalEventCode.CreateProjectile, me, payload =>
        {
            payload.Write((byte)0);
            payload.WriteVarUInt32(0);
            payload.Write(id);
            payload.WriteVarUInt32(def.id);
            payload.Write(Vector3.up);
            payload.Write(Vector3.forward);
            payload.Write(casterID);
            payload.Write(NetworkInstanceID.Empty);
        });
    }

    [Fact]
    public void TheCastersReportStillEndsAShotWhoseCasterHasSinceGoneFromThisPeer()
    {
        Wall(3);
        caster.isRemote = true;
        var casterID = caster.networkObject.netID;
        var def = Bullet();
        Receive(null, GlobalEventCode.CreateProjectile, me, payload =>
        {
            payload.Write((byte)0);
            payload.WriteVarUInt32(0);
            payload.Write((byte)0);
            payload.WriteVarUInt32(def.id);
            payload.Write(Vector3.up);
            payload.Write(Vector3.forward);
            payload.Write(casterID);
            payload.Write(NetworkInstanceID.Empty);
        });
        RunSeconds(0.5f);
        var records = ProjectileManager.instance!.GetCastedProjectiles(casterID);
        // The flight has met the wall and its body is gone, but the record stays, with a null
        // projectile, until the remote caster's own report closes it.
        Assert.Null(Assert.Single(records.Values).projectile);

        // With the caster object destroyed, the report can be matched only by the network id it
        // carries. The collection fetched above must still be the one that it empties.
        caster.networkObject.NetworkDestroy();
        Receive(null, GlobalEventCode.ExplodeProjectile, me, payload =>
        {
            payload.Write(casterID);
            payload.Write((byte)0);
            payload.Write(new Vector3(0, 1, 2.5f));
            payload.Write((byte)ProjectileHitTarget.Environment);
        });
        Assert.Empty(records);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void ABlastIsHeldBackBySolidSceneryButNotByItsTriggers(bool isTrigger, int behind)
    {
        // The unit at 6 is struck directly and the one at 8 is within reach of a blast of radius
        // 3, so only the screen at 7 decides whether the second is hurt.
        var (struck, sheltered) = (Spawn(0, 6), Spawn(0, 8));
        var screen = Place("Screen", new BoxCollider { size = new(10, 10, 0.2f), isTrigger = isTrigger });
        (screen.layer, screen.transform.position) = (GameLayer.Scenery, new(0, 0, 7));
        var def = Bullet();
        def.explodeRadius = 3;
        Fire(def);
        RunSeconds(1);
        Assert.Equal((1, behind), (struck.hits.Count, sheltered.hits.Count));
    }

    [Fact]
    public void AShotHitsAnEnemyThatStandsOverTheStartOfItsSweep()
    {
        // At 0.2 m the enemy already overlaps the place where the sweep begins. One frame is all
        // the shot gets, so the hit has to come from that first sweep.
        var victim = Spawn(0, 0.2f);
        Fire(Bullet());
        RunFrames(1);
        Assert.Single(victim.hits);
    }

    [Theory]
    [InlineData(GlobalEventCode.CreateProjectile)]
    [InlineData(GlobalEventCode.CreateProjectileWithoutMuzzleFlash)]
    [InlineData(GlobalEventCode.CreateRadialMultipleProjectiles)]
    [InlineData(GlobalEventCode.CreateCircularMultipleProjectiles)]
    public void OnlyTheCastersPeerFiresOrExplodesItsShots(uint code)
    {
        var def = Bullet();
        // The volley codes carry the id of a casting ability, the single-shot codes that of a
        // projectile definition. A count of one keeps a volley to a single body, so that exploding
        // id 9 leaves none.
        uint id = code switch
        {
            GlobalEventCode.CreateRadialMultipleProjectiles =>
                Define(new RadialMultipleProjectileCastingAbilityDef { projectileDef = def, projectileCount = 1 }).id,
            GlobalEventCode.CreateCircularMultipleProjectiles =>
                Define(new CircularMultipleProjectileCastingAbilityDef { projectileDef = def, projectileCount = 1 }).id,
            _ => def.id,
        };
        var casterID = caster.networkObject.netID;

        // A sender that is not the caster's peer is refused, and so is the right sender when it
        // names an unknown shooter. The accepted call below uses the same payload layout, so the
        // refusals come from those two values.
        Create(Stranger, casterID);
        Create(me, new NetworkInstanceID(999));
        Assert.Empty(Live<Projectile>());
        Create(me, casterID);
        Explode(Stranger);
        Assert.Single(Live<Projectile>());
        Explode(me);
        Assert.Empty(Live<Projectile>());

        void Create(uint sender, NetworkInstanceID shooter) => Receive(null, code, sender, payload =>
        {
            // Single-shot payloads start with one more byte than volleys. Comparing ids tells them
            // apart here, because only the single-shot codes use the id of the projectile
            // definition.
            if (id == def.id) payload.Write((byte)0);
            payload.WriteVarUInt32(0);
            payload.Write((byte)9);
            payload.WriteVarUInt32(id);
            payload.Write(Vector3.up);
            payload.Write(Vector3.forward);
            payload.Write(shooter);
        });

        void Explode(uint sender) => Receive(null, GlobalEventCode.ExplodeProjectile, sender, payload =>
        {
            payload.Write(casterID);
            payload.Write((byte)9);
            payload.Write(Vector3.Zero);
            payload.Write((byte)ProjectileHitTarget.None);
        });
    }

    [Theory]
    [InlineData(GlobalEventCode.CreateProjectile, false)]
    [InlineData(GlobalEventCode.CreateProjectileWithoutMuzzleFlash, false)]
    [InlineData(GlobalEventCode.CreateRadialMultipleProjectiles, false)]
    [InlineData(GlobalEventCode.CreateCircularMultipleProjectiles, false)]
    [InlineData(GlobalEventCode.CreateRadialMultipleProjectiles, true)]
    [InlineData(GlobalEventCode.CreateCircularMultipleProjectiles, true)]
    public void AShotOfADefinitionThatThisPeerCannotUseIsLeftUnreadFromThereOn(uint code, bool isOtherKind)
    {
        // Either the id is unknown, or it belongs to a projectile definition where a volley code
        // needs a casting ability.
        uint id = isOtherKind ? Bullet().id : 999;
        // The payload ends right after the id, so a handler that went on to read a position would
        // run past the end. It has to give up as soon as the lookup fails.
        Receive(null, code, me, payload =>
        {
            if (code is GlobalEventCode.CreateProjectile or GlobalEventCode.CreateProjectileWithoutMuzzleFlash)
                payload.Write((byte)0);
            payload.WriteVarUInt32(0);
            payload.Write((byte)9);
            payload.WriteVarUInt32(id);
        });
        Assert.Empty(Live<Projectile>());
    }

    /// <summary>
    /// Only the last row has no hit: when receivers judge, a victim that is remote here is left to
    /// its own peer. Otherwise the caster's peer judges, and even a remote victim is hit.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 0)]
    public void AReceiverJudgedShotHurtsOnlyThisPeersUnits(bool isReceiverJudged, bool isVictimRemote, int hits)
    {
        var (victim, def) = (Spawn(0, 5), Bullet());
        (victim.isRemote, def.clientAuthoritative) = (isVictimRemote, isReceiverJudged);
        Fire(def);
        RunSeconds(1);
        Assert.Equal(hits, victim.hits.Count);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    public void EachPeerRollsForACriticalHitWhereItsFlightExplodesWhetherOrNotItJudges(
        bool allowCriticalHit, bool isVictimRemote, int draws)
    {
        var (victim, def) = (Spawn(0, 5), Bullet());
        (victim.isRemote, def.clientAuthoritative, def.allowCriticalHit) = (isVictimRemote, true, allowCriticalHit);
        Rng.Seed(11);
        Fire(def);
        RunSeconds(1);
        // The value drawn after the flight reveals how many draws the flight took: replaying the
        // seed and discarding the expected number must lead to the same value. Skipping the roll
        // for a remote victim would leave the two sequences one draw apart.
        float next = Rng.value;

        Rng.Seed(11);
        for (int i = 0; i < draws; i++) _ = Rng.value;
        Assert.Equal(Rng.value, next);
        Assert.Equal(isVictimRemote ? 0 : 1, victim.hits.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHitScanThatSetsOffAnotherKeepsItsOwnTargetsAndEnds(bool procSweeps)
    {
        Dummy[] line = [Spawn(0, 3), Spawn(0, 6), Spawn(0, 9)];
        var bystander = Spawn(8, 0);
        var lance = HitScan(new() { pierce = true, explodeRadius = 0, targetHitRadius = 0 });
        var proc = HitScan(new() { lineCheck = procSweeps, explodeRadius = 0, targetHitRadius = 0 });
        // Each hit on the bystander casts proc at the bystander again, so this chain has no end of
        // its own and relies on the nesting limit.
        line[0].onHit = bystander.onHit = () => proc.Cast(ahead, caster, bystander, null);

        lance.Cast(ahead, caster, null, null);
        // The nested casts run while the lance is still dealing its hits. The dummies at 6 and 9
        // are reached only if the outer attack's targets survive them.
        Assert.All(line, unit => Assert.Single(unit.hits));
        // The lance takes up the first level of nesting, which leaves MaxNesting - 1 casts of
        // proc, each with one hit.
        Assert.Equal(InstantAttackManager.MaxNesting - 1, bystander.hits.Count);
    }

    [Fact]
    public void AHitScanBlastsFromTheFaceOfAWallAndPassesATeamlessCaster()
    {
        // A face of a mesh, slightly turned, so that the point where the ray meets it is not exactly on it.
        var wall = Place("Wall", new MeshCollider
        {
            mesh = new Mesh
            {
                positions = [new(-5, -5, 0), new(5, -5, 0), new(5, 5, 0), new(-5, 5, 0)],
                submeshes = [[0, 2, 1, 0, 3, 2]],
            },
        });
        (wall.layer, wall.transform.position, wall.transform.rotation) =
            (GameLayer.Scenery, new(0, 0, 8), Quaternion.Euler(0, 7, 0));
        // This unit stands in front of the wall, about 1.4 m from where the ray meets it, so the
        // blast of 2 reaches it. A blast that began slightly behind the face could be blocked by
        // the wall.
        var nearWall = Spawn(1.2f, 7.2f);
        HitScan(new() { explodeRadius = 2, targetHitRadius = 0 }).Cast(ahead, caster, null, null);
        Assert.Single(nearWall.hits);

        // Nobody's ally, not even its own: it stands inside the start of its own sweep.
        var loner = Spawn(-3, -10, team: 0);
        var victim = Spawn(-3, -4);
        HitScan(new() { explodeRadius = 0 }).Cast(new(loner.GetBodyPosition(), Vector3.forward), loner, null, null);
        Assert.Equal((0, 1), (loner.hits.Count, victim.hits.Count));
    }

    [Fact]
    public void ABodyThatCaughtUpIsShownExactlyAtItsLaunchPoint()
    {
        var def = Bullet();
        var origin = new Vector3(15.3f, 2.1f, -700.7f);
        var body = ObjectPooling.PoolManager.Spawn(def.projectileObject, origin, Quaternion.Identity)!.Find<Projectile>()!;
        body.Setup(caster, 0, def, origin, new Vector3(0.6f, 0, 0.8f), 0.137f, hasMuzzleFlash: false);
        // Compared without tolerance: the simulated position plus the offset must give back the
        // launch point to the last bit. At uneven coordinates such as -700.7, subtracting and
        // adding floats need not cancel out by itself.
        Assert.Equal(origin, body.GetCurrentPosition() + body.positionError);
    }

    InstantAttackCastingAbilityDef HitScan(InstantAttackDef def) => new() { instantAttackDef = Define(def) };

    /// <summary>
    /// Without a blast radius only a direct hit counts, so tests about blasts set explodeRadius
    /// themselves. Each call makes a new definition with its own pooled object, so changing one
    /// does not affect another.
    /// </summary>
    ProjectileDef Bullet() =>
        Define(new ProjectileDef
        {
            projectileObject = Pooled(new Projectile()),
            explodeRadius = 0,
            targetHitRadius = 0.3f
        });

    /// <summary>
    /// No target is given, so the shot simply follows the ray. Only the projectile definition goes
    /// through Define, as a single shot is announced by that definition's id and not by the
    /// ability's.
    /// </summary>
    void Fire(ProjectileDef def) =>
        new ProjectileCastingAbilityDef { projectileDef = def }.Cast(ahead, caster, null, null);
}
