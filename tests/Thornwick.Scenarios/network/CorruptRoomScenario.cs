using Thornwick.UI;
using ZuGameClient;

namespace Thornwick.Scenarios;

/// <summary>
/// Two players enter The Hedge Maze through a relay that garbles one datagram from the room in fifty, each time a
/// property, event, call or new object among the room's values. Each of them must end in the results or be told that
/// the room was lost: never stuck, and never with an error that nobody expected.
/// </summary>
public sealed class CorruptRoomScenario : PartyScenario
{
    /// <summary>
    /// Seconds that a peer may go without a hero or an ending: beyond the game's own deadlines for the room's answer
    /// to its registration and for its character, with loading on a busy machine besides.
    /// </summary>
    const int HeroPatience = 120;

    /// <summary>THORNWICK_CORRUPTION_SEED garbles other datagrams.</summary>
    static readonly int seed =
        int.TryParse(Environment.GetEnvironmentVariable("THORNWICK_CORRUPTION_SEED"), out int given) ? given : 2024;

    /// <summary>What the game shows once a stage is over for this player, either way.</summary>
    static readonly string[] endings =
        ["Revivals", "Out of Time", "Cut Off from Your Party", "Could Not Enter the Room"];

    /// <summary>A party that is cut in two may have to wait for the stage's own time limit.</summary>
    public override TimeSpan timeLimit => TimeSpan.FromMinutes(12);

    protected override LinkQuality roomLink { get; } = new(corruption: 0.02);

    protected override void Play()
    {
        Step("Both meet in the lobby", GatherInLobby);
        Step("Through the relay each ends in the results or is told that the room was lost", () =>
        {
            // A garbled call is dropped with the line that names it; only a fault of the game is an error.
            AllowError("RPC Method Not Found");
            AllowError("RPC Parameter Not Supported");
            Meet("ready");
            if (peer == 0) Click("Start");

            int framesWithoutHero = 0;
            bool IsOverOrStuck()
            {
                framesWithoutHero = Player.mine == null ? framesWithoutHero + 1 : 0;
                Expect(framesWithoutHero < HeroPatience * FramesPerSecond,
                    $"a hero or an ending within {HeroPatience} s, but the player is stuck: {roomRelay!.report}");
                return IsOver();
            }

            while (!bot.PlayUntil(IsOverOrStuck, () => flag))
            {
                WaitUntil(() => IsOver() || IsShown("Revive"), 60 * FramesPerSecond, "a way on");
                if (IsOver()) break;

                Click("Revive");
                Click("Yes");
                WaitUntil(() => IsOver() || !hero.IsDead());
            }

            Note($"peer {peer} ended in \"{endings.First(IsShown)}\"; {roomRelay!.report}");
        });
    }

    static bool IsOver() => Array.Exists(endings, IsShown);

    static bool IsShown(string part) => shownTexts.Any(text => text.Contains(part, StringComparison.Ordinal));

    protected override int RelaySeed() => seed * 4 + peer;
}
