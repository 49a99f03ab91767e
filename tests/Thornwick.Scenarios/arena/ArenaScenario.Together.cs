/*
 * Peer 0 opens a matchmaking room and shares its ID; the others join by that ID and flag
 * themselves ready, then peer 0 starts the game for the room.
 */
using ZuMatchmakingClient;

namespace Thornwick.Scenarios;

public abstract partial class ArenaScenario
{
    /// <summary>
    /// Single throws unless exactly one other player is present, so this suits a game of two.
    /// </summary>
    protected static Player otherHero => Player.all.Single(each => each != hero);

    /// <summary>
    /// Takes every peer into one room, each with a new account: the first as the Warden, the rest not.
    /// </summary>
    protected void EnterArenaTogether()
    {
        ReachMainMenu(asLamplighter: peer > 0);
        if (peer == 0)
        {
            Expect(Request<bool>(
                done => TwkMatchmakingHelper.StartDungeonMatching(arena.id, false, null, (ok, _) => done(ok))));
            WaitUntil(() => Matchmaking.isCurrentlyMatching);
            Share("lobby", $"{Matchmaking.currentMatchingInfo.matchingRoomID}");
        }
        else
        {
            uint lobby = uint.Parse(Shared("lobby"));
            Expect(Request<bool>(
                done => TwkMatchmakingHelper.JoinDungeonMatchingRoom(lobby, null, (success, _) => done(success))));
            Expect(Request<bool>(
                done => Matchmaking.SetMatchingRoomReadyFlag(true, (success, _) => done(success))));
        }

        Meet("in the lobby");
        if (peer == 0) Expect(Matchmaking.MatchingRoomStartGame(null));
        WaitForHero();
        // WaitForHero checks only this peer's own hero; the other players may turn up later, and
        // otherHero would throw until then.
        WaitUntil(() => Player.all.Count == peerCount);
    }
}
