/*
 * Follows attacks and drops from the cast to the last object they leave behind. A test defines an
 * item, casts or spawns it, runs the clock, then counts the hits on dummy units and the
 * controllers and visuals still live. Visuals come from small pools, often of one copy, so that a
 * visual not given back, or state kept from its last use, shows up in the next spawn. Receive
 * stands in for other peers, to check whose events an object obeys.
 */
using ObjectPooling;
using ZuGameClient;
using ZuGameUtility;

namespace Thornwick.Tests;

public sealed class PayloadTests : CombatTest
{
    [Theory]
    [InlineData("AC")]
    [InlineData("AH")]
    [InlineData("CC")]
    [InlineData("BC")]
    [InlineData("GC")]
    [InlineData("SC")]
    [InlineData("BOC")]
    public void APayloadWithSenselessDataIsReportedOnceAndRemoved(string assetID)
    {
        var (id, other) = (caster.networkObject.netID, Define(new ProjectileDef()).id);
        // The three cases are no data at all, the id of an item of the wrong kind, and a string
        // where a uint belongs. The projectile is the first item defined, so its id is 1 and the
        // string holds the same number in the wrong type.
        object[][] cases = [[], [other, id, id, 0u], ["1", id, id, 0u]];
        foreach (object[] data in cases) GameNetworking.NetworkInstantiate(
            assetID, default, Quaternion.Identity, data, 0);
        RunFrames(3);
        // The caster is the one network object that may remain.
        Assert.Single(NetworkObject.FindAll());
        Assert.Equal(cases.Length, log.Count(line => line.Contains("invalid data")));
    }

    [Fact]
    public void EachPartOfAVisualShowsOncePerSpawnWhenItsDelayIsCrossed()
    {
        var animator = new GeneralAbilityAnimator();
        var pool = Pooled(animator);
        var (first, later) = (new Entity("First"), new Entity("Later"));
        // The parts join the template after Pooled but before the first spawn, so the copies have
        // them. Later checks look parts up by name, because first and later are the template's
        // own.
        first.transform.SetParent(animator.transform);
        later.transform.SetParent(animator.transform);
        animator.sceneObjectActivations = [new(first, 0), new(later, 0.3f)];

        // The second round uses the visual after a despawn with both parts on: Later has to be off
        // again until its 0.3 s have passed.
        for (int spawn = 0; spawn < 2; spawn++)
        {
            var visual = PoolManager.Spawn(pool, default, Quaternion.Identity)!;
            RunFrames();
            Assert.Equal((true, false), (Part(visual, "First"), Part(visual, "Later")));
            RunSeconds(0.35f);
            Assert.True(Part(visual, "Later"));
            visual.Get<GeneralAbilityAnimator>().Despawn();
        }

        static bool Part(Entity visual, string name) => visual.transform.FindChild(name)!.entity.isActive;
    }

    /// <summary>A part that makes a sound when it comes on, such as a strike, sounds only at its delay.</summary>
    [Fact]
    public void APartLeftOnAtTheDespawnDoesNotComeOnAgainWhenTheVisualIsNextSpawned()
    {
        var animator = new GeneralAbilityAnimator();
        var pool = Pooled(animator);
        // The strike starts off, so each count stands for one time the animator turned it on.
        var strike = new Entity("Strike") { isActive = false };
        strike.Add<EnableCounter>();
        strike.transform.SetParent(animator.transform);
        animator.sceneObjectActivations = [new(strike, 0.3f)];

        var visual = PoolManager.Spawn(pool, default, Quaternion.Identity)!;
        RunSeconds(0.35f);
        visual.Get<GeneralAbilityAnimator>().Despawn();
        var counter = visual.transform.FindChild("Strike")!.entity.Get<EnableCounter>();
        Assert.Equal(1, counter.count);

        Assert.Same(visual, PoolManager.Spawn(pool, default, Quaternion.Identity));
        RunFrames();
        // Had the strike stayed on through the despawn, turning the visual on would have turned it
        // on as well, and the count would already be 2. The same copy is in use, so the count
        // carries over.
        Assert.Equal(1, counter.count);
        RunSeconds(0.35f);
        Assert.Equal(2, counter.count);
    }

