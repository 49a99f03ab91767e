/*
 * Relays room events, object events and remote calls from one player to others, and settles the
 * completion of a stage. Each relay method reads its header fields and leaves the payload unread;
 * Relay then puts a new header before that payload, sends it to the audience and may keep it in
 * the cache. Room event 0 goes to Complete instead, which calls the plan for each member of
 * channel 0 and sends the results back through Report.
 */
using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;
using static Thornwick.Server.RoomMessages;

namespace Thornwick.Server;

sealed partial class GameRoom
{
    /// <summary>
    /// The room event code of the talk between clients and the server, and the two things said under it.
    /// </summary>
    const uint ServerEventCode = 0, StageCompleted = 0, StageReport = 1;

    const string ChestCountKey = "-ChestBoxCount", OpenedChestCountKey = "-OpenedChestBoxCount";

    bool isCompleted;

    public void RelayEvent(RoomPlayer sender, IncomingMessage body)
    {
        var audience = ReadAudience((InternalEventTarget)body.ReadByte(), body);
        // A listed audience comes without a channel id, so none is read here and Relay looks for
        // the listed players in the whole room.
        var channel = audience.listed == null ? ChannelOf(sender, body.ReadVarUInt32()) : null;
        uint code = body.ReadVarUInt32();
        if (code == ServerEventCode)
        {
            Require(audience.target == InternalEventTarget.Server, "Room event 0 is never relayed");
            Complete(sender, body);
            return;
        }

        Relay(sender, audience, channel, new(ServerMessage.Event, channel ?? (object)this, code), body, buffer =>
        {
            buffer.WriteVarUInt32(sender.id);
            buffer.WriteVarUInt32(code);
        });
    }

    public void RelayObjectEvent(RoomPlayer sender, IncomingMessage body)
    {
        var about = ReadObject(sender, body);
        var audience = ReadAudience((InternalEventTarget)body.ReadByte(), body);
        uint code = body.ReadVarUInt32();
        Relay(sender, audience, about.channel, new(ServerMessage.ObjectEvent, about, code), body, buffer =>
        {
            buffer.Write(about.id);
            buffer.WriteVarUInt32(sender.id);
            buffer.WriteVarUInt32(code);
        });
    }

    public void RelayRpc(RoomPlayer sender, IncomingMessage body)
    {
        var about = ReadObject(sender, body);
        uint rpcID = body.ReadVarUInt32();
        var target = (RpcTarget)body.ReadByte();
        Require(Enum.IsDefined(target) || (byte)target == (byte)InternalEventTarget.Targeted, "Unknown target");
        var audience = ReadAudience(target.ToEventTarget(), body);
        Relay(sender, audience, about.channel, new(ServerMessage.Rpc, about, rpcID), body, buffer =>
        {
            buffer.WriteVarUInt32(sender.id);
            buffer.Write(about.id);
            buffer.WriteVarUInt32(rpcID);
        });
    }

    static Audience ReadAudience(InternalEventTarget target, NetBuffer body)
    {
        Require(Enum.IsDefined(target), "Unknown target");
        return new(target, target == InternalEventTarget.Targeted ? body.ReadList(each => each.ReadVarUInt32()) : null);
    }

    void Relay(
        RoomPlayer sender, Audience audience, RoomChannel? channel, CacheKey key, IncomingMessage body,
        Action<NetBuffer> writeHeader)
    {
        var message = Compose(key.type, writeHeader);
        // Works only once the caller has read every header field, as whatever is still unread
        // becomes the payload.
        message.CopyRestOf(body);

        // With players 1, 2 and 3 and sender 1, an ordinary target reaches 2 and 3, and 1 as well
        // if it goes via the server. A list or the master target can also pick the sender.
        var target = audience.target;
        (channel?.members ?? players).Where(each => target switch
        {
            InternalEventTarget.Targeted => audience.listed!.Contains(each.id),
            InternalEventTarget.MasterPlayer => each == channel!.master,
            InternalEventTarget.Server => false,
            _ => each != sender || target.isViaServer,
        }).Send(message, body.delivery, body.channel);
        // The key leaves out the sender, so without accumulation a message replaces the kept one
        // of the same type, subject and code, whoever sent that.
        if (target.isCached) cache.Keep(key, message, target.isAccumulated);
    }

    void Complete(RoomPlayer sender, NetBuffer body)
    {
        Require(body.ReadUInt32() == StageCompleted, "Unknown game-server event");
        float seconds = body.ReadSingle();
        // These checks come before the flag is set, so a refused report does not use up the one
        // completion.
        Require(IsRoomMaster(sender) && !isCompleted, "Only the master completes a stage, and only once");
        Require(float.IsFinite(seconds) && seconds >= 0, "The stage's time is impossible");

        isCompleted = true;
        // A boxed value of another type counts as 0: the stage's total must be a uint, a player's
        // count an int.
        uint chests = plan.properties.GetValueOrDefault(ChestCountKey) as uint? ?? 0;
        foreach (var player in channels[0].members)
        {
            int opened = player.description.properties.GetValueOrDefault(OpenedChestCountKey) as int? ?? 0;
            // A copy, so the seat keeps its own properties. The player's count is held between 0
            // and the stage's total: with 5 chests, 7 becomes 5 and -2 becomes 0.
            Dictionary<string, object> trusted = new(player.seat.properties)
            {
                [OpenedChestCountKey] = (int)Math.Clamp(opened, 0, chests),
            };
            plan.onCompleted(new(player.seat.userID, seconds, trusted, result => post(() => Report(player, result))));
        }
    }

    /// <summary>
    /// Laid out like a relayed event, with 0 in place of the sender's id.
    /// </summary>
    static void Report(RoomPlayer player, INetSerializable result) => player.Push(ServerMessage.Event, buffer =>
    {
        const uint fromServer = 0;
        buffer.WriteVarUInt32(fromServer);
        buffer.WriteVarUInt32(ServerEventCode);
        buffer.WriteVarUInt32(StageReport);
        result.Serialize(buffer);
    });

    readonly record struct Audience(InternalEventTarget target, List<uint>? listed);
}
