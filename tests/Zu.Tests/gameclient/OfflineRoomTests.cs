/*
 * Plays a solo game through GameNetworking and checks what survives leaving and rejoining a
 * channel. The constructor sets up the lamp template, its pool and the list of callable method
 * names, then starts offline mode, registers a player and joins channel 0, in that order. Tests
 * create objects, events and calls, then use Rejoin, which takes the live objects away and brings
 * back persistent ones with their state, followed by cached events and calls. Static fields on
 * Lamp carry observations across that gap, because a restored lamp is a new instance.
 */
using ZuEngine.Testing;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Zu.Tests;

public sealed class OfflineRoomTests : EngineTest
{
    public OfflineRoomTests()
    {
        (Lamp.flickers, Lamp.armed) = ("", false);
        var template = Entity.Dormant("Lamp");
        template.Add<Lamp>();
        template.Add<NetworkObject>().BeforeSave();
        new Entity("Pool").Add(
            new NetworkAssetPool { networkAssets = [new() { assetID = "lamp", template = template }] });
        var settings = new GameClientSettings { name = GameClientSettings.ResourceName, rpcList = ["Flash", "Mix", "Spark", "Snuff"] };
        // The dictionary is built from rpcList, so it is refreshed after the names are set and
        // before the settings are made available.
        settings.RefreshRpcDictionary();
        BuiltIn.Add(settings);
        GameNetworking.StartOfflineMode();
        GameNetworking.RegisterPlayer("Ash");
        GameNetworking.JoinChannel(0);
    }

    // As with object events, a sent room event keeps its buffer only when the channel's cache took it.
    [Theory]
    [InlineData(EventTarget.All, OfflineEventType.Invoke, "12")]
    [InlineData(EventTarget.MasterPlayer, OfflineEventType.Invoke, "12")]
    [InlineData(EventTarget.Server, OfflineEventType.Ignore, "")]
    [InlineData(EventTarget.OthersCached, OfflineEventType.Ignore, "")]
    [InlineData(EventTarget.AllCached, OfflineEventType.Invoke, "122")]
    [InlineData(EventTarget.AccumulatedAllViaServerCached, OfflineEventType.Invoke, "1212")]
    public void ARoomEventRunsAndIsReplayedAsItsTargetSays(EventTarget target, OfflineEventType type, string expected)
    {
        // Values 1 and 2 are sent, then the channel is rejoined. AllCached hears both live and
        // only the latest again, giving "122", while the accumulated target repeats both, giving
        // "1212". Targets that leave out the local player are ignored, and since nobody else is in
        // the room they are not cached either.
        string heard = "";
        GameNetworking.RegisterEventHandler(5, (_, _, data) => heard += data.ReadByte());
        var sent = new List<GameEvent>();
        for (byte value = 1; value <= 2; value++)
        {
            var raised = GameNetworking.RaiseEvent(5, target, 0);
            // The event is inspected before its payload is written, since sending may take its
            // buffer away.
            Assert.Equal(
                (5u, (InternalEventTarget)target, 0u, type, 0L, null),
                (raised.eventCode, raised.eventTarget, raised.channelID, raised.offlineEventType,
                    raised.eventDataStartPos, raised.message));
            raised.netBuffer.Write(value);
            raised.Send();
            sent.Add(raised);
        }

        bool isKept = target is EventTarget.AllCached or EventTarget.AccumulatedAllViaServerCached;
        // Both events are expected to keep their buffers, even under AllCached where the second
        // has replaced the first in the cache.
        Assert.Equal([isKept, isKept], sent.Select(each => each.netBuffer != null));
        Rejoin();
        Assert.Equal(expected, heard);
    }

    [Fact]
    public void AReplayedRoomEventThatReplacesOneStillToComeReplaysOnlyWhatIsKept()
    {
        bool isRejoining = false;
        string heard = "";
        GameNetworking.RegisterEventHandler(5, (_, _, data) =>
        {
            heard += data.ReadByte();
            // Raised in the middle of the replay, this runs at once and replaces the cached 6 that
            // was still waiting. The old value 2 must then be skipped, and the new 9 must not be
            // played a second time: "19", not "192" or "199".
            if (isRejoining) Raise(6, 9);
        });
        GameNetworking.RegisterEventHandler(6, (_, _, data) => heard += data.ReadByte());
        Raise(5, 1);
        Raise(6, 2);

        heard = "";
        isRejoining = true;
        Rejoin();
        Assert.Equal("19", heard);

        static void Raise(uint code, byte value)
        {
            var raised = GameNetworking.RaiseEvent(code, EventTarget.AllCached, 0);
            raised.netBuffer.Write(value);
            raised.Send();
        }
    }

