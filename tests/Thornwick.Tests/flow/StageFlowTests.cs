/*
 * Runs the parts of a stage in an offline room and checks them over simulated time: checkpoints
 * and their processes, scene object switches, scene segments, regions, cutscenes and the black
 * screen. The constructor prepares the room, then a test builds the entities it needs, lets time
 * pass with RunFrames, RunSeconds or RunUntil, and compares the state. ManagerOf puts a checkpoint
 * under a manager, and HookedProcess records the order of process hooks. Tests that load segments
 * set up the bundle managers and offer their scenes to SceneCatalog before they add the
 * SceneSegmentManager, which begins loading by itself.
 */
using AssetBundles;
using Thornwick.Staging;
using ZuEngine.Story;
using ZuEngine.Testing;
using ZuEngine.UI;
using ZuGameClient;
using ZuNet;

namespace Thornwick.Tests;

public sealed class StageFlowTests : EngineTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the room, the player and the channel are set
    /// up again before every one of them.
    /// </summary>
    public StageFlowTests()
    {
        GameNetworking.StartOfflineMode();
        GameNetworking.RegisterPlayer("Ash");
        GameNetworking.JoinChannel(0);
    }

    /// <summary>
    /// The list holds one checkpoint, so 0 is the only index inside it. 1 lies past the end and -7
    /// below the start, and both become -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, -1)]
    [InlineData(-7, -1)]
    public void A_received_checkpoint_index_outside_the_list_means_none(sbyte received, sbyte expected)
    {
        var manager = ManagerOf(new Entity("Gate").Add<CheckPoint>());
        var wire = new NetBuffer();
        // The index is the whole content of the message, which the manager then reads as if it had
        // come from another peer.
        wire.Write(received);
        manager.OnNetworkDeserialize(wire);
        RunFrames();

        // What was received is not this peer's to send again.
        Assert.Equal((expected, false), (manager.currentCheckPointIndex, manager.IsNetworkDirty()));
    }

    [Fact]
    public void A_checkpoint_shows_its_walls_until_its_processes_and_its_delay_are_over()
    {
        var wall = new Entity("Wall");
        var process = new Entity("Wave").Add(new GeneralCheckPointProcess { startDelay = 1 });
        var gate = new Entity("Gate")
            .Add(new CheckPoint { startProcess = process, endDelay = 2, checkPointObjects = [wall] });
        // The wall was created active, so it was the checkpoint that switched it off when it was
        // added.
        Assert.False(wall.isActive);

        ManagerOf(gate).StartCheckPoint(gate);
        // The process waits 1 s before it starts, and the checkpoint waits 2 s after it ends. At 2
        // s the process is over and the end delay is still running, so the wall stands; at 3.2 s
        // both have passed and it is gone.
        RunSeconds(2);
        Assert.Equal((CheckPointStatus.Finishing, true), (gate.status, wall.isActive));
        RunSeconds(1.2f);
        Assert.Equal((CheckPointStatus.Finished, false), (gate.status, wall.isActive));
    }

    /// <summary>
    /// In the expected hooks a plus marks a start and a minus an end. Wave is done at its first
    /// update: followed by itself it starts again and stays current, followed by another it hands
    /// over, and with no next process the current one becomes null.
    /// </summary>
    [Theory]
    [InlineData("itself", "Wave+ Wave- Wave+", "Wave")]
    [InlineData("another", "Wave+ Wave- Next+", "Next")]
    [InlineData("none", "Wave+ Wave-", "")]
    public void A_done_process_is_ended_once_and_its_next_one_started(string next, string hooks, string current)
    {
        List<string> heard = [];
        var wave = new Entity("Wave").Add(new HookedProcess { heard = heard });
        var other = new Entity("Next").Add(new HookedProcess { heard = heard, isRunning = true });
        wave.nextProcess = next switch { "itself" => wave, "another" => other, _ => null };
        var gate = new Entity("Gate").Add(new CheckPoint { startProcess = wave });

        // The process is set and updated by hand rather than by running frames, so that exactly
        // one update is seen and a second end or start within it would show in the list.
        gate.SetCurrentProcess(wave);
        gate.MasterUpdateCheckPointInternal();

        Assert.Equal((hooks, current), (string.Join(' ', heard), gate.currentProcess == null ? "" : gate.currentProcess.entity.name));
    }

    [Fact]
    public void A_unit_that_never_appears_is_given_up_and_the_checkpoint_goes_on()
    {
        // Created, but never a unit of the checkpoint: as if the room's word of it had been dropped.
        var (gate, wave) = OneUnitWave.Build("ghost");

        ManagerOf(gate).StartCheckPoint(gate);
        // At 15 s the missing unit still counts as existing and holds the wave open. At 21 s the
        // wait of 20 s has run out, the count falls to 0 and the checkpoint can finish.
        RunSeconds(15);
        Assert.Equal((CheckPointStatus.Started, 1), (gate.status, wave.existingCount));
        RunSeconds(6);
        Assert.Equal((CheckPointStatus.Finished, 0), (gate.status, wave.existingCount));
        Assert.Contains("ghost did not appear within 20 s; Wave goes on without it", log);
    }

    [Fact]
    public void A_scene_object_that_is_created_late_takes_the_state_that_was_set()
    {
        // The state is set while no object carries the identifier, so the manager has to remember
        // it until the switch for the door appears.
        new Entity("Objects").Add<SceneObjectManager>().DeactivateSceneObject("door");
        var door = new Entity("Door");
        new Entity("Door Switch").Add(new SceneObject { identifier = "door", target = door });
        RunFrames();
        Assert.False(door.isActive);
    }

    [Fact]
    public void A_second_scene_object_manager_leaves_the_switches_to_the_first()
    {
        var manager = new Entity("Objects").Add<SceneObjectManager>();
        // The second manager must not replace the first as the instance, or a switch would be
        // recorded in one and looked up in the other.
        new Entity("More Objects").Add<SceneObjectManager>();
        RunFrames();

        manager.DeactivateSceneObject("door");
        Assert.Same(manager, SceneObjectManager.instance);
        Assert.True(manager.IsDeactivated("door"));
    }

    /// <summary>
    /// The first value is the state set beforehand, empty for none. An identifier that was never
    /// set is neither activated nor deactivated, so even a request to activate it is sent; a
    /// request is held back only when it repeats the state already recorded.
    /// </summary>
    [Theory]
    [InlineData("", true, true)]
    [InlineData("on", false, true)]
    [InlineData("off", true, true)]
    [InlineData("", false, true)]
    [InlineData("off", false, false)]
    [InlineData("on", true, false)]
    public void A_switch_is_sent_unless_the_identifier_is_already_in_the_asked_state(
        string before, bool activates, bool sends)
    {
        var manager = new Entity("Objects").Add<SceneObjectManager>();
        if (before == "on") manager.ActivateSceneObject("gate");
        if (before == "off") manager.DeactivateSceneObject("gate");
        // Counting starts after the earlier state has been set, so the message for that state is
        // not part of the count.
        int sent = 0;
        foreach (uint code in (uint[])[GlobalEventCode.ActivateSceneObject, GlobalEventCode.DeactivateSceneObject])
        {
            // Declared inside the loop, so each wrapper keeps the handler of its own code. The
            // wrapper must pass the message on, or counting it would take away its effect.
            var own = GameEventHandlers.GetEventHandler(code)!;
            GameNetworking.RegisterEventHandler(code, (eventCode, sender, data) =>
            {
                sent++;
                own(eventCode, sender, data);
            });
        }

        if (activates) manager.ActivateSceneObject("gate");
        else manager.DeactivateSceneObject("gate");
        // Twelve seconds leave room for a repeated send to show up in the count.
        RunSeconds(12);

        Assert.Equal(sends ? 1 : 0, sent);
        Assert.Equal((activates, !activates), (manager.IsActivated("gate"), manager.IsDeactivated("gate")));
    }

    [Fact]
    public void A_path_that_names_no_segment_leaves_no_switch_pending()
    {
        var segments = new Entity("Segments").Add<SceneSegmentManager>();
        // The manager has been given no segments, so the name matches nothing. The request has to
        // be dropped, since a pending switch to a missing segment could not be completed.
        segments.SetCurrentSceneSegment("Nowhere");
        Assert.False(segments.IsSceneSegmentSwitchPended());
    }

    [Fact]
    public void LeavingTheStageDuringASegmentSwitchLeavesTheWorldRunning()
    {
        Engine.frameRateCap = 60;
        new AssetBundleSceneManager().BecomeInstance();
        AssetBundleManager.SetupAssetBundleManager();
        // The scene is built by this function instead of being read from a bundle. Its segment
        // receives the list of hedges directly and is marked as initialized.
        SceneCatalog.Offer("Court", () =>
        {
            Entity[] hedges = [.. Enumerable.Range(0, 30).Select(i => Entity.Dormant($"Hedge {i}"))];
            var court = Entity.Dormant("Court");
            court.Add(new SceneSegment { m_sceneSegmentObjects = hedges, initialized = true });
            return [court, .. hedges];
        });
        var segments = new Entity("Segments").Add(new SceneSegmentManager
        {
            sceneSegments = [new() { scene = ZuUtility.SceneField.Of("Court") }],
            deseiredSceneSegmentActivateTime = 1,
        });
        // Stops in the middle of the switch, once objects are being activated and physics is
        // paused, which is the state that the manager's removal has to undo.
        RunUntil(() => segments.IsActivatingSceneSegment() && !Physics.isStepping, mostFrames: 300);

        // With the manager gone nothing is left to finish the switch, so physics, incoming
        // messages and the state sync must be turned on again as it goes.
        segments.entity.Destroy();
        RunFrames();
        Assert.True(Physics.isStepping);
        Assert.True(GameNetworking.receiveIncomingNetworkMessage && GameNetworking.serializeNetworkObjects);
    }

    [Fact]
    public void A_segment_switches_off_its_scenery_but_not_the_objects_that_hold_it()
    {
        // Were the segment's own parent switched off, it would never run, and its objects would never come on.
        var court = new Entity("Court");
        var holder = new Entity("Holder");
        holder.transform.SetParent(court.transform);
        var hedge = new Entity("Hedge");
        var segment = holder.Add<SceneSegment>();

        // The whole scene is gathered, not just what lies below the segment: the hedge has no
        // parent and is still switched off, while the holder and its parent, the court, stay on.
        segment.SceneInitialize(court.scene!);
        Assert.Equal((true, true, false), (court.isActive, holder.isActive, hedge.isActive));
        segment.Activate(1);
        RunFrames(2);
        Assert.Equal((true, true), (segment.isActivated, hedge.isActive));
    }

    /// <summary>
    /// Batches are rounded up: 100 objects over 15 frames make 6.7, so 7 come on at a time, and the
    /// fifteenth frame brings the last 2. Batches of 6 would leave 10 over. A duration of zero or
    /// less works as one frame, and a segment without objects still ends up activated.
    /// </summary>
    [Theory]
    [InlineData(100, 15, 7, 15)]
    [InlineData(100, 0, 100, 1)]
    [InlineData(100, -30, 100, 1)]
    [InlineData(0, 5, 0, 1)]
    public void A_segment_switches_its_objects_on_in_even_batches_over_its_frames(
        int count, int frameDuration, int firstBatch, int frames)
    {
        Entity[] hedges = [.. Enumerable.Range(0, count).Select(i => new Entity($"Hedge {i}") { isActive = false })];
        var segment = new Entity("Court").Add(new SceneSegment { m_sceneSegmentObjects = hedges, initialized = true });
        Assert.NotNull(segment.Activate(frameDuration));
        // While one activation is under way a further call starts nothing and returns null.
        Assert.Null(segment.Activate(frameDuration));

        RunFrames();
        Assert.Equal(firstBatch, hedges.Count(hedge => hedge.isActive));
        // One frame has already run, so only the rest are left; for a single frame that is none.
        RunFrames(frames - 1);
        Assert.Equal((true, false, count), (segment.isActivated, segment.isActivating, hedges.Count(h => h.isActive)));
    }

    [Fact]
    public void A_switching_trigger_waits_for_its_checkpoint_and_then_for_its_delay()
    {
        new AssetBundleSceneManager().BecomeInstance();
        AssetBundleManager.SetupAssetBundleManager();
        foreach (string name in (string[])["Court", "Garden"])
        {
            SceneCatalog.Offer(name, () =>
            {
                var segment = Entity.Dormant(name);
                segment.Add(new SceneSegment { initialized = true });
                return [segment];
            });
        }

        var segments = new Entity("Segments").Add(new SceneSegmentManager
        {
            sceneSegments = [new() { scene = ZuUtility.SceneField.Of("Court") }, new() { scene = ZuUtility.SceneField.Of("Garden") }],
        });
        var gate = new Entity("Gate").Add<CheckPoint>();
        ManagerOf(gate);
        new Entity("Exit").Add(new SceneSegmentSwitchingTrigger
        {
            completedCheckPoint = gate,
            currentSceneSegment = ZuUtility.SceneField.Of("Court"),
            nextSceneSegment = ZuUtility.SceneField.Of("Garden"),
        });
        // The test asks for no segment here. The manager goes to the first one in its list by
        // itself, and that has to be over before the trigger's effect can be told apart.
        RunUntil(() => segments.GetCurrentSceneSegment() == "Court" && !segments.IsWorking(), mostFrames: 600);

        // The checkpoint is not finished yet, so even a whole second must not move the target.
        RunSeconds(1);
        Assert.Equal("Court", segments.GetTargetSceneSegment());
        gate.FinishCheckPoint();
        // The trigger's delay counts from the end of the checkpoint, not from the start of the
        // stage: the target is still Court 0.3 s after it and has become Garden by 0.7 s.
        RunSeconds(0.3f);
        Assert.Equal("Court", segments.GetTargetSceneSegment());
        RunSeconds(0.4f);
        Assert.Equal("Garden", segments.GetTargetSceneSegment());
    }

    [Fact]
    public void A_switch_is_named_once_and_reported_before_the_room_is_heard_again()
    {
        new AssetBundleSceneManager().BecomeInstance();
        AssetBundleManager.SetupAssetBundleManager();
        foreach (string name in (string[])["Court", "Garden"])
            SceneCatalog.Offer(name, () => [Entity.Dormant(name).Add(new SceneSegment { initialized = true }).entity]);
        var segments = new Entity("Segments").Add(new SceneSegmentManager
        {
            sceneSegments = [new() { scene = ZuUtility.SceneField.Of("Court") }, new() { scene = ZuUtility.SceneField.Of("Garden") }],
        });
        RunUntil(() => segments.GetCurrentSceneSegment() == "Court" && !segments.IsWorking(), mostFrames: 600);

        // The registered handler is fetched before it is replaced, so that the wrapper can count
        // the message and still let it take effect.
        var handle = GameEventHandlers.GetEventHandler(GlobalEventCode.SetTargetSceneSegment)!;
        int named = 0;
        GameNetworking.RegisterEventHandler(GlobalEventCode.SetTargetSceneSegment, (code, sender, data) =>
        {
            named++;
            handle(code, sender, data);
        });
        // Offline, messages are always read; the state sync stands for both.
        var atReport = (stepping: false, syncing: true);
        // The flags are copied inside the callback, because they are different again once the
        // switch is over. The starting pair is the opposite of the expected one, so a report that
        // never came would fail the test. At the report physics must be running while the state
        // sync is still off.
        segments.onCompleteToActivateSceneSegment += _ =>
            atReport = (Physics.isStepping, GameNetworking.serializeNetworkObjects);
        segments.SetCurrentSceneSegment("Garden");
        RunUntil(() => segments.GetCurrentSceneSegment() == "Garden" && !segments.IsWorking(), mostFrames: 600);
        // Waits long enough after the switch for a second naming of the segment to be counted.
        RunSeconds(12);

        Assert.Equal(1, named);
        Assert.Equal((true, false), atReport);
        Assert.True(GameNetworking.serializeNetworkObjects);
    }

    [Fact]
    public void A_circle_region_samples_a_level_disc_around_itself_and_is_found_by_name()
    {
        var centre = new Vector3(4, 2, -3);
        var region = new Entity("Square").Add(new CircleRegion { identifier = "square", radius = 3 });
        // The region is moved after it was created, so the samples must follow its present
        // position.
        region.transform.position = centre;
        Assert.Same(region, Region.GetRegion("square"));

        // No sample may leave the disc of radius 3 or its height. The last check rules out a
        // sampler that stays near the middle: with an even spread a quarter of the samples fall
        // within half the radius, so 200 out of 200 landing there is practically impossible.
        var samples = Enumerable.Range(0, 200).Select(_ => region.SamplePosition() - centre).ToList();
        Assert.All(samples, offset => Assert.True(offset.Y == 0 && offset.Length() <= 3, $"{offset}"));
        Assert.Contains(samples, offset => offset.Length() > 1.5f);
    }

    [Fact]
    public void ACutsceneKnowsItsLengthWhileItsDirectorIsOff()
    {
        var director = new Entity("Set").Add(new Director { duration = 2 });
        var cutscene = new Entity("Opening").Add(new Cutscene { director = director });
        // The cutscene has switched the director off by now, so its length must be readable
        // without the director running.
        Assert.Equal((false, 2), (director.entity.isActive, cutscene.duration));

        cutscene.Play();
        Assert.True(CutsceneAvoider.isAvoiding);
        // Just past the length of 2 s, by which time the cutscene must have stopped by itself,
        // switched its director off and ended the avoiding.
        RunSeconds(2.1f);
        Assert.False(CutsceneAvoider.isAvoiding || director.entity.isActive);
    }

    [Fact]
    public void ACutsceneRestartedWithoutAutoStopIsNotStoppedByItsFirstRun()
    {
        var director = new Entity("Set").Add(new Director { duration = 1 });
        var cutscene = new Entity("Ending").Add(new Cutscene { director = director });
        cutscene.Play();
        RunSeconds(0.5f);
        cutscene.Play(autoStop: false);
        // The first run would have stopped at 1 s and the second, begun at 0.5 s, reaches its
        // length at 1.5 s. At 2 s both moments have passed, so neither a leftover timer nor the
        // new run has stopped it.
        RunSeconds(1.5f);
        Assert.True(cutscene.isPlaying && director.entity.isActive);

        cutscene.Stop();
        Assert.False(cutscene.isPlaying || CutsceneAvoider.isAvoiding);
    }

    [Fact]
    public void ARestartRunsTheFirstRunsStopHandlersOnceAndEachStopClearsTheList()
    {
        var director = new Entity("Set").Add(new Director { duration = 1 });
        var cutscene = new Entity("Bridge").Add(new Cutscene { director = director });
        var heard = new List<string>();
        cutscene.Play();
        // The second Play ends the first run and calls this handler, which adds another one while
        // the list is being called. The list is cleared after the calls, so the later Stop finds
        // it empty; cleared before them, it would still hold the added handler.
        cutscene.onStop += () =>
        {
            heard.Add("first run");
            cutscene.onStop += () => heard.Add("added while stopping");
        };

        cutscene.Play();
        Assert.Equal(0, director.time);
        cutscene.Stop();
        Assert.Equal(["first run"], heard);
    }

    [Fact]
    public void AMissingCutsceneIsRefused() =>
        Assert.False(Entity.Dormant("Cut-scenes").Add<CutsceneManager>().PlayGameEventCutscene("Nothing"));

    /// <summary>
    /// Steps of 0.3 pass 1 on the fourth step and have to be held there, steps of 0.25 land on it
    /// exactly, and a step of 0 would make no progress by itself, yet the fade must still finish.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.25f)]
    [InlineData(0f)]
    public void TheBlackScreenFadesAllTheWayWhateverItsStep(float step)
    {
        new Entity("BlackScreenSystem").Add(new BlackScreenValue { ScreenAlphaSpeed = step });
        var black = new Entity("Black", new UIRect());
        black.Add<CanvasGroup>();
        var screen = new Entity("BlackScreenDialogue").Add(new useBlackScreen { BlackScreen = black });

        // Fading out a hidden screen never shows it.
        screen.CallScreen("false");
        // A very short run, to catch a screen that comes on for the first moment of the fade and
        // is hidden again later.
        RunSeconds(0.005f);
        Assert.False(black.isActive);
        RunSeconds(0.5f);

        screen.CallScreen("true");
        RunSeconds(0.5f);
        Assert.Equal((true, 1f), (black.isActive, black.Get<CanvasGroup>().alpha));

        screen.CallScreen("false");
        RunSeconds(0.5f);
        Assert.Equal((false, 0f), (black.isActive, black.Get<CanvasGroup>().alpha));
    }

    [Fact]
    public void AFadeToBlackReplacesAFadeBackThatIsStillRunning()
    {
        new Entity("BlackScreenSystem").Add(new BlackScreenValue { ScreenAlphaSpeed = 0.25f });
        var black = new Entity("Black", new UIRect());
        black.Add<CanvasGroup>();
        var screen = new Entity("BlackScreenDialogue").Add(new useBlackScreen { BlackScreen = black });
        screen.CallScreenIm();

        // Both fades running would let the fade back hide the screen once it ends, black as it was asked to be.
        screen.CallScreen("false");
        screen.CallScreen("true");
        RunSeconds(0.5f);
        Assert.Equal((true, 1f), (black.isActive, black.Get<CanvasGroup>().alpha));
    }

    [Fact]
    public void AStoryThatOpensOnTheBlackScreenShowsItWhenTheScreenIsMadeAfterTheModes()
    {
        new Entity("BlackScreenSystem").Add(new BlackScreenValue { isUse = true, immediately = true });
        var black = new Entity("Black", new UIRect());
        black.Add<CanvasGroup>();
        var (usual, onBlack) = (new Entity("Usual"), new Entity("On Black") { isActive = false });
        var text = new Text();
        var subtitles = new SubtitlePanel();
        new Entity("Modes").Add(new ChangeDialogueMode
        {
            SubtitleScript = subtitles,
            OriSubtitleObject = usual,
            BlackScreenSubtitleObject = onBlack,
            OriSubtitleText = new Text(),
            BlackScreenSubtitleText = text,
        });
        // Added after the modes on purpose, so the modes start with no screen in place. One frame
        // later the screen must be fully black, and the subtitles must go to the text made for it.
        new Entity("BlackScreenDialogue").Add(new useBlackScreen { BlackScreen = black });
        RunFrames();

        Assert.Equal((true, 1f), (black.isActive, black.Get<CanvasGroup>().alpha));
        Assert.Equal((false, true), (usual.isActive, onBlack.isActive));
        Assert.Same(text, subtitles.subtitleText);
    }

    /// <summary>
    /// Writes its hooks into a list that several processes can share, so that a single string shows
    /// their order across all of them.
    /// </summary>
    sealed class HookedProcess : CheckPointProcess
    {
        public List<string> heard = [];
        public bool isRunning;

        protected override void OnStartProcess() => heard.Add(entity.name + "+");

        protected override void OnEndProcess() => heard.Add(entity.name + "-");

        /// <summary>
        /// False tells the checkpoint that the process is done, so a new HookedProcess is over at
        /// its first update unless isRunning is set.
        /// </summary>
        protected override bool OnMasterUpdateProcess() => isRunning;
    }

    /// <summary>
    /// The given checkpoint is the whole list, so it has index 0.
    /// </summary>
    static CheckPointManager ManagerOf(CheckPoint only) =>
        new Entity("Checkpoints").Add(new CheckPointManager { checkPoints = [only] });
}
