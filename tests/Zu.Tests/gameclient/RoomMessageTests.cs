/*
 * Drives a GameClient with hand-built server messages and checks the channels and players in its
 * roster. Join and Player compose the messages, and Receive puts the type in front and hands each
 * one to Handle, so nothing has to arrive over a connection. The single scenario fills two
 * channels, sets a master, lets one player leave and then compares master, known players and
 * departure events.
 */
using ZuEngine.Testing;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Zu.Tests;

/// <summary>The room's word of its channels and players, as the game server's client takes it.</summary>
public sealed class RoomMessageTests : EngineTest
{
    const uint Registered = 35, PlayerLeft = 34, MasterPlayer = 37, JoinStarted = 38, JoinEnded = 39;

    readonly GameClient client = new();

    public RoomMessageTests() => client.StartClient("127.0.0.1", 9, null, false);

    public override void Dispose()
    {
        client.StopClient();
        base.Dispose();
    }

    RoomRoster roster => client.gamingModule.roster;

    /// <summary>
    /// Ash (1) and Bram (2) are in the room, channel 0; Cole (3) is known from channel 1 alone. The server makes the
    /// room's master the given player, then tells of one player leaving the room.
    /// </summary>
    [Theory]
    [InlineData("the master leaves", 2u, 2u, 0u, new uint[] { 1, 3 }, 1)]
    [InlineData("a leave names the master, who is not in the channel", 3u, 3u, 3u, new uint[] { 1, 2, 3 }, 0)]
    [InlineData("a leave names a player whom nobody knows", 2u, 9u, 2u, new uint[] { 1, 2, 3 }, 0)]
    public void APlayerLeavesOnlyAChannelThatHeldThem(
        string what, uint master, uint leaving, uint masterAfter, uint[] knownAfter, int leftEvents)
    {
        Receive(Registered, message =>
        {
            message.Write(new Dictionary<string, object>());
            Player(1, "Ash").Serialize(message);
        });
        Join(0, master: 2, Player(1, "Ash"), Player(2, "Bram"));
        // Player 1 is already known as Ash, and the different nickname sent here must not replace
        // it.
        Join(1, master: 3, Player(1, "Someone Else"), Player(3, "Cole"));
        Receive(MasterPlayer, message =>
        {
            message.WriteVarUInt32(0);
            message.WriteVarUInt32(master);
        });
        var room = roster.GetChannel(0, false)!;
        var departures = new Departures();
        // The listener is registered only around the leave message, so its count covers nothing
        // else.
        GameNetworkingEvents.RegisterEventListener(departures);
        Receive(PlayerLeft, message =>
        {
            message.WriteVarUInt32(0);
            message.WriteVarUInt32(leaving);
        });
        GameNetworkingEvents.UnregisterEventListener(departures);
        int left = departures.count;

        Assert.Equal(("Ash", true, true), (roster.GetPlayer(1)!.nickname, room.isReady, roster.GetChannel(1, false)!.isReady));
        // When master 2 leaves, the master becomes 0 and one event is raised. Player 3 is known
        // but not in channel 0, so a leave naming them changes nothing, even though they are its
        // master, and unknown player 9 is ignored in the same way.
        Assert.True(
            (room.masterPlayerID, left) == (masterAfter, leftEvents),
            $"When {what}, the master is {room.masterPlayerID} after {left} departures");
        Assert.Equal(knownAfter, roster.GetPlayers().Select(player => player.id));

        // Channel 7 had no start message, so its end is logged as an error instead of creating a
        // channel.
        Receive(JoinEnded, message => message.WriteVarUInt32(7));
        AssertErrorLogged("A join ended that had never started");
    }

    sealed class Departures : IGameNetworkChannelEventListener
    {
        public int count;

        public void OnPlayerLeft(GameChannel channel, GamePlayer player) => count++;
    }

    static GamePlayerParams Player(uint id, string nickname) =>
        new() { id = id, nickname = nickname, parameters = [], properties = [] };

    void Join(uint channelID, uint master, params GamePlayerParams[] players)
    {
        // The fields go out in the order the client reads them, with the player count ahead of the
        // players. The empty array at the end stands for no network objects.
        Receive(JoinStarted, message =>
        {
            message.WriteVarUInt32(channelID);
            message.Write(new Dictionary<string, object>());
            message.WriteVarUInt32(master);
            message.WriteVarUInt32((uint)players.Length);
            foreach (var player in players) player.Serialize(message);
            message.Write(Array.Empty<NetworkInstanceID>());
        });
        // The channel counts as ready only after this closing message, which must name the same
        // channel as the start.
        Receive(JoinEnded, message => message.WriteVarUInt32(channelID));
    }

    void Receive(uint type, Action<NetBuffer> write)
    {
        var message = new IncomingMessage { kind = MessageKind.Data };
        message.WriteVarUInt32(type);
        write(message);
        client.Handle(message);
    }
}