    // A sent event keeps its buffer only when the object's cache took it, so that a late write reaches no other event.
    [Theory]
    [InlineData(EventTarget.All, OfflineEventType.Invoke, "12")]
    [InlineData(EventTarget.MasterPlayer, OfflineEventType.Invoke, "12")]
    [InlineData(EventTarget.Others, OfflineEventType.Ignore, "")]
    [InlineData(EventTarget.AccumulatedOthersCached, OfflineEventType.Ignore, "")]
    [InlineData(EventTarget.AllViaServerCached, OfflineEventType.Invoke, "122")]
    [InlineData(EventTarget.AccumulatedAllCached, OfflineEventType.Invoke, "12")]
    public void AnObjectEventRunsAndIsReplayedAsItsTargetSays(EventTarget target, OfflineEventType type, string expected)
    {
        // A persistent lamp is needed because others do not come back on rejoining, and their
        // cached events with them.
        var lamp = Persistent();
        var sent = new List<NetworkObjectEvent>();
        for (byte value = 1; value <= 2; value++)
        {
            var raised = lamp.networkObject.RaiseEvent(Lamp.Flicker, target);
            Assert.Equal(
                (lamp.networkObject, Lamp.Flicker, (InternalEventTarget)target, type, 0L, null),
                (raised.networkObject, raised.eventCode, raised.eventTarget, raised.offlineEventType,
                    raised.eventDataStartPos, raised.message));
            Assert.Same(GameNetworking.offlineGamingModule, raised.offlineModule);
            raised.netBuffer.Write(value);
            raised.Send();
            sent.Add(raised);
        }

        // For object events the accumulated target runs live but is not cached, unlike the room
        // events above, so it gives "12" with no repeat.
        bool isKept = target == EventTarget.AllViaServerCached;
        Assert.Equal([isKept, isKept], sent.Select(each => each.netBuffer != null));
        Rejoin();
        Assert.Equal(expected, Lamp.flickers);
    }

    [Fact]
    public void OnlyAPersistentObjectComesBackAndItHasItsStateAndCachedCalls()
    {
        // This lamp is not persistent and must be missing after the rejoin, which is why
        // Assert.Single can pick out the other one.
        GameNetworking.NetworkInstantiate("lamp", Vector3.Zero, Quaternion.Identity, 0);
        var lamp = Persistent();
        lamp.oil = 9;
        lamp.networkObject.RPC("Flash", RpcTarget.AllCached, 3);
        // The second cached Flash replaces the first, so the restored lamp hears only 4.
        lamp.networkObject.RPC("Flash", RpcTarget.AllCached, 4);
        // Runs right before the capture, so that the state is written on arrays full of old bytes.
        SpoilSpareStorage();
        GameNetworking.NetworkSerialize();
        Rejoin();

        var back = Assert.Single(NetworkObject.FindAll()).Get<Lamp>();
        Assert.NotSame(lamp, back);
        // An afterOil of 0 shows that the bytes behind the state were zero. Leftover 255 bytes
        // would read as -1, which is also the field's initial value, so 0 proves that the read
        // took place as well.
        Assert.Equal(
            (9, 0L, "4 from 1;", 0u, true),
            (back.oil, back.afterOil, back.flashes, back.networkObject.ownerID, back.isMine));
    }

    /// <summary>A call replayed as the channel is joined may bring in an object, or take one away for good.</summary>
    [Theory]
    [InlineData("Spark", 3)]
    [InlineData("Snuff", 1)]
    public void ACallReplayedOnAJoinMayAddOrRemoveObjects(string call, int lampsAfter)
    {
        var (first, second) = (Persistent(), Persistent());
        Lamp.next = second.networkObject.netID;
        // Sent while armed is still false, so the call does nothing now and is only cached for the
        // replay.
        first.networkObject.RPC(call, RpcTarget.AllCached);
        second.networkObject.RPC("Flash", RpcTarget.AllCached, 2);

        Lamp.armed = true;
        Rejoin();
        Assert.Equal(lampsAfter, NetworkObject.FindAll().Count);
        // With Spark, the second lamp must still receive its own Flash although an object was
        // added during the replay. With Snuff, the second lamp is gone before its turn and must
        // not be found.
        Assert.Equal(call == "Spark", NetworkObject.Find(Lamp.next) is { } back && back.Get<Lamp>().flashes != "");
    }

