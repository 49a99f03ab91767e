/*
 * Feeds a hand-built instantiate message to a GameClient and checks what is left in the scene. The
 * constructor starts the client and gives it a pool with two dormant templates, one with a
 * NetworkObject and one without. Each case writes the message in the order the client reads it,
 * passes it straight to Handle, runs frames, then compares the standing lamps with the registry of
 * network objects.
 */
using ZuEngine.Testing;
using ZuGameClient;
using ZuGameUtility;
using ZuNet;
using ZuUtility;

namespace Zu.Tests;

/// <summary>The room's word of a new object, as the game server's client takes it.</summary>
public sealed class ArrivingObjectTests : EngineTest
{
    const uint Instantiate = 42;

    readonly GameClient client = new();

    public ArrivingObjectTests()
    {
        var template = Entity.Dormant("Lamp");
        template.Add<Lamp>();
        template.Add<NetworkObject>().BeforeSave();
        var bare = Entity.Dormant("Bare Lamp");
        bare.Add<Lamp>();
        client.StartClient("127.0.0.1", 9, null, false);
        var pool = new NetworkAssetPool
        {
            networkAssets =
                [new() { assetID = "lamp", template = template }, new() { assetID = "bare", template = bare }],
        };
        client.gamingModule.networkAssetPool = new Entity("Pool").Add(pool);
    }

    public override void Dispose()
    {
        // The client stops before the base class takes down the engine it runs in.
        client.StopClient();
        base.Dispose();
    }

    // An asset that is no network object is the content's fault, and stays as the pool made it.
    public static TheoryData<string, string, uint, byte[]?, bool, int> arrivals => new()
    {
        { "whole", "lamp", 5, [7, 0, 0, 0], true, 1 },
        { "without state", "lamp", 5, null, true, 1 },
        { "with its state cut short", "lamp", 5, [7, 0], false, 0 },
        { "under an id that is never registered", "lamp", 0, [7, 0, 0, 0], false, 0 },
        { "as an asset that is no network object", "bare", 5, null, false, 1 },
    };

    [Theory]
    [MemberData(nameof(arrivals))]
    public void AnObjectThatCannotGoLiveLeavesNothingOfItsOwnStandingInTheScene(
        string arrival, string assetID, uint objectID, byte[]? state, bool goesLive, int standing)
    {
        var id = new NetworkInstanceID(objectID);
        var message = new IncomingMessage { kind = MessageKind.Data };
        message.WriteVarUInt32(Instantiate);
        message.Write(id);
        message.WriteVarUInt32(0);
        message.Write(assetID);
        message.Write(new Vector3(1, 2, 3));
        message.Write(Quaternion.Identity);
        message.WriteVarUInt32(0);
        message.Write(Array.Empty<object>());
        // This flag says whether state bytes follow. The four bytes 7, 0, 0, 0 read as the
        // little-endian integer 7, while two bytes make Lamp's ReadInt32 run past the end.
        message.Write(state != null);
        if (state != null) message.WriteRaw(state);

        client.Handle(message);
        RunFrames();
        if (arrival == "with its state cut short") AssertErrorLogged("InvalidDataException: Read past the end");

        // Inactive lamps are counted too, so one that was only switched off after a failure would
        // still be noticed.
        var lamps = Scenes.FindAll<Lamp>(includeInactive: true);
        Assert.True(lamps.Count == standing, $"{lamps.Count} lamps stand after one arrives {arrival}");
        Assert.Equal(goesLive, NetworkObject.Find(id) != null);
        if (!goesLive) return;

        var lamp = Assert.Single(lamps);
        Assert.Same(lamp.networkObject, NetworkObject.Find(id));
        // Without state OnNetworkDeserialize has nothing to read, and oil keeps its default of 0.
        Assert.Equal((true, state == null ? 0 : 7), (lamp.entity.isActive, lamp.oil));
    }

    sealed class Lamp : NetworkBehaviour
    {
        public int oil;

        public override void OnNetworkDeserialize(NetBuffer buffer) => oil = buffer.ReadInt32();
    }
}
