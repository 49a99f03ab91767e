/*
 * Tracks who is in a room and in its channels, and tells clients of each change. A registered
 * player is first admitted to the room, then enters channels by request. Leaving one channel and
 * dropping out of the room both end in Vacate, which settles the leaver's objects and the
 * succession. A channel's master is its first member, so the order of a member list carries
 * meaning. Join and Leave check a request before they change anything, and a failed check throws
 * InvalidDataException.
 */
using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;
using static Thornwick.Server.RoomMessages;

namespace Thornwick.Server;

/// <summary>One room: its players, channels and objects. Everything runs on the game server's thread.</summary>
/// <param name="post">Brings work from another thread onto that one.</param>
sealed partial class GameRoom(RoomPlan plan, HashSet<string> assetIDs, Action<Action> post)
{
    const int MostChannels = 64;

    readonly Dictionary<string, object> properties = new(plan.properties);
    readonly List<RoomPlayer> players = [];
    /// <summary>
    /// Sorted by id, which lets Remove walk it backwards and reach channel 0 last.
    /// </summary>
    readonly SortedDictionary<uint, RoomChannel> channels = [];
    readonly EventCache cache = new();
    /// <summary>
    /// Raised before use, so ids start at 1 and 0 stays free to mean that an object has no owner.
    /// </summary>
    uint lastPlayerID;

    /// <summary>
    /// Puts the player in the room but in no channel yet. The nickname and properties come from the
    /// seat; only the parameters are the client's own.
    /// </summary>
    public RoomPlayer Admit(UdpConnection connection, Seat seat, Dictionary<string, object> parameters)
    {
        var player = new RoomPlayer(this, connection, seat, new GamePlayerParams
        {
            id = ++lastPlayerID,
            nickname = seat.nickname,
            parameters = parameters,
            properties = new(seat.properties),
        });
        players.Add(player);
        player.Push(ServerMessage.Registered, buffer =>
        {
            buffer.Write(properties);
            buffer.Write(player.description);
        });
        return player;
    }

    public void Remove(RoomPlayer player)
    {
        players.Remove(player);

        // Channel 0 goes last, so that the others still know the player while it leaves the rest.
        foreach (var channel in channels.Values.Reverse().Where(each => each.members.Contains(player)))
            Vacate(player, channel);
    }

    public void Join(RoomPlayer sender, JoinChannelPacket request)
    {
        var joiner = MovedBy(sender, request.playerID);
        var channel = TakeChannel(request.channelID);
        Require(!channel.members.Contains(joiner), "The player is in the channel already");

        // Sent before the joiner is added, so that only the earlier members get it.
        channel.members.Push(ServerMessage.PlayerJoined, buffer =>
        {
            buffer.WriteVarUInt32(channel.id);
            buffer.Write(joiner.description);
        });
        channel.members.Add(joiner);
        joiner.Push(ServerMessage.JoinStarted, buffer =>
        {
            buffer.WriteVarUInt32(channel.id);
            buffer.Write(channel.properties);
            // Not null, since the joiner is a member by now; in a channel that was empty it is the
            // master itself.
            buffer.WriteVarUInt32(channel.master!.id);
            buffer.WriteRecords(channel.members.ConvertAll(member => member.description));
            buffer.Write(channel.destroyedStaticObjects.ToArray());
        });

        foreach (var each in DynamicObjectsIn(channel)) joiner.Push(ServerMessage.Instantiate, each.WriteInstantiation);
        var known = objects.Values.Where(each =>
            each.channel == channel && each is { id.isStaticSceneObject: true, state: not null }).ToList();
        if (known.Count > 0)
            joiner.Push(ServerMessage.ObjectStates, buffer => buffer.WriteList(known, RoomObject.WriteState));
        cache.Replay(joiner, subject => subject == channel);
        joiner.Push(ServerMessage.JoinEnded, buffer => buffer.WriteVarUInt32(channel.id));

        // Objects have no handlers until the end of the join has activated them.
        cache.Replay(joiner, subject => (subject as RoomObject)?.channel == channel);
    }

