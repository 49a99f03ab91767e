using Thornwick.UI;
using ZuGameClient;
using ZuGameRoomClient;
using ZuGameRoomUtility;

namespace Thornwick.Scenarios;

/// <summary>
/// Two players enter The Hedge Maze through a relay that garbles a byte of one room datagram in fifty. Each of them must
/// end in the results or be told that the room was lost: never stuck, and never with an error that nobody expected.
/// </summary>
public sealed class CorruptRoomScenario : PartyScenario
{
    static readonly LinkQuality corrupting = new(corruption: 0.02);

    UdpRelay? relay;

    /// <summary>THORNWICK_CORRUPTION_SEED garbles other datagrams.</summary>
    static readonly int seed =
        int.TryParse(Environment.GetEnvironmentVariable("THORNWICK_CORRUPTION_SEED"), out int given) ? given : 2024;

    /// <summary>What the game shows once a stage is over for this player, either way.</summary>
    static readonly string[] endings =
        ["Revivals", "Out of Time", "Cut Off from Your Party", "Could Not Enter the Room"];

    /// <summary>A party that is cut in two may have to wait for the stage's own time limit.</summary>
    public override TimeSpan timeLimit => TimeSpan.FromMinutes(12);

    protected override void Launch()
    {
        GameRoomAccessor.onObtainGameRoomAccess += Divert;
        base.Launch();
    }

    protected override void Play()
    {
        Step("Both meet in the lobby", GatherInLobby);
        Step("Through the relay each ends in the results or is told that the room was lost", () =>
        {
            // A garbled message is dropped with the line that names it; only a fault of the game is an error.
            AllowError("Message type(");
            AllowError("RPC Method Not Found");
            AllowError("RPC Parameter Not Supported");
            Meet("ready");
            if (peer == 0) Click("Start");

            // Entering the room is outside this trial; from the stage's first frame on, its datagrams are garbled.
            WaitUntil(() => GameManager.instance != null, 60 * FramesPerSecond, "the stage");
            relay!.quality = corrupting;
            while (!bot.PlayUntil(IsOver, () => flag))
            {
                WaitUntil(() => IsOver() || IsShown("Revive"), 60 * FramesPerSecond, "a way on");
                if (IsOver()) break;

                Click("Revive");
                Click("Yes");
                WaitUntil(() => IsOver() || !hero.IsDead());
            }

            Log.Info($"The stage ended in \"{endings.First(IsShown)}\"");
        });
    }

    static bool IsOver() => Array.Exists(endings, IsShown);

    static bool IsShown(string part) => shownTexts.Any(text => text.Contains(part, StringComparison.Ordinal));

    /// <summary>The relay lasts as long as this process, and garbles nothing until the stage has loaded.</summary>
    void Divert(GameRoomAccess access)
    {
        relay = new UdpRelay(access.roomPort, new LinkQuality(), seed: seed * 4 + peer);
        access.roomPort = relay.port;
    }
}
