using ZuMatchmakingClient;

namespace Thornwick.Scenarios;

public abstract partial class ArenaScenario
{
    protected static Player otherHero => Player.all.Single(each => each != hero);

    /// <summary>Takes every peer into one room, each with a new account: the first as the Warden, the rest not.</summary>
    protected void EnterArenaTogether()
    {
        ReachMainMenu(asLamplighter: peer > 0);
        if (peer == 0)
        {
            Request(done => TwkMatchmakingHelper.StartDungeonMatching(arena.id, false, null, (success, _) => done(success)));
            WaitUntil(() => Matchmaking.isCurrentlyMatching);
            Share("lobby", $"{Matchmaking.currentMatchingInfo.matchingRoomID}");
        }
        else
        {
            uint lobby = uint.Parse(Shared("lobby"));
            Request(done => TwkMatchmakingHelper.JoinDungeonMatchingRoom(lobby, null, (success, _) => done(success)));
            Request(done => Matchmaking.SetMatchingRoomReadyFlag(true, (success, _) => done(success)));
        }

        Meet("in the lobby");
        if (peer == 0) Expect(Matchmaking.MatchingRoomStartGame(null));
        WaitForHero();
        WaitUntil(() => Player.all.Count == peerCount);
    }

    void Request(Func<Action<bool>, bool> send)
    {
        bool? isGranted = null;
        Expect(send(answer => isGranted = answer), "a request to be sent");
        WaitUntil(() => isGranted != null);
        Expect(isGranted == true, "a request to be granted");
    }
}