    [Fact]
    public void ObjectsOfAFinishedSoloGameCanStillBeUsedAndSendNothing()
    {
        var leftOver = Persistent().networkObject;
        Assert.True(GameNetworking.DisconnectFromGameServer());

        // After the disconnection there is no room to deliver to, yet raising, writing and sending
        // must not throw.
        var raised = leftOver.RaiseEvent(1, EventTarget.All);
        raised.netBuffer.Write(1f);
        raised.Send();
        GameNetworking.RaiseEvent(1, 1u).Send();
        leftOver.RPC("Flash", RpcTarget.All, 1);
        GameNetworking.SetProperty("key", 1);
        // Assert.False needs all three to be false, so the short-circuiting operators still
        // evaluate each of them.
        Assert.False(leftOver.SetOwnership(2) || leftOver.ChannelTransfer(1) || leftOver.isMine);
        Assert.True(GameNetworking.StartOfflineMode());
    }

    [Fact]
    public void AStaticObjectIsLiveOnlyInItsChannelAndStaysDestroyed()
    {
        // The door belongs to channel 1, while the constructor joined only channel 0, so it stays
        // inactive until the join below.
        var door = new Entity("Door") { isActive = false }.Add(
            new NetworkObject { m_staticObjectID = 1, m_staticChannelID = 1 });
        new Entity("Scene").Add(new NetworkScene { staticObjects = [door], staticObjectActives = [true] });
        GameNetworking.JoinChannel(1);
        Assert.True(door.entity.isActive && door.isMine);
        GameNetworking.LeaveChannel(1);
        Assert.False(door.entity.isActive || door.isRegistered);

        GameNetworking.JoinChannel(1);
        door.NetworkDestroy();
        // The destruction has to be remembered by the room, since the door's entity is still part
        // of the scene and would otherwise be switched on again.
        Rejoin(1);
        Assert.False(door.entity.isActive);
    }

    /// <summary>
    /// Flash takes one int plus the call info. Three arguments match no method, null is not a
    /// supported parameter, and a string fits the count but fails on its type, which also logs the
    /// ArgumentException.
    /// </summary>
    [Theory]
    [InlineData("RPC Method Not Found: Flash @ ", new object[] { 1, 2, 3 })]
    [InlineData("RPC Parameter Not Supported: Flash @ ", new object?[] { null })]
    [InlineData("Invoke RPC Failed: Flash @ ", new object[] { "three" })]
    public void ACallThatDoesNotFitItsMethodIsLoggedAndDropped(string error, object?[] arguments)
    {
        var lamp = Persistent();
        lamp.networkObject.RPC("Flash", RpcTarget.All, arguments!);
        AssertErrorLogged(error);
        if (arguments is [string]) AssertErrorLogged(nameof(ArgumentException));
        Assert.Equal("", lamp.flashes);
    }

    [Fact]
    public void TheCallsOfFixedArityDeliverTheirArgumentsInOrderAndTheShorterOneHearsItsSender()
    {
        var lamp = Persistent();
        // Four values select the overload with four ints. Three values select the one whose last
        // parameter is the call info, which the caller does not pass. Two values match neither, so
        // that call is logged and dropped.
        lamp.networkObject.RPC("Mix", RpcTarget.All, 1, 2, 3, 4);
        lamp.networkObject.RPC("Mix", [GameNetworking.localPlayer!.id], 5, 6, 7);
        lamp.networkObject.RPC("Mix", RpcTarget.All, 8, 9);
        AssertErrorLogged("RPC Method Not Found: Mix @ ");
        Assert.Equal("1234;567 from 1;", lamp.flashes);
    }

    [Fact]
    public void OwnedObjectsAreFoundInTheOrderTheyCame()
    {
        // The list starts with a null entry to show that the search clears it before filling it.
        var (found, me) = (new List<NetworkObject> { null! }, GameNetworking.localPlayer!.id);
        GameNetworking.NetworkInstantiateWithOwnerID("lamp", Vector3.Zero, Quaternion.Identity, me, 0);
        GameNetworking.NetworkInstantiateWithOwnerID("lamp", Vector3.Zero, Quaternion.Identity, 0, 0);
        GameNetworking.NetworkInstantiate("lamp", Vector3.Zero, Quaternion.Identity, 0);
        // An owner who is not the local player makes this call create nothing, but the persistent
        // call below creates an unowned object. That leaves four objects: mine at 0 and 2, unowned
        // at 1 and 3.
        GameNetworking.NetworkInstantiateWithOwnerID("lamp", Vector3.Zero, Quaternion.Identity, me + 1, 0);
        GameNetworking.NetworkInstantiatePersistentWithOwnerID("lamp", Vector3.Zero, Quaternion.Identity, me + 1, 0);
        var all = NetworkObject.FindAll();

        NetworkObject.FindOwnedNetworkObjects(me, found);
        Assert.Equal([all[0], all[2]], found);
        Assert.Equal(4, all.Count);
        NetworkObject.FindOwnedNetworkObjects(0, found);
        Assert.Equal([all[1], all[3]], found);

        // Only the persistent one of them comes back.
        Rejoin();
        NetworkObject.FindOwnedNetworkObjects(0, found);
        Assert.Single(found);
    }

