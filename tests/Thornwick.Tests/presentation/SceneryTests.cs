/*
 * Checks the things that dress a scene: mesh splitting and batching, bullet impacts, footsteps,
 * timed effects, movers and small demonstration scripts. Most tests assemble entities with Make,
 * let frames or seconds run and then read the outcome. The impact and footstep tests first make a
 * SurfaceDatabase the current instance, because their subjects name surfaces by identifier only.
 * The footstep test is one long sequence on a single foot and pool, so each count in it builds on
 * the steps before.
 */
using AudioSourcePooling;
using ZuEngine.Audio;
using ZuEngine.Poses;
using ZuMaterialAtlasingTool;

namespace Thornwick.Tests;

public sealed class SceneryTests : PresentationTest
{
    [Fact]
    public void ASubmeshKeepsOnlyItsOwnVerticesInOrderOfFirstUse()
    {
        Vector3[] positions = [.. Enumerable.Range(0, 10).Select(i => new Vector3(i))];
        var mesh = new Mesh { positions = positions, normals = positions, submeshes = [[0, 1, 2], [7, 3, 7, 9]] };
        var part = mesh.GetSubmesh(1)!;

        // Vertices are numbered as they first appear in 7, 3, 7, 9: 7 becomes 0, 3 becomes 1, the
        // second 7 is 0 again and 9 becomes 2.
        Assert.Equal([0, 1, 0, 2], part.triangles);
        Assert.Equal([positions[7], positions[3], positions[9]], part.normals);
        Assert.Empty(part.colors);
        Assert.Null(mesh.GetSubmesh(2));
    }

    [Fact]
    public void StaticThingsAreBatchedByMaterial()
    {
        Material a = new("Lit"), b = new("Lit");
        var mesh = new Mesh { positions = new Vector3[3], triangles = [0, 1, 2] };
        Material[][] slots = [[a], [a], [b], [a, b], [a]];
        var root = Make("Root");
        MeshRenderer[] pieces = [.. slots.Select(materials => new MeshRenderer { mesh = mesh, materials = materials })];
        foreach (var piece in pieces) Make("Piece", root, piece).isStatic = piece != pieces[^1];
        AdvancedStaticBatching.Combine([root]);

        // The first two pieces share material a, so their batch has 3 + 3 vertices. The piece with
        // b alone and the piece with both materials get batches of their own, and the last is not
        // static, so it has none. Both materials are made from "Lit", so the name does not join
        // them.
        Assert.Equal([6, 6, 3, 3, null], pieces.Select(piece => piece.batch?.vertexCount));
    }

    [Fact]
    public void ATerrainTextureFindsItsImpactsThroughTheFirstExtensionThatKnowsIt()
    {
        var (moss, ammo, puff) = (new Texture(1, 1), new AmmoItem(), Pooled("Puff", new ObjectPooling.ChildOf()));
        var grass = new TerrainSurfaceData("Grass");
        Template.Copy(new SurfaceDatabase
        {
            terrainSurfaceDataList = [grass],
            bulletImpactDataListForTerrainSurface =
            [
                new() { identifier = grass.id, spawnDataList = [new(ammo) { objectsToBeSpawned = [puff] }] },
            ],
        }).BecomeInstance();
        var terrain = Make("Terrain").Add(new TerrainCollider { layerTextures = [moss], layerWeights = [1] });
        var hit = new CastHit(terrain, new(0.5f, 0, 0.5f), Vector3.up, 1);
        // Both extensions claim the moss texture, but this one comes first and its identifier is
        // not in the database. The search stops at it and finds no impacts, although the second
        // extension would lead to the grass. Switching it off lets the second one answer.
        var misleading = Extension("Nowhere");
        Extension(grass.id);
        Assert.Null(BulletImpact.GetBulletImpacts(ammo, hit));

        misleading.isActive = false;
        var extension = misleading.Find<TerrainSurfaceDataExtension>()!;
        // An extension answers for its own list only, even while it is switched off.
        Assert.False(extension.GetExtendedTerrainSurfaceDataByID(grass.id, out _));
        Assert.True(extension.GetExtendedTerrainSurfaceDataByID("Nowhere", out var own));
        Assert.Same(moss, own.textures.Single());
        BulletImpact.Impact(ammo, hit);
        var impact = Scenes.FindFirst<ObjectPooling.ChildOf>()!;
        Assert.Same(terrain.transform, impact.parent);
        AssertNear(Vector3.up, impact.transform.forward);

        Entity Extension(string id) =>
            Make(
                id,
                new TerrainSurfaceDataExtension { extendedTerrainSurfaceDataList = [new(id) { textures = [moss] }] });
    }