    /// <summary>
    /// Counts how often it comes on. The count is not reset on a despawn, so it sums up over the
    /// uses of a pooled copy.
    /// </summary>
    sealed class EnableCounter : Behaviour
    {
        public int count;

        protected override void Enabled() => count++;
    }

    [Fact]
    public void AStrikerWaitsForItsLaunchEachTimeItIsSpawnedAndStrikesItsCountOnce()
    {
        // With a single copy that is recycled, the second strike takes the impact from the first
        // instead of finding the pool empty.
        var impact = Pooled(new EnableCounter(), limit: 1, recycles: true);
        var pool = Pooled(new SpreadStriker { strikeCount = 2, strikeDelay = 0, impact = impact });
        // The second use checks that a despawn clears both the launch and the count. Without
        // Launch nothing strikes, even with a delay of 0; after it there is one strike a frame,
        // and the striker goes back with the second.
        for (int use = 1; use <= 2; use++)
        {
            var striker = PoolManager.Spawn(pool, default, Quaternion.Identity)!.Get<SpreadStriker>();
            striker.Prepare(caster, null, new(0, 0, 5));
            RunFrames(2);
            Assert.Equal((true, 0), (striker.spawned, striker.strikedCount));

            striker.Launch();
            RunFrames();
            Assert.Equal((true, 1), (striker.spawned, striker.strikedCount));
            RunFrames();
            Assert.Equal((false, 2), (striker.spawned, striker.strikedCount));
        }
    }

    [Fact]
    public void AStrikerAuthoredWithNoStrikesStillGoesBackToItsPool()
    {
        var pool = Pooled(new SpreadStriker { strikeCount = 0, strikeDelay = 0, autoDespawn = false });
        var striker = PoolManager.Spawn(pool, default, Quaternion.Identity)!.Get<SpreadStriker>();
        striker.Launch();
        RunFrames(3);
        // One strike is counted although none was authored, and the striker goes back although
        // autoDespawn is off.
        Assert.Equal((false, 1), (striker.spawned, striker.strikedCount));
    }