    public void Leave(RoomPlayer sender, LeaveChannelPacket request)
    {
        var leaver = MovedBy(sender, request.playerID);
        var channel = ChannelOf(leaver, request.channelID);

        // A client never removes dynamic objects by itself.
        PushIDs([leaver], ServerMessage.DestroyObjects, DynamicObjectsIn(channel));
        // Vacate takes the leaver off the member list and its messages reach only those who
        // remain, so the leaver is told here.
        leaver.Push(ServerMessage.ChannelLeft, buffer => buffer.WriteVarUInt32(channel.id));
        Vacate(leaver, channel);
    }

    static void PushIDs(IEnumerable<RoomPlayer> to, ServerMessage type, List<RoomObject> about)
    {
        if (about.Count > 0) to.Push(type, buffer => buffer.WriteList(about, RoomObject.WriteID));
    }

    static void PushAboutPlayer(RoomChannel channel, ServerMessage type, RoomPlayer player) =>
        channel.members.Push(type, buffer =>
        {
            buffer.WriteVarUInt32(channel.id);
            buffer.WriteVarUInt32(player.id);
        });

    void Vacate(RoomPlayer leaver, RoomChannel channel)
    {
        // Must be read before the removal, because master is worked out from the member list.
        bool wasMaster = channel.master == leaver;
        channel.members.Remove(leaver);

        // Objects with owner 0 are left alone even if the leaver controlled them as master:
        // controllerID passes them to the next one.
        var owned = objects.Values.Where(each => each.channel == channel && each.ownerID == leaver.id).ToList();
        var staying = owned.FindAll(each => each.isPersistent);
        var going = owned.FindAll(each => !each.isPersistent);
        foreach (var each in staying) each.ownerID = 0;
        foreach (var each in going) Forget(each);
        PushIDs(channel.members, ServerMessage.DestroyObjects, going);
        PushIDs(channel.members, ServerMessage.OwnershipsReleased, staying);

        // In this order, since a client clears its master when that player leaves.
        PushAboutPlayer(channel, ServerMessage.PlayerLeft, leaver);
        // With members 3, 5 and 8, the loss of 3 announces 5, while the loss of 8 announces
        // nobody. An emptied channel has no successor.
        if (wasMaster && channel.master is { } successor)
            PushAboutPlayer(channel, ServerMessage.MasterPlayer, successor);
    }

    /// <summary>
    /// On the wire 0 is the sender, and anybody else is its id plus 1. Only the room's master moves others.
    /// </summary>
    RoomPlayer MovedBy(RoomPlayer sender, uint playerOnWire)
    {
        // A 5 on the wire is player 4. A 1 would be player 0, an id that is never given out, so
        // PlayerWith throws.
        var moved = playerOnWire == 0 ? sender : PlayerWith(playerOnWire - 1);
        Require(moved == sender || IsRoomMaster(sender), "Only the master may move another player");
        return moved;
    }

    /// <summary>
    /// The room's master is the master of channel 0; while that channel is missing or empty, nobody
    /// is.
    /// </summary>
    bool IsRoomMaster(RoomPlayer player) => channels.GetValueOrDefault(0u)?.master == player;

    RoomPlayer PlayerWith(uint id) =>
        players.Find(each => each.id == id) ?? throw new InvalidDataException("Unknown player");

    RoomChannel TakeChannel(uint id)
    {
        if (channels.TryGetValue(id, out var channel)) return channel;

        Require(channels.Count < MostChannels, "The room has too many channels");
        return channels[id] = new RoomChannel(id);
    }

    /// <summary>
    /// Never creates a channel, unlike TakeChannel: an unknown id fails in the same way as a
    /// missing membership.
    /// </summary>
    RoomChannel ChannelOf(RoomPlayer member, uint id)
    {
        var channel = channels.GetValueOrDefault(id);
        Require(channel != null && channel.members.Contains(member), "The player is not in the channel");
        return channel!;
    }
}