    [Fact]
    public void AFootSoundsOnceEachTimeItComesBackToTheGroundAndNoSooner()
    {
        // The floor is 1 thick about the origin, so its top is at 0.5: the foot is 0.1 above it on
        // the ground and 1 above it in the air.
        const float ground = 0.6f, air = 1.5f;
        // 32000 samples at 8000 a second last 4 seconds, longer than all the steps below take
        // together, so a step that has sounded stays in the count.
        var step = new FootstepData("Stone")
        {
            tags = ["Stone"],
            footstepAudioClips = [SoundClip.Of("Step", new float[32000], 8000)],
        };
        var maker = new FootstepMakerData("Hero") { footstepDataIDs = [step.id] };
        Template.Copy(new SurfaceDatabase { footstepDataList = [step], footstepMakerDataList = [maker] }).BecomeInstance();
        var pool = Make("Sources", new AudioSourcePoolManager { poolSize = 8 });
        Make("Camera", new PlayerCameraController { camera = Make("Eye").Add<Camera>() });
        Make("Floor", new BoxCollider { size = new(10, 1, 10) }).tag = "Stone";
        var trigger = new FootstepTrigger { footstepMaker = new(maker.id), floorLayer = GameLayer.EnvironmentMask };
        var foot = Make("Foot", trigger);

        Place(ground, 0.5f);
        Assert.Equal(0, Playing());
        Place(air, 0.05f);
        Place(ground, 0.1f);
        Assert.Equal(1, Playing());

        // This landing comes only about 0.15 seconds after the one that sounded, so it is silent,
        // and standing on for half a second does not make up for it. The next one, 0.7 seconds
        // after the first, sounds.
        Place(air, 0.05f);
        Place(ground, 0.5f);
        Assert.Equal(1, Playing());
        Place(air, 0.05f);
        Place(ground, 0.1f);
        Assert.Equal(2, Playing());

        // A foot that is switched off stays silent, and sounds again once it is back on and has been lifted.
        trigger.EnableFootstep(false);
        Place(air, 0.25f);
        Place(ground, 0.1f);
        Assert.Equal(2, Playing());
        trigger.EnableFootstep(true);
        Place(air, 0.05f);
        Place(ground, 0.1f);
        Assert.Equal(3, Playing());

        trigger.SetVolumeScale(1.5f);
        Assert.Equal(1, trigger.volumeScale);
        trigger.SetVolumeScale(-1);
        Assert.Equal(0, trigger.volumeScale);

        // With every source busy, a step takes the place of a lesser sound only while the foot ranks above it.
        int displaced = 0;
        // Three steps still sound, so five more clips fill the pool of eight.
        for (int busy = Playing(); busy < 8; busy++)
        {
            var other = AudioSourcePoolManager.PlayClip(
                step.footstepAudioClips[0], new Vector3(5, 0, 0), AudioSourceOptions.Default, 1, 128)!;
            other.onDespawned += () => displaced++;
        }

        // A lower number ranks higher. At 200 the foot is behind the others' 128 and its step is
        // dropped; at 0 it is ahead and one of them gives way, so eight still play.
        trigger.SetPriority(200);
        Place(air, 0.25f);
        Place(ground, 0.1f);
        Assert.Equal((8, 0), (Playing(), displaced));
        trigger.SetPriority(0);
        Place(air, 0.25f);
        Place(ground, 0.1f);
        Assert.Equal((8, 1), (Playing(), displaced));

        void Place(float height, float seconds)
        {
            foot.transform.position = new(0, height, 0);
            RunSeconds(seconds);
        }

        int Playing() => pool.FindAllInChildren<SoundSource>().Count(static source => source.isPlaying);
    }

