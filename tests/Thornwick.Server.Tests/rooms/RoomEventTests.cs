/*
 * Checks the events that the client raises in a room through GameNetworking: whether a handler at
 * the sender runs within Send, that a sent event lets go of its buffer, and that a player's id as
 * target decides who gets it. Each test calls Enter before it raises anything, as the local player
 * and the channel are there only afterwards. Handlers sit in the static GameNetworking, which is
 * why Dispose takes them out again.
 */
using System.Net;
using ZuEngine.Testing;
using ZuGameClient;
using ZuGameUtility;

namespace Thornwick.Server.Tests;

/// <summary>The real client's room events and remote calls, against a real room with a raw peer beside it.</summary>
public sealed class RoomEventTests : RoomTest
{
    const uint Code = 12;

    public override void Dispose()
    {
        // GameNetworking is static and outlives this instance, so a handler left here would still
        // add to the list of a finished case.
        GameNetworking.UnregisterEventHandler(Code);
        base.Dispose();
    }

    // A sent event's buffer is the transport's, and the next message's once it is pooled again.
    [Theory]
    [InlineData(EventTarget.All, true)]
    [InlineData(EventTarget.AllCached, true)]
    [InlineData(EventTarget.AccumulatedAllCached, true)]
    [InlineData(EventTarget.AllViaServer, false)]
    [InlineData(EventTarget.MasterPlayer, false)]
    [InlineData(EventTarget.Server, false)]
    [InlineData(null, false)]
    public void ARoomEventRunsAtItsSenderInsideTheSendOnlyForTheTargetsThatComeBackToNobody(
        EventTarget? target, bool runsAtSend)
    {
        Enter(seat: 0);
        var heard = new List<(uint, byte)>();
        GameNetworking.RegisterEventHandler(Code, (_, sender, data) => heard.Add((sender, data.ReadByte())));

        uint me = GameNetworking.localPlayer!.id;
        // A null target picks the overload that takes a player's id, here the sender's own.
        var raised = target is { } some ? GameNetworking.RaiseEvent(Code, some, 0) : GameNetworking.RaiseEvent(Code, me);
        raised.netBuffer.Write((byte)9);
        raised.Send();
        // No frame runs between the send and this check, so only a handler called within Send can
        // have filled the list.
        Assert.Equal(runsAtSend ? [(me, (byte)9)] : [], heard);
        Assert.Null(raised.netBuffer);
    }

    // Once sent, the object event's buffer is the transport's to recycle for other messages.
    [Fact]
    public void ASentObjectEventLetsGoOfItsBuffer()
    {
        Enter(seat: 0);
        var identity = new Entity("Lamp") { isActive = false }.Add<NetworkObject>();
        identity.BeforeSave();
        identity.SetNetIdInternal(new NetworkInstanceID(5, 0));

        var sent = identity.RaiseEvent(Code, EventTarget.Others);
        sent.Send();
        Assert.Null(sent.netBuffer);
    }

    [Fact]
    public void EachSinglePlayerEventCarriesItsOwnPlayer()
    {
        var other = Join(seat: 1);
        Enter(seat: 0);
        uint me = GameNetworking.localPlayer!.id;
        // Single throws unless exactly one other player is listed, so the peer has to join before
        // the client enters.
        uint otherID = GameNetworking.GetChannel(0)!.readonlyPlayers.Single(each => each.id != me).id;

        // Both events are open before either is written or sent, so a target or buffer shared
        // between them would show. The first goes to an id that is not the peer's, and the peer
        // must hear 2, not 1.
        var toNobody = GameNetworking.RaiseEvent(Code, otherID + 100);
        var toOther = GameNetworking.RaiseEvent(Code, otherID);
        toNobody.netBuffer.Write((byte)1);
        toOther.netBuffer.Write((byte)2);
        toNobody.Send();
        toOther.Send();
        RunFrames();

        // The body is read in the order sender, code, payload.
        var heard = other.Skipping(41);
        Assert.Equal((me, Code, (byte)2), (heard.ReadVarUInt32(), heard.ReadVarUInt32(), heard.ReadByte()));
    }
}