    [Fact]
    public void AnOwnerOtherThanTheLocalPlayerRefusesAnObjectButLeavesAPersistentOneUnowned()
    {
        var made = new List<NetworkObject?>();
        GameNetworking.NetworkInstantiateWithOwnerID("lamp", Vector3.Zero, Quaternion.Identity, 1, 0, made.Add);
        GameNetworking.NetworkInstantiateWithOwnerID("lamp", Vector3.Zero, Quaternion.Identity, 2, 0, made.Add);
        GameNetworking.NetworkInstantiatePersistentWithOwnerID(
            "lamp", Vector3.Zero, Quaternion.Identity, 2, 0, made.Add);
        GameNetworking.NetworkInstantiatePersistent("lamp", Vector3.Zero, Quaternion.Identity, false, 0, made.Add);
        // Only three callbacks arrive, because the refused second request reports nothing. Its
        // successors have ids 2 and 3, so it used up no id either.
        Assert.Equal(
            [(1u, 1u), (2u, 0u), (3u, 0u)], made.Select(each => (each!.netID.objectID, each.ownerID)));
    }

    [Fact]
    public void AChannelPropertyIsKeptBeforeTheJoinAndARefusedOneChangesNothing()
    {
        // The validation expects door to be 0, but the property does not exist yet, so the change
        // is refused. The channel itself can still be looked up, with empty properties.
        GameNetworking.SetChannelProperty(7, new() { ["door"] = 1 }, validation: new() { ["door"] = 0 });
        Assert.Empty(GameNetworking.GetChannel(7)!.properties!);

        GameNetworking.SetChannelProperty(7, new() { ["door"] = 1 });
        GameNetworking.JoinChannel(7);
        Assert.Equal(1, GameNetworking.GetChannel(7)!.properties!["door"]);
    }

    [Fact]
    public void TakingASoloGameApartLeavesNothingToComeBack()
    {
        var module = GameNetworking.offlineGamingModule!;
        string heard = "";
        GameNetworking.RegisterEventHandler(5, (_, _, _) => heard += "e");
        GameNetworking.RaiseEvent(5, EventTarget.AllCached, 0).Send();
        var lamp = Persistent();
        lamp.networkObject.RPC("Flash", RpcTarget.AllCached, 3);
        GameNetworking.SetProperty("key", 1);

        module.ReleaseOwnerships();
        Assert.Equal(0u, lamp.networkObject.ownerID);
        // The channel is left before the caches and records are cleared, and joined again
        // afterwards. The single "e" comes from the live event, so nothing was replayed.
        GameNetworking.LeaveChannel(0);
        module.ClearCachedGameEvents();
        module.ClearOfflineNetworkObjects();
        GameNetworking.JoinChannel(0);
        Assert.Equal(("e", 0), (heard, NetworkObject.FindAll().Count));

        module.ClearProperties();
        module.ClearPlayers();
        Assert.Equal(
            (null, null, 0), (GameNetworking.properties, GameNetworking.localPlayer, module.roster.GetPlayers().Count));
    }

    [Fact]
    public void TheLocalPlayerIsListedExactlyWhileItIsInAChannel()
    {
        var ash = GameNetworking.localPlayer!;
        Assert.Equal([ash], GameNetworking.GetPlayers());

        GameNetworking.LeaveChannel(0);
        // Leaving the channel empties the list but keeps the player registered, and the same
        // instance is listed again after the join.
        Assert.Empty(GameNetworking.GetPlayers());

        GameNetworking.JoinChannel(0);
        Assert.Equal([ash], GameNetworking.GetPlayers());
        Assert.Same(ash, GameNetworking.GetMasterPlayer(0));
    }

    [Fact]
    public void AStaticObjectWithoutAChannelIsGivenOne()
    {
        NetworkObject loose = new Entity("Loose") { isActive = false }.Add<NetworkObject>(),
            placed = new Entity("Placed") { isActive = false }.Add(new NetworkObject { m_staticChannelID = 1 });
        var scene = new Entity("Scene").Add(new NetworkScene { staticObjects = [loose, placed] });

        // Only the object without a channel is given 4, and the one already placed in channel 1
        // keeps it.
        NetworkScene.SetupStaticSceneObjectsChannelInternal(scene.entity.scene!, 4);
        Assert.Equal((4u, 1u), (loose.m_staticChannelID, placed.m_staticChannelID));
    }

