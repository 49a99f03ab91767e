using Thornwick.UI;
using Thornwick.Utils;
using ZuMatchmakingClient;

namespace Thornwick.Scenarios;

public abstract partial class ArenaScenario
{
    protected static Player otherHero => Player.all.Single(each => each != hero);

    /// <summary>Takes every peer into one room, each with a new account: the first as the Warden, the rest not.</summary>
    protected void EnterArenaTogether()
    {
        SignUp();
        new Entity("Room Connector").Add<TwkRoomConnector>();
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

    void SignUp()
    {
        WaitUntil(() => Initializer.initialized && TwkMasterServerList.masterServerInfos.Length > 0);

        // The title screen would answer the sign-in by moving on to the introduction.
        Scenes.FindFirst<TitleScreenUI>(includeInactive: true)?.entity.DestroyNow();
        var (server, settings) = (TwkMasterServerList.masterServerInfos[0], BasicSettings.instance);
        TwkNetworking.ConnectToServerAsync(server.address, server.port, settings.commonSettings.masterServerVersion);
        WaitUntil(() => TwkNetworking.isConnected);
        Expect(TwkNetworking.Auth.RegisterGuestAccount(
            $"Player{peer}", (_, token, _) => TwkNetworking.Auth.LoginGuestAccount(token!, null)));
        WaitUntil(() => TwkNetworking.Auth.isLoginFinalized);

        var offer = peer == 0 ? settings.firstCharacterSettings.heroAItem : settings.firstCharacterSettings.heroBItem;
        Request(done => TwkNetworking.Inventory.PurchaseMarketItem(offer, result => done(result == PurchaseResult.Success)));
    }

    void Request(Func<Action<bool>, bool> send)
    {
        bool? isGranted = null;
        Expect(send(answer => isGranted = answer), "a request to be sent");
        WaitUntil(() => isGranted != null);
        Expect(isGranted == true, "a request to be granted");
    }
}
