using System.Diagnostics;
using ZuClient;
using ZuGameClient;
using ZuSynchronization;

namespace Thornwick.Scenarios;

/// <summary>The life of a room with two players: a late arrival, movement, and the loss of the master.</summary>
public sealed class RoomScenario : PartyScenario
{
    readonly Diary diary = new();

    static Player mate => Player.all.Single(each => each != hero);

    protected override void Play()
    {
        Step("Both meet in the lobby", GatherInLobby);
        Step("One plays ahead while the other is slow to load", () =>
        {
            GameNetworking.RegisterEventListener(diary);
            StartGame();
            if (peer == 1)
            {
                StallUntilShared("ahead");
                return;
            }

            WaitForHeroes(1);
            Press(() => Bot.enemies.Count() >= 2);
            hero.health.SetInvulnerableMaster(600);
            SceneObjectManager.instance!.DeactivateSceneObject("Gate");
            Share("ahead", "");
        });
        Step("Each sees the other's name and character, and was told of its own arrival in order", () =>
        {
            WaitForHeroes(2);
            if (isMaster) mate.health.SetInvulnerableMaster(600);
            ExpectEqual($"Player {2 - peer}", mate.nickname);
            Expect(mate.characterItem != hero.characterItem);
            ExpectEqual("Connecting, Connected, OnConnected, OnLocalPlayerRegistered, OnJoinedChannel", $"{diary}");
        });
        Step("The late one has the same state, door, enemies and time", () =>
        {
            Agree("the room", () => World() + LivingEnemies());
            Expect(isGateOpen && Bot.enemies.Any());
            Agree("the time", () =>
                GameManager.instance!.GetGameRemainingTime(out float left) ? $"{left:0}" : $"{peer}");
        });
        Step("Ten states a second at most make a smooth walk", WatchWalk);
        Step("A teleport snaps, and is announced once", WatchTeleport);
        Step("The master dies, and the other takes over", () =>
        {
            Meet("parting");
            if (isMaster) KillGame();
            diary.Clear();
            WaitUntil(() => isMaster);
            Expect(Player.all.Count == 1 && Bot.enemies.All(enemy => enemy.GetNetworkObject().isMine));
            var fight = rule.currentCheckPoint!;
            Press(() => fight.status == CheckPointStatus.Finished);
            ExpectEqual("OnMasterPlayerChanged", $"{diary}");
        });
        Step("The survivor ends the stage and is rewarded", () =>
        {
            rule.SetDungeonEnded();
            CollectRewardOnce();
        });
    }

    void WatchWalk()
    {
        Meet("walk");
        if (isMaster)
        {
            // The guest watches for two seconds and a quarter; the meeting may let it go seconds after the master.
            for (int leg = 0; leg < 12; leg++) Hold(leg % 2 == 0 ? Key.A : Key.D, 0.75f);
        }
        else
        {
            var sync = mate.Get<TransformSynchronization>();
            var playback = mate.Get<KeyframeSynchronizationHandler>();
            var (watch, last) = (Stopwatch.StartNew(), mate.GetPosition());
            ulong firstID = sync.latestKeyframe!.localKeyframeID;
            var (movingSeconds, newest) = (0f, firstID);
            List<float> lags = [];
            WaitUntil(() =>
            {
                // A frame that a busy machine runs late covers more time, and so a longer stride.
                float stride = Vector3.Distance(last, last = mate.GetPosition());
                float longest = 0.5f * MathF.Max(1, Clock.deltaTime * FramesPerSecond);
                Expect(stride < longest, $"no jump, but there was one of {stride} m in {Clock.deltaTime:0.000} s");
                if (stride <= 0.005f) return false;

                // As each keyframe arrives, playback is that far behind it: read as it arrived, since the rest of the
                // frame plays on by however long the frame was. It settles on the target latency within a second or
                // so of the walk's start, however far off it was.
                movingSeconds += Clock.deltaTime;
                if (sync.latestKeyframe.localKeyframeID != newest && movingSeconds > 1.25f) lags.Add(playback.arrivalLag);
                newest = sync.latestKeyframe.localKeyframeID;
                return movingSeconds > 2.25f;
            }, what: "two seconds of walking");
            Expect(sync.latestKeyframe.localKeyframeID - firstID <= watch.Elapsed.TotalSeconds * 10 + 3);
            Expect(lags.Count > 5, "keyframes through the walk");

            // A keyframe can only arrive late: one that waits for a frame, or for a busy machine, finds playback that
            // much nearer to it. So it is the punctual arrivals, the upper quarter, that show where playback settled;
            // under load the middle one has read 0.104 s. The fault of feeding playback too little time shortens every
            // arrival's lag by 0.05 s.
            float settled = lags.Order().ElementAt(lags.Count * 3 / 4);
            string seen = string.Join(' ', lags.Select(lag => $"{lag:0.000}"));
            Note($"The walk's playback settled {settled:0.000} s behind the newest keyframe, of {seen}");
            ExpectNear(0.125f, settled, 0.03f, $"the playback's settled lag behind the newest keyframe, of {seen},");
        }

        Meet("walked");
    }

    void WatchTeleport()
    {
        List<Vector3> landings = [];
        var sync = mate.Get<TransformSynchronization>();
        sync.OnTeleported += landings.Add;
        Meet("teleport");
        if (isMaster)
        {
            GameManager.instance!.GetSpawnPoint(null, hero.GetTeamID(), out var position, out var rotation);
            hero.TeleportTo(position, rotation);
        }
        else
        {
            WaitUntil(() => landings.Count > 0);
            WaitUntil(() => Vector3.Distance(mate.GetPosition(), landings[0]) < 0.5f, FramesPerSecond / 2);
            RunSeconds(1);
            ExpectEqual(1, landings.Count);
        }
    }

    /// <summary>The notifications about the connection and channel 0, in the order in which they came.</summary>
    sealed class Diary : IGameNetworkConnectionEventListener, IGameNetworkChannelEventListener
    {
        readonly List<string> entries = [];

        public void OnConnectionStatusChanged(ConnectionStatus status) => entries.Add($"{status}");

        public void OnConnected() => entries.Add(nameof(OnConnected));

        public void OnLocalPlayerRegistered() => entries.Add(nameof(OnLocalPlayerRegistered));

        public void OnJoinedChannel(GameChannel channel) => Note(channel, nameof(OnJoinedChannel));

        public void OnMasterPlayerChanged(GameChannel channel, GamePlayer masterPlayer) =>
            Note(channel, nameof(OnMasterPlayerChanged));

        public void Clear() => entries.Clear();

        public override string ToString() => string.Join(", ", entries);

        void Note(GameChannel channel, string entry)
        {
            if (channel.id == 0) entries.Add(entry);
        }
    }
}