    [Fact]
    public void AScenesHolderIsTheLatestOneUntilThatOneGoes()
    {
        NetworkScene earlier = new Entity("Earlier").Add<NetworkScene>(), later = new Entity("Later").Add<NetworkScene>();
        var scene = earlier.entity.scene!;
        Assert.Same(later, NetworkScene.GetNetworkScene(scene));

        later.entity.DestroyNow();
        // The earlier holder is not brought back when the later one goes, although it still
        // exists.
        Assert.Null(NetworkScene.GetNetworkScene(scene));
        earlier.entity.DestroyNow();
        Assert.Null(NetworkScene.GetNetworkScene(scene));
    }

    /// <summary>
    /// Ids that climb out of a folder or start at the root yield null rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("../../etc/passwd")]
    [InlineData("/etc/passwd")]
    public void AnAssetIdIsNoPath(string assetID) => Assert.Null(new DefaultNetworkAssetPool().Spawn(assetID));

    static void Rejoin(uint channelID = 0)
    {
        GameNetworking.LeaveChannel(channelID);
        GameNetworking.JoinChannel(channelID);
    }

    /// <summary>Leaves the pool with two used arrays in front, on which the next two states are captured.</summary>
    static void SpoilSpareStorage()
    {
        byte[][] used = [new byte[64], new byte[64]];
        foreach (byte[] each in used) Array.Fill(each, byte.MaxValue);
        foreach (byte[] each in used) NetBufferPool.Recycle(each);
        // Draws arrays until the second used one comes out. Anything else drawn on the way is not
        // returned, so that only the two used arrays are put back below.
        while (!ReferenceEquals(NetBufferPool.GetStorage(64), used[^1]))
        {
        }

        foreach (byte[] each in used) NetBufferPool.Recycle(each);
    }

    static Lamp Persistent()
    {
        NetworkObject? made = null;
        // Offline, the callback runs before this call returns, which is why made can be read
        // straight afterwards.
        GameNetworking.NetworkInstantiatePersistent("lamp", Vector3.Zero, Quaternion.Identity, true, 0, each =>
            made = each);
        return made!.Get<Lamp>();
    }

    sealed class Lamp : NetworkBehaviour
    {
        public const uint Flicker = 7;

        public int oil;
        public string flashes = "";

        /// <summary>What every lamp has heard of its flicker event, and from whom, in this test.</summary>
        public static string flickers = "";

        /// <summary>
        /// Registering on creation means a restored lamp has its handler in time for the replay. A
        /// sender other than player 1 leaves a question mark, which fails the comparison.
        /// </summary>
        protected override void Created() => networkObject.RegisterEventHandler(
            Flicker, (_, senderID, data) => flickers += senderID == 1 ? $"{data.ReadByte()}" : "?");

        /// <summary>
        /// Always reporting a change makes NetworkSerialize capture the lamp without any tracking
        /// of oil.
        /// </summary>
        public override bool IsNetworkDirty() => true;

        public override void OnNetworkSerialize(NetBuffer buffer) => buffer.Write(oil);

        /// <summary>What a restored lamp reads after its state: the rest of the storage it was captured on.</summary>
        public long afterOil = -1;

        public override void OnNetworkDeserialize(NetBuffer buffer) =>
            (oil, afterOil) = (buffer.ReadInt32(), buffer.ReadInt64());

        /// <summary>Whether the calls below act; they are sent unarmed and act as they are replayed.</summary>
        public static bool armed;

        public static NetworkInstanceID next;

        [ClientRpc]
        void Spark()
        {
            if (armed) GameNetworking.NetworkInstantiate("lamp", Vector3.Zero, Quaternion.Identity, 0);
        }

        [ClientRpc]
        void Snuff()
        {
            // The lookup may find nothing once the other lamp has been destroyed, and the call
            // then does nothing.
            if (armed && NetworkObject.Find(next) is { } other) GameNetworking.NetworkDestroy(other);
        }

        [ClientRpc]
        void Flash(int times, ClientRpcInfo info) => flashes += $"{times} from {info.senderID};";

        [ClientRpc]
        void Mix(int a, int b, int c, int d) => flashes += $"{a}{b}{c}{d};";

        [ClientRpc]
        void Mix(int a, int b, int c, ClientRpcInfo info) => flashes += $"{a}{b}{c} from {info.senderID};";
    }
}