    [Fact]
    public void TimedEffectsEndAfterTheirParticles()
    {
        var (bare, smoking) =
            (Make("Bare", new AutoDisable()), Make("Smoking", new ParticleEmitter(), new AutoDisable()));
        var doomed = Make("Doomed", new SelfDestruct { selfdestruct_in = 1.5f });
        // At 1.1 seconds the effect without particles is already off, while the smoking one has
        // only stopped emitting and waits for its particles. The 1.5 seconds of the doomed entity
        // end between the two checks.
        RunSeconds(1.1f);
        Assert.Equal(
            (false, true, false), (bare.isActive, smoking.isActive, smoking.Get<ParticleEmitter>().isEmitting));
        RunSeconds(1);
        Assert.Equal((false, true), (smoking.isActive, doomed.isDestroyed));
    }

    [Fact]
    public void LateSimulationStepsAnEmitterOnceAFrame()
    {
        var emitter = Make("Smoke", new ParticleSystemLateSimulation(), new ParticleEmitter()).Get<ParticleEmitter>();
        RunSeconds(1);
        // An emitter stepped twice a frame would read about 2 here, and one not stepped at all
        // would read 0.
        Assert.Equal(1, emitter.time, 0.02f);
    }

    [Fact]
    public void SpinnersTurnAboutTheAxesThatTheyName()
    {
        (Behaviour spinner, Vector3 forward)[] cases =
        [
            (new AutoRotate { speed = new(90, 0, 0) }, Vector3.down),
            (new AutoRotation { angularVelocity = new(90, 0, 0) }, Vector3.right),
            (new Rotator { xForceDirection = 1.5f }, Vector3.down),
            (new Rotator { xForceDirection = 1.5f, worldPivote = true }, Vector3.right),
        ];
        // A yaw of 90 makes each spinner face right, along the world's x axis. A quarter turn
        // about its own x axis then tips it down, while one about the world's x axis leaves its
        // forward direction as it is, which tells the two kinds apart.
        foreach (var (spinner, _) in cases) Make("Spinner", spinner).transform.euler = new(0, 90, 0);
        RunSeconds(1);
        foreach (var (spinner, forward) in cases) AssertNear(forward, spinner.transform.forward);
    }

    [Fact]
    public void MoversGoToAndFro()
    {
        var (near, far) = (Make("Near").transform, Make("Far").transform);
        far.position = Vector3.right;
        var shuttle = Make("Shuttle", new SimpleMove { posA = near, posB = far }).transform;
        var move = new Move { points = [Vector3.right, Vector3.left], orients = [default, default], accuracy = 0.25f };
        var drifter = Make("Drifter", move).transform;
        // The shuttle needs one second for each way. The drifter heads for x = 1 and then for x =
        // -1; being between 0.4 and 0.5 first and below zero a second later shows that it has
        // turned round.
        RunSeconds(1);
        AssertNear(far.position, shuttle.position);
        Assert.InRange(drifter.position.X, 0.4f, 0.5f);
        RunSeconds(1);
        AssertNear(near.position, shuttle.position);
        Assert.True(drifter.position.X < 0);
    }

    [Fact]
    public void AMoverWithoutWaypointsStaysPut()
    {
        var idle = Make("Idle", new Move()).transform;
        RunFrames(2);
        Assert.Equal(Vector3.Zero, idle.position);
    }

    [Fact]
    public void TheDemonstrationWalkerFollowsTheKeys()
    {
        bool jumped = false;
        var walker = Make("Walker", new PlayerMove { spaceAction = () => jumped = true }).transform;
        Input.Press(Key.D);
        Input.Tap(Key.Space);
        RunSeconds(1);
        Assert.True(jumped && walker.position.X > 3 && walker.forward.X > 0.99f);
    }

