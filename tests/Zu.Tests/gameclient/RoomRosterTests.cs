using ZuEngine.Testing;
using ZuGameClient;

namespace Zu.Tests;

public sealed class RoomRosterTests : EngineTest
{
    [Fact]
    public void TheLocalPlayerIsListedAgainWhenItRejoinsAChannelAfterLeavingThemAll()
    {
        var roster = new RoomRoster();
        var ash = new GamePlayerParams { id = 1, nickname = "Ash", parameters = [], properties = [] };
        roster.RegisterLocalPlayer(ash);

        var room = roster.TakeChannel(0);
        room.AddPlayerInternal(roster.TakePlayer(ash));
        roster.EndLeave(room);
        Assert.Empty(roster.GetPlayers());

        // A join's player list names the local player as one that is known already.
        var again = roster.TakeChannel(0);
        again.AddPlayerInternal(roster.TakePlayer(ash));
        Assert.Equal([roster.localPlayer!], roster.GetPlayers());
        Assert.Same(roster.localPlayer, roster.GetPlayer(1));
    }
}
