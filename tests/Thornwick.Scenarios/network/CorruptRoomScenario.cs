using Thornwick.UI;
using ZuGameClient;

namespace Thornwick.Scenarios;

/// <summary>
/// Two players enter The Hedge Maze through a relay that garbles one datagram from the room in fifty, each time a
/// property, event, call or new object among the room's values; the second player's own hero arrives garbled as well.
/// Neither may be left stuck, or meet an error that nobody expected: the first, whose hero and the one request and
/// answer that bring it pass whole, plays on, alone if need be, to the stage's results; the second ends there too or
/// is told that the room was lost.
/// </summary>
public sealed class CorruptRoomScenario : PartyScenario
{
    /// <summary>
    /// Seconds that a peer may go without a hero or an ending: beyond the game's own deadlines for the room's answer
    /// to its registration and for its character, with loading on a busy machine besides.
    /// </summary>
    const int HeroPatience = 120;

    /// <summary>Seconds past the stage's own time limit in which a peer must have seen how the stage ended.</summary>
    const int EndingPatience = 60;

    /// <summary>THORNWICK_CORRUPTION_SEED garbles other datagrams.</summary>
    static readonly int seed =
        int.TryParse(Environment.GetEnvironmentVariable("THORNWICK_CORRUPTION_SEED"), out int given) ? given : 2024;

    /// <summary>On the page of a completed stage's results.</summary>
    const string Results = "Revivals";

    /// <summary>Shared once the first player is in the room's first channel, or could not enter it.</summary>
    const string FirstIn = "first in the room";

    /// <summary>What the game shows once a stage is over for this player, either way.</summary>
    static readonly string[] endings = [Results, "Out of Time", "Cut Off from Your Party", "Could Not Enter the Room"];

    /// <summary>A party that is cut in two may have to wait for the stage's own time limit, of eight minutes.</summary>
    public override TimeSpan timeLimit => TimeSpan.FromMinutes(10);

    protected override LinkQuality roomLink { get; } = new(corruption: 0.02);

    protected override void Play()
    {
        Step("Both meet in the lobby", GatherInLobby);
        Step("Through the relay the first reaches the results, and the second too or is told that it was cut off", () =>
        {
            // A garbled call, server event or other peer's hero is dropped with the line that names it; any other
            // error is a fault.
            AllowError("RPC ID Is Not Valid");
            AllowError("RPC Method Not Found");
            AllowError("RPC Parameter Not Supported");
            AllowError("A game server event does not read");
            AllowError("came with creation data that does not read");
            // A garbled property or new object whose record does not parse is logged by the client's dispatch.
            AllowError("System.IO.InvalidDataException: ");
            Meet("ready");
            if (peer == 0) Click("Start");

            // The second player's own hero arrives garbled, and it is to be told so rather than wait for good.
            WaitUntil(() => GameNetworking.isReady || IsOver(), 60 * FramesPerSecond, "the room");
            if (peer == 0)
            {
                WaitUntil(() => isMaster || IsOver(), 60 * FramesPerSecond, "the room's first channel");
                Share(FirstIn, "");
            }
            if (peer == 1 && GameNetworking.isReady)
            {
                var heroes = GameItemDatabase.instance.GetItemsOfType<CharacterItem>().Select(each => each.assetID);
                roomRelay!.SpoilNewObject(GameNetworking.localPlayer!.id, heroes.ToHashSet().Contains);
            }

            float stageSeconds = StageNamed(Stage).duration;
            int framesWithoutHero = 0, framesWithHero = 0;
            float nextReportTime = 0;
            string world = "";
            bool IsOverOrStuck()
            {
                if (IsOver()) return true;

                // The log, and the last view of the stage, are all that tell where a peer got stuck.
                if (Player.mine != null && Clock.time >= nextReportTime)
                {
                    nextReportTime = Clock.time + 10;
                    world = $"{World()}; master {isMaster}; at {hero.GetPosition()} for {flag}; can play "
                        + $"{Bot.canPlay}; enemies {LivingEnemies()}";
                    Log.Info(world);
                }

                if (Player.mine == null) framesWithoutHero++;
                else (framesWithoutHero, framesWithHero) = (0, framesWithHero + 1);
                if (framesWithHero == 1) roomRelay?.GarbleAll();
                if (framesWithoutHero > HeroPatience * FramesPerSecond)
                    Expect(false, $"a hero or an ending within {HeroPatience} s; {roomRelay?.report ?? "no room"}");
                if (framesWithHero > (stageSeconds + EndingPatience) * FramesPerSecond)
                    Expect(false, $"an ending within the stage's {stageSeconds} s; {roomRelay!.report}");
                return false;
            }

            while (!bot.PlayUntil(IsOverOrStuck, () => flag))
            {
                WaitUntil(() => IsOver() || IsShown("Revive"), 60 * FramesPerSecond, "a way on");
                if (IsOver()) break;

                // The fallen hero asks the master to bring it back, and waits until it is or the stage ends.
                Click("Revive");
                Click("Yes");
                WaitUntil(() => IsOver() || !hero.IsDead(), (int)(stageSeconds + EndingPatience) * FramesPerSecond,
                    "the hero back or an ending");
            }

            string ending = endings.First(IsShown);
            Note($"peer {peer} ended in \"{ending}\"; {roomRelay!.report}");
            Expect(peer == 1 || ending == Results, $"the first player, whose hero is whole, to reach the results, "
                + $"but it ended in \"{ending}\"; {roomRelay.report}; last seen: {world}");
        });
    }

    static bool IsOver() => Array.Exists(endings, IsShown);

    static bool IsShown(string part) => shownTexts.Any(text => text.Contains(part, StringComparison.Ordinal));

    protected override int RelaySeed() => seed * 4 + peer;

    /// <summary>
    /// The second player enters the room once the first is in its first channel, so that the first is the master. A
    /// room is the first comer's to run, and a master hears the others only through its relay: a second player who
    /// came in first, as it could on a busy machine, read the first's loadout garbled and gave it no hero, or left it,
    /// on leaving the room, a stage that its own garbled switches had led astray, as when the forecourt's marker stayed
    /// up beside the gate's and its hero stood there until the stage ran out of time.
    /// </summary>
    protected override int Reach(int relayPort)
    {
        if (peer > 0) StallUntilShared(FirstIn);

        // The first's hero is whole on its way too: its one request for it, the answer and the hero itself.
        else roomRelay!.SpareTheWayToAHero();
        return relayPort;
    }
}