    [Fact]
    public void AnAreaKeepsItsPlaceAndLeavesItsVisualAloneOnceThatHasBeenReused()
    {
        // The first unit stands at the centre of the area; the second stands where the visual will
        // be put once it is reused.
        var (inside, elsewhere) = (Spawn(0, 5), Spawn(20, 0));
        var visual = Pooled(new GeneralAbilityAnimator { despawnTime = 0.4f }, limit: 1);
        CastArea(new()
        {
            aoeAttackObject = visual,
            keepAttackDuration = 0.7f,
            attackInterval = 0.25f,
            destroyDelay = 0
        });
        RunSeconds(0.45f);
        // The visual gave itself back after 0.4 s while the area still runs until 0.7 s. The pool
        // holds one copy, so this is the same visual, now moved away under the area's feet.
        var reused = PoolManager.Spawn(visual, elsewhere.GetPosition(), Quaternion.Identity)!;
        RunSeconds(0.35f);

        Assert.Empty(Live<AoeAttackController>());
        // Three hits at the old place and none at the new one show that the area does not follow
        // its visual, and the visual still on shows that the ending area did not despawn it.
        Assert.Equal((3, 0, true), (inside.hits.Count, elsewhere.hits.Count, reused.isActive));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAreaActsOnlyOnceItsNextTimeHasPassedAndMayEndWithoutActing(bool heals)
    {
        // An eighth of a second is exact in binary, so a time that is equal to the next time, but
        // not past it, can be told apart without rounding.
        host.frameSeconds = 0.125f;
        var (frame, actFrames, endFrame) = (0, new List<int>(), -1);
        if (heals)
        {
            // The healer is wounded first because a unit at full health would report no positive
            // change. It is also the one who casts.
            var healer = Spawn(0, 5, team: 1, assetID: "Healer");
            var health = healer.Get<Vigour>();
            health.Wound();
            health.onHealthChanged += (_, change) =>
            {
                if (change > 0) actFrames.Add(frame);
            };
            var def = Define(new AoeHealDef
            {
                healDelay = 0.25f,
                keepHealDuration = 1,
                healInterval = 0.25f,
                heal = { healAmountOrigin = 1 },
            });
            new AoeHealCastingAbilityDef { aoeHealDef = def }.Cast(healer.GetPosition(), Vector3.forward, healer,
                null, true, null);
        }
        else
        {
            Spawn(0, 5).onHit = () => actFrames.Add(frame);
            CastArea(new() { attackDelay = 0.25f, keepAttackDuration = 1, attackInterval = 0.25f });
        }

        // The callbacks capture this counter, so they note the frame in which they are called. The
        // bound of 20 stops the loop if the area never ends, and endFrame then stays -1 and fails
        // the test.
        for (; frame < 20 && endFrame < 0; frame++)
        {
            RunFrames();
            // No controller gives null, which does not equal true, so frames before it appears or
            // after it is gone do not count as an end.
            bool hasEnded = heals
                ? Live<AoeHealController>().SingleOrDefault()?.healEnded == true
                : Live<AoeAttackController>().SingleOrDefault()?.attackEnded == true;
            if (hasEnded) endFrame = frame;
        }

        // Acts at 0.25, 0.625 and 1 s of the area's clock; at 1.25 s it ends, since its next time has not passed.
        int first = actFrames[0];
        // Frames are counted from the first act, so the start of the area does not matter. After
        // an act at 0.25 s the next time is 0.5 s; at 0.5 s it is reached but not passed, so the
        // second act comes at 0.625 s, three frames on.
        Assert.Equal([0, 3, 6], actFrames.Select(each => each - first));
        Assert.Equal(8, endFrame - first);
    }

    [Fact]
    public void EachCastKeepsItsOwnCreationData()
    {
        // Offline an object keeps the very values it was created with, and comes back from them when its channel is
        // joined again; peers that join later are sent them.
        var (first, second) = (Define(new AoeAttackDef()), Define(new AoeAttackDef()));
        // No frame runs between the two casts. If they shared one array for their data, both
        // objects would show the id of the second. The ids are sorted because the order in which
        // objects are found does not matter.
        CastArea(first);
        CastArea(second);
        Assert.Equal([first.id, second.id],
            Live<AoeAttackController>().Select(area => (uint)area.networkObject.instantiationData![0]).Order());

        var target = Spawn(0, 5);
        var scripts = new[] { Define(new ScriptableAbilityDef()), Define(new ScriptableAbilityDef()) };
        foreach (var script in scripts)
        {
            new ScriptableAbilityCastingAbilityDef { scriptableAbilityDef = script }
                .Cast(default, Vector3.forward, caster, target);
        }
        Assert.Equal(scripts.Select(script => script.id),
            Live<ScriptableAttackController>().Select(each => (uint)each.networkObject.instantiationData![0]).Order());

        var cones = new[] { Define(new ConeAttackDef { attackDelay = 1 }), Define(new ConeAttackDef { attackDelay = 1 }) };
        foreach (var cone in cones)
            new ConeAttackCastingAbilityDef { coneAttackDef = cone }.Cast(default, Vector3.forward, caster, null, null);
        Assert.Equal(cones.Select(cone => cone.id),
            Live<ConeAttackController>().Select(each => (uint)each.networkObject.instantiationData![0]).Order());

        // Both missiles draw on one pool, which has copies enough for each to get a body.
        var body = Pooled(new GuidedMissile());
        var missiles = new[]
        {
            Define(new GuidedMissileDef { missileObject = body }), Define(new GuidedMissileDef { missileObject = body }),
        };
        foreach (var missile in missiles)
            new GuidedMissileCastingAbilityDef { guidedMissileDef = missile }.Cast(ahead, caster, null, null);
        Assert.Equal(missiles.Select(missile => missile.id),
            Live<GuidedMissileController>().Select(each => (uint)each.networkObject.instantiationData![0]).Order());

        var beams = new[] { Define(new BeamAttackDef()), Define(new BeamAttackDef()) };
        foreach (var beam in beams)
            new BeamAttackCastingAbilityDef { beamAttackDef = beam }.Cast(default, Vector3.forward, caster, null, null);
        Assert.Equal(beams.Select(beam => beam.id),
            Live<BeamAttackController>().Select(each => (uint)each.networkObject.instantiationData![0]).Order());

        var bombs = new[] { Define(new BombDef()), Define(new BombDef()) };
        foreach (var bomb in bombs) bomb.Spawn(caster, new(0, 0, 10), Quaternion.Identity, Vector3.up, null);
        Assert.Equal(bombs.Select(bomb => bomb.id),
            Live<BombController>().Select(each => (uint)each.networkObject.instantiationData![0]).Order());
    }

    [Fact]
    public void AStrikerWaitsForItsOwnLaunchAndForNoStranger()
    {
        // With one copy in the pool, the second cast gets the striker that the first has used, so
        // a launch left over from the first would make it strike early.
        var def = new AoeAttackDef { aoeAttackObject = Pooled(new SpreadStriker { strikeCount = 2 }, limit: 1) };
        CastArea(def);
        RunSeconds(4);
        // The definition already has its id, so CastArea uses it again and the second area takes
        // the new delay.
        def.attackDelay = 1;
        CastArea(def);
        // A stranger's event must not launch the striker: at 0.9 s it has not struck, and by 1.2 s
        // it has done its strikes and gone back.
        Receive(Live<AoeAttackController>().Single(), 0, Stranger);
        RunSeconds(0.9f);
        Assert.Equal(0, Live<SpreadStriker>().Single().strikedCount);
        RunSeconds(0.3f);
        Assert.Empty(Live<SpreadStriker>());
    }

    [Fact]
    public void AnAuthoredVolleyLiesInItsOwnFrameAndKeepsItsTimes()
    {
        var (near, far) = (Define(new AoeAttackDef()), Define(new AoeAttackDef()));
        var (first, second) = (Spawn(5, 0), Spawn(10, 0));
        // Facing right turns an offset of (0, 0, 10) into (10, 0, 0), where the second unit
        // stands, and (0, 0, 5) into (5, 0, 0). The later casting is listed first, so the times
        // must come from castDelay and not from the order of the list.
        new MultipleAoeAttackCastingAbilityDef
        {
            aoeAttackCastings =
            [
                new() { aoeAttackDef = far, offset = new(0, 0, 10), castDelay = 0.5f },
                new() { aoeAttackDef = near, offset = new(0, 0, 5) },
            ],
        }.Cast(default, Vector3.right, caster, null, true, null);
        RunSeconds(0.4f);
        // At 0.4 s only the casting without a delay has hit; at 0.6 s the one due at 0.5 s has hit
        // too.
        Assert.Equal((1, 0), (first.hits.Count, second.hits.Count));
        RunSeconds(0.2f);
        Assert.Equal((1, 1), (first.hits.Count, second.hits.Count));

        // Offline each member's object keeps the values it was made with.
        Assert.Equal([near.id, far.id],
            Live<AoeAttackController>().Select(area => (uint)area.networkObject.instantiationData![0]).Order());
    }

    [Fact]
    public void AReportedHitOnThisPeersUnitFliesOnToIt()
    {
        var (victim, blast) = (Spawn(0, 5), Pooled(new GeneralAbilityAnimator()));
        var body = PoolManager.Spawn(
            Pooled(new GuidedMissile()), Vector3.up, Quaternion.Identity)!.Get<GuidedMissile>();
        // The explosion is now reported by another peer for a unit of this one. The body is still
        // 5 units short, so it must not blow up where it is but fly on and show the blast at the
        // unit.
        caster.isRemote = true;
        body.Setup(new GuidedMissileDef { explosionObject = blast }, caster, victim);
        body.OnExplode(success: true, Vector3.up, Quaternion.Identity);
        Assert.Empty(Live<GeneralAbilityAnimator>());
        RunSeconds(0.3f);
        AssertNear(victim.GetBodyPosition(), Live<GeneralAbilityAnimator>().Single().transform.position, 1);
        Assert.False(body.isLive);
    }

    [Fact]
    public void AVolleyOutlivesItsCasterButHitsNobodyAfterIt()
    {
        var victim = Spawn(0, 0);
        // A radius of 0 puts each area of the volley on the origin, where the victim stands, so
        // chance cannot make one miss.
        new RandomAoeAttackCastingAbilityDef { randomAoeAttackDefs = [Define(new AoeAttackDef())], randomAoeCastRadius = 0 }
            .Cast(default, Vector3.forward, caster, null, true, null);
        RunSeconds(0.7f);
        caster.networkObject.NetworkDestroy();
        RunSeconds(2);
        // All five areas appear, though the caster was gone after 0.7 s. The two that struck
        // before then are the ones that hurt.
        Assert.Equal(5, Live<AoeAttackController>().Count);
        Assert.Equal(2, victim.hits.Count);
    }

    [Fact]
    public void AConeHitsWithinItsSectorAndNotThroughWalls()
    {
        // In order: inside at 45 degrees, outside at about 80, behind the caster, straight ahead
        // but beyond the wall at 4, and inside but of the caster's own team.
        Dummy[] units = [Spawn(2, 2), Spawn(3, 0.5f), Spawn(0, -2), Spawn(0, 5), Spawn(-1, 2, team: 1)];
        Wall(4);
        var def = Define(new ConeAttackDef
        {
            damageRadius = 6,
            damageAngle = new(-50, 50),
            targetLayer = GameLayer.PlayerMask,
            environmentLayer = GameLayer.EnvironmentMask,
            coneAttackObject = Pooled(new ConeAttackAnimator(), limit: 0),
        });
        new ConeAttackCastingAbilityDef { coneAttackDef = def }.Cast(default, Vector3.forward, caster, null, null);
        RunFrames(3);
        Assert.Equal([1, 0, 0, 0, 0], units.Select(unit => unit.hits.Count));
    }

    /// <summary>
    /// Both rates must give four ticks within the 1.9 s, so ticks are counted by time and not by
    /// frame. The wall at 10 stands between the two units and shields the one at 14.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.3f)]
    public void ABeamTicksAsOftenAtAnyFrameRateAndStopsAtAWall(float frameSeconds)
    {
        var (near, far) = (Spawn(0, 6), Spawn(0, 14));
        Wall(10);
        var def = Define(new BeamAttackDef
        {
            attackDuration = 1.9f,
            targetLayer = GameLayer.PlayerMask,
            environmentLayer = GameLayer.EnvironmentMask,
        });
        host.frameSeconds = frameSeconds;
        new BeamAttackCastingAbilityDef { beamAttackDef = def }.Cast(Vector3.up, Vector3.forward, caster, null, null);
        RunSeconds(2.5f);
        Assert.Equal((4, 0), (near.hits.Count, far.hits.Count));
        Assert.Empty(Live<BeamAttackController>());
    }

    [Fact]
    public void ABeamHitsAUnitOnceForEachOfItsCollidersThatItsSweepMeetsTriggersIncluded()
    {
        // The units stand 1 to each side of the beam, so they differ only in the added trigger.
        // The beam lasts for one tick, which makes the counts 1 and 2 the number of colliders it
        // met.
        var (solid, sensing) = (Spawn(-1, 6), Spawn(1, 6));
        sensing.entity.Add(new SphereCollider { isTrigger = true, center = Vector3.up, radius = 0.8f });
        var def = Define(new BeamAttackDef
        {
            attackDuration = 0.4f,
            targetLayer = GameLayer.PlayerMask,
            environmentLayer = GameLayer.EnvironmentMask,
        });
        new BeamAttackCastingAbilityDef { beamAttackDef = def }.Cast(Vector3.up, Vector3.forward, caster, null, null);
        RunSeconds(1);
        Assert.Equal((1, 2), (solid.hits.Count, sensing.hits.Count));
    }

    [Fact]
    public void ABeamWithoutAnIntervalTicksEachFrameAndGivesBackAVisualThatWasNeverShown()
    {
        var (victim, visual) = (Spawn(0, 6), new BeamAttackAnimator());
        var def = Define(new BeamAttackDef
        {
            beamAttackObject = Pooled(visual, limit: 1),
            attackInterval = 0,
            targetLayer = GameLayer.PlayerMask,
        });
        // This is set on the template before the first spawn, so the copy has it too.
        visual.mainTransform = visual.transform;
        new BeamAttackCastingAbilityDef { beamAttackDef = def }.Cast(Vector3.up, Vector3.forward, caster, null, null);
        RunFrames(5);
        // One hit a frame makes five at most; four allows for a first frame that passes without a
        // tick.
        Assert.InRange(victim.hits.Count, 4, 5);

        // The visual is turned off from outside and must still be given back when the controller
        // goes. The pool has one copy, so the spawn below returns null if that did not happen.
        Live<BeamAttackAnimator>().Single().entity.isActive = false;
        Live<BeamAttackController>().Single().networkObject.NetworkDestroy();
        RunFrames();
        Assert.NotNull(PoolManager.Spawn(def.beamAttackObject));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissileCurvesOntoItsTargetWhateverAStrangerSays(bool isTargetJudged)
    {
        // The target lies 45 degrees off the line of launch, so a missile flying straight would
        // miss it.
        var victim = Spawn(12, 12);
        Launch(victim, isTargetJudged, Pooled(new GuidedMissile()));
        // This is set after the launch, so the caster's own peer casts, and in the second case the
        // hit is then judged where the target is. The stranger's event that follows must not set
        // the missile off.
        caster.isRemote = isTargetJudged;
        Receive(Live<GuidedMissileController>().Single(), 0, Stranger);
        RunUntil(() => victim.hits.Count > 0, mostFrames: 60);

        // The owner shows the explosion in the frame of the hit, even on its own unit.
        Assert.Empty(Live<GuidedMissile>());
        Assert.Single(victim.hits);
    }

    [Fact]
    public void AMissileWhoseCasterHasGoneStillGoesOffOnAnEnemyButHurtsNobody()
    {
        var victim = Spawn(0, 15);
        // There is no target, so the missile flies straight at the unit 15 ahead. Missiles here
        // fly on for more than 4 s, so one that is gone within 1 s has gone off on the unit.
        Launch(null, false, Pooled(new GuidedMissile()));
        caster.networkObject.NetworkDestroy();
        RunSeconds(1);
        Assert.Empty(Live<GuidedMissileController>());
        Assert.Empty(victim.hits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissileEndsWithItsLifeOrWithoutABody(bool poolRecycles)
    {
        // A recycling pool hands the first missile's body to the second, and the first goes on without one.
        var bodies = Pooled(new GuidedMissile(), limit: 1, poolRecycles);
        Launch(null, false, bodies);
        Launch(null, false, bodies);
        // After 4 s the missile that kept its body is at 100, which is 25 units a second, and the
        // other has ended for want of one. Without recycling the second has no body, with it the
        // first. The survivor's life runs out before 5.1 s.
        RunSeconds(4);
        Assert.Equal(100, Live<GuidedMissileController>().Single().missile!.transform.position.Z, 0.5f);
        RunSeconds(1.1f);
        Assert.Empty(Live<GuidedMissileController>());
    }

    /// <summary>
    /// An enemy 2 away sets the bomb off by contact after about 0.5 s. One 3.3 away does not, but
    /// is still within the blast when the bomb goes off by itself after about 10.5 s.
    /// </summary>
    [Theory]
    [InlineData(2, 0.5f)]
    [InlineData(3.3f, 10.5f)]
    public void ABombDroppedStraightDownArmsAndGoesOffOnContactOrInTime(float enemyDistance, float fuse)
    {
        var victim = Spawn(0, 10 + enemyDistance);
        var visual = new BombAnimator();
        var def = Define(new BombDef { bombObject = Pooled(visual) });
        visual.bombTransform = visual.transform;
        // The bomb starts right above the spot where it lands, so its flight has no horizontal
        // direction to go by.
        def.Spawn(caster, new(0, 0, 10), Quaternion.Identity, new(0, 1.5f, 10), null);
        var bomb = Live<BombController>().Single();
        Assert.Equal(me, bomb.networkObject.ownerID);

        Receive(bomb, 0, Stranger);
        // The checks at 0.05 s before the fuse and 0.07 s after it close in on the moment. The
        // stranger's event above must not have brought it forward.
        RunSeconds(fuse - 0.05f);
        Assert.False(bomb.exploded);
        RunSeconds(0.12f);
        Assert.Single(victim.hits);
        RunSeconds(3.1f);
        Assert.Empty(Live<BombAnimator>());
    }

    [Fact]
    public void ABombLyingOnTheGroundStillHitsThoseAroundItButNotThoseBehindAWall()
    {
        // The top of the floor is at height 0, just where the bomb comes to lie, so a check for
        // cover must not take the floor for a wall. Both units are 2 away, and only the one at 8
        // has the wall at 9 in between.
        var floor = Place("Floor", new BoxCollider { size = new(40, 0.2f, 40) });
        (floor.layer, floor.transform.position) = (GameLayer.Ground, new(0, -0.1f, 0));
        var (near, shielded) = (Spawn(0, 12), Spawn(0, 8));
        Wall(9);
        // The time covers a bomb that goes off on contact as well as one that waits for its fuse.
        Define(new BombDef()).Spawn(caster, new(0, 0, 10), Quaternion.Identity, Vector3.up, null);
        RunSeconds(10.6f);
        Assert.Equal((1, 0), (near.hits.Count, shielded.hits.Count));
    }

    [Fact]
    public void AVisualTakenBackInMidFlightLandsTheNextBombWhereThatOneIsPut()
    {
        var visual = new BombAnimator();
        // One copy means the second bomb gets the visual whose moving body was left partway along
        // the first flight.
        var def = Define(new BombDef { bombObject = Pooled(visual, limit: 1) });
        var body = Entity.Dormant("Body");
        body.transform.SetParent(visual.transform, keepWorldPose: false);
        visual.bombTransform = body.transform;

        def.Spawn(caster, new(0, 0, 10), Quaternion.Identity, new(0, 1.5f, 0), null);
        RunSeconds(0.1f);
        // The first bomb is destroyed 0.1 s into its flight towards 10 ahead, long before it
        // lands.
        Live<BombController>().Single().networkObject.NetworkDestroy();
        RunFrames(2);
        def.Spawn(caster, new(6, 0, 0), Quaternion.Identity, new(6, 1.5f, 0), null);
        RunSeconds(1);
        // An offset kept from the broken flight would place the body away from the point where the
        // second bomb is put.
        AssertNear(new Vector3(6, 0, 0), Live<BombAnimator>().Single().bombTransform.position);
    }

    [Fact]
    public void ABombKnownToHaveGoneOffIsNotSetOffAgainByWhoeverRunsIt()
    {
        var victim = Spawn(0, 11);
        Define(new BombDef()).Spawn(caster, new(0, 0, 10), Quaternion.Identity, Vector3.up, null);
        // The event comes from the bomb's own owner, so it counts. The enemy is 1 away, well
        // within contact, and an unhurt enemy shows that the bomb did not go off a second time,
        // while its controller is still cleared away.
        Receive(Live<BombController>().Single(), 0, me);
        RunSeconds(3.2f);
        Assert.Empty(victim.hits);
        Assert.Empty(Live<BombController>());
    }

    /// <summary>
    /// Dropper and picker have the same team in each case, so allies may take the first drop and
    /// enemies may not take the third. Team 0 is nobody's ally: two units of team 0 do not count as
    /// allies.
    /// </summary>
    [Theory]
    [InlineData(DropTarget.Allies, 1, 1, true)]
    [InlineData(DropTarget.Allies, 0, 0, false)]
    [InlineData(DropTarget.Enemies, 1, 1, false)]
    [InlineData(DropTarget.All, 1, 1, true)]
    public void ADropIsTakenOnlyByThoseItIsMeantFor(DropTarget target, uint dropper, uint picker, bool isTaken)
    {
        var drop = new ScoreDrop { id = 1, target = target };
        new DropDatabase { items = [drop] }.BecomeInstance();
        caster.team = picker;
        DropManager.instance!.CreateDrop(drop, new(0, 0, 20), dropper);
        // The local player asks for the drop on behalf of the caster, whose team was set to the
        // picker's above.
        Receive(Live<DropObject>().Single(), 0, me, payload => payload.Write(caster.networkObject.netID));
        RunFrames();
        Assert.Equal(isTaken, Live<DropObject>() is []);
    }

    [Fact]
    public void ADropGoesOnlyToTheSendersOwnUnitOnTheMastersWord()
    {
        var drop = new CountingDrop { id = 1 };
        new DropDatabase { items = [drop] }.BecomeInstance();
        DropManager.instance!.CreateDrop(drop, new(0, 0, 20), dropperTeamID: 2);
        var (lying, id) = (Live<DropObject>().Single(), caster.networkObject.netID);

        // Three events that must change nothing: a stranger asking for a unit that is not theirs,
        // a stranger speaking as the master, and the local player asking for a unit of the
        // dropper's own team. The last unit is spawned while the payload is written, before the
        // handler runs.
        Receive(lying, 0, Stranger, payload => payload.Write(id));
        Receive(lying, 1, Stranger, payload => payload.Write(id));
        Receive(lying, 0, me, payload => payload.Write(Spawn(5, 0, team: 2).networkObject.netID));
        Assert.Equal(0, drop.pickUps);

        // The master's word counts even for a picker that is already gone here.
        Receive(lying, 1, me, payload => payload.Write(new NetworkInstanceID(999)));
        Assert.Equal(1, drop.pickUps);

        // A request by the local player for the caster is granted at once, because in a solo room
        // that player is also the master. The drop is then gone one frame later.
        Receive(lying, 0, me, payload => payload.Write(id));
        RunFrames();
        Assert.Equal(2, drop.pickUps);
        Assert.Empty(Live<DropObject>());
    }

    [Fact]
    public void DropsLeftInOneFrameKeepTheirOwnKinds()
    {
        Drop[] kinds = [new HealthDrop { id = 1 }, new ManaDrop { id = 2 }];
        new DropDatabase { items = [.. kinds] }.BecomeInstance();
        // No frame runs between the two drops, so data shared between them would show the second
        // kind twice.
        DropManager.instance!.CreateDrop(kinds[0], new(0, 0, 20), dropperTeamID: 2);
        DropManager.instance!.CreateDrop(kinds[1], new(3, 0, 20), dropperTeamID: 3);

        // The solo room keeps each object's creation data as handed in, to bring the object back with it.
        var lying = Live<DropObject>();
        Assert.Equal([kinds[0], kinds[1]], lying.ConvertAll(each => each.drop!));
        Assert.Equal([(uint)1, (uint)2], lying.ConvertAll(each => (uint)each.networkObject.instantiationData![0]));
    }

    /// <summary>
    /// An id of 0 marks a definition that is not in the database yet. One that has an id is cast as
    /// it is, so a test can cast the same definition twice and change it in between. The area lies
    /// 5 ahead of the caster.
    /// </summary>
    void CastArea(AoeAttackDef def) => new AoeAttackCastingAbilityDef { aoeAttackDef = def.id == 0 ? Define(def) : def }
        .Cast(new(0, 0, 5), Vector3.forward, caster, null, true, null);

    /// <summary>
    /// An initial directing angle of 0 makes the missile set out along ahead, so that it can reach
    /// a target off that line only by steering.
    /// </summary>
    void Launch(Dummy? target, bool isTargetJudged, PoolObject body) => new GuidedMissileCastingAbilityDef
    {
        guidedMissileDef = Define(new GuidedMissileDef { missileObject = body }),
        maxInitialDirectingAngle = 0,
        targetAuthoritative = isTargetJudged,
    }.Cast(ahead, caster, target, null);

    /// <summary>
    /// Counts a pick-up whether or not there is a picker, who is null when the unit is not known
    /// here.
    /// </summary>
    sealed class CountingDrop : Drop
    {
        public int pickUps;

        public override void PickUp(uint dropperTeamID, IUnit? picker) => pickUps++;
    }
}