    [Fact]
    public void ATreeThatStartsOutOfViewSwaysOnceItIsSeen()
    {
        var crown = new Halo { material = new("Unlit") };
        var tree = Make(
            "Tree", crown, new DetailLevels { levels = [new() { renderers = [crown] }] }, new Script_Tree()).transform;
        tree.position = new(0, 0, 5);
        // There is no camera yet, so nothing sees the crown and the tree must stand still. The
        // camera made below looks along z, straight at it.
        RunSeconds(1);
        Assert.Equal(Quaternion.Identity, tree.rotation);

        Make("Camera", new Camera());
        RunSeconds(3);
        Assert.NotEqual(Quaternion.Identity, tree.rotation);
    }

    [Fact]
    public void ARingHasTwoVerticesForEachSpokeAndFacesUp()
    {
        var ring = Make("Ring", new MeshRenderer(), new RingSectorMesh());
        RunFrames();
        var mesh = ring.Get<MeshRenderer>().mesh!;
        mesh.ComputeNormals();
        // 61 spokes of two vertices make 122, and the 60 gaps between them take two triangles
        // each, which is 360 indices. The normals follow the winding, so they show which side
        // faces up.
        Assert.Equal((122, 360, Vector3.up), (mesh.vertexCount, mesh.triangles.Length, mesh.normals[5]));
    }

    [Fact]
    public void AClickedBookSpreadsItsColliderAndFoldsItAgain()
    {
        Make("Camera", new Camera(), new BookOpenClose());
        // The collider sits 4 in front of the camera, so a click in the middle of the screen hits
        // it.
        var box = new BoxCollider { center = new(0, 0, 4) };
        Make("Book", box, new BookAnimator()).tag = BookOpenClose.BookTag;
        Input.PointAt(host.size / 2);
        foreach (var expected in new[] { (width: 2f, centre: 0.5f), (1, 0) })
        {
            Input.Tap(Key.MouseLeft);
            RunFrames(3);
            Assert.Equal(expected, (box.size.X, box.center.X));
        }
    }

    [Fact]
    public void AuthoringSettingsAreStoredAndTheScatterListIsDroppedInPlay()
    {
        Component[] settings =
        [
            new Generator(), new LightProbesPlacer(), new MobileBloom(), new TestCompression(), new EditorComponent(),
            new CharacterCostumeManager(), new ParticleSystemScaler { particlesScale = 3 },
            new ScatterRoot { scatteredObjects = [new()] },
        ];
        // Each object is written, read into a fresh one and written again, so the texts can be
        // compared without equality on the types. This has to come before Make, since running in
        // play empties the scatter list.
        foreach (object each in (object[])[.. settings, new SaveVariables { maxLength = 5 }])
        {
            object copy = Activator.CreateInstance(each.GetType())!;
            FieldJson.Overwrite(FieldJson.Write(each), copy);
            Assert.Equal(FieldJson.Write(each), FieldJson.Write(copy));
        }

        var tools = Make("Tools", settings);
        RunFrames();
        Assert.Equal(
            (3, 0), (tools.Get<ParticleSystemScaler>().oldScale, tools.Get<ScatterRoot>().scatteredObjects.Count));
    }

    [Fact]
    public void TheReportingScriptsLogWhatTheyFind()
    {
        Make("Oak", new DetailLevels(), new ListLODGroups());
        var script = new PlayableBehaviourTest();
        var controller = new ControllerNode(new PoseGraph(), new() { clip = new() { length = 2 } });
        // Time 1 in a clip of length 2 gives the 0.5. It is logged first because the script is
        // called directly, while the list of level groups is logged only once frames run.
        controller.SetTime(1);
        script.Setup(controller);
        script.OnPrepare(0, 1);
        RunFrames();
        Assert.Equal(["0.5", "Oak", new('-', 47), "1 LodGroups found"], log);
    }
}
