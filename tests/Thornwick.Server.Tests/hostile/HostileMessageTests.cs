using System.Net;
using System.Text.Json;
using CsCheck;
using Thornwick.Utils;
using ZuClient;
using ZuGameClient;
using ZuNet;

namespace Thornwick.Server.Tests;

/// <summary>
/// Hostile messages against every handler of both servers and both clients, through the code that reads a received
/// message and dispatches it. None may escape as an exception, hang, or allocate out of proportion to its size.
/// </summary>
public sealed class HostileMessageTests : MasterServerFixture
{
    const ulong Seed = 20_261_228;

    /// <summary>What a client logs for a record that does not parse; any other error is a fault of its own.</summary>
    const string BadRecord = "System.IO.InvalidDataException: ";

    static readonly JsonSerializerOptions byField = new() { IncludeFields = true };

    GameServer rooms = null!;
    UdpConnection? signedIn;

    public override void Dispose()
    {
        base.Dispose();
        rooms.Dispose();
    }

    protected override void Extend(MasterServer master)
    {
        rooms = new GameServer(IPAddress.Loopback, 0, ["hero"]);
        _ = new Matchmaker(master, rooms);
        master.peer.connected += connection => signedIn = connection;
    }

    [Fact]
    public void TheMasterServerSurvivesThemFromASignedInPlayer()
    {
        var client = Connect();
        SignUp(client, "Ash");
        var connection = signedIn!;
        Assert.True(connection.tag is Session);

        // A logout would leave the rest of the run at the door.
        uint[] types = [.. server.peer.routedTypes.Where(type => type != ZuMasterServerUtility.AuthMsgType.Logout)];

        // Each batch starts from the new account, lest what the last one bought or drew pile up.
        uint userID = ((Session)connection.tag).userID;
        using var store = new AccountStore(Path.Combine(host.profileFolder, "accounts.db"));
        var fresh = store.Load(userID);
        Attack(server.peer, connection, types, drain: client.Update, before: () => store.Save(userID, fresh),
            heldBytes: () => JsonSerializer.Serialize(((Session)connection.tag!).state, byField).Length);
    }

    [Fact]
    public void TheGameServerSurvivesThemFromAPlayerInARoom()
    {
        string[] tokens = rooms.OpenRoom(new RoomPlan([], [new(7, "Ash", []), new(8, "Briar", [])], _ => { })).tokens;
        UdpConnection? joined = null;
        rooms.peer.connected += connection => joined = connection;
        using var attacker = new RawPeer(rooms.port);
        attacker.Register(tokens[0]);
        attacker.Expect(35);
        var connection = joined!;
        attacker.Send(34, 0, 0);
        using var other = new RawPeer(rooms.port);
        other.Register(tokens[1]);
        other.Expect(35);
        other.Send(34, 0, 0);

        Attack(rooms.peer, connection, [.. rooms.peer.routedTypes], drain: () =>
        {
            attacker.Drain();
            other.Drain();
        });
    }

    [Fact]
    public void TheMasterServerClientSurvivesThem()
    {
        var client = new TwkClient { version = "1" };
        client.StartClient("127.0.0.1", server.peer.port, null, false);
        Attack(client);
        client.StopClient();
        AssertErrorLogged(BadRecord);
    }

    [Fact]
    public void TheMasterServerClientSurvivesHostileAnswersToItsRequests()
    {
        // Nothing listens there, so only the answers below arrive. Each request has a callback, since an answer that
        // nobody waits for is not read.
        var client = new TwkClient { version = "1" };
        client.StartClient("127.0.0.1", 9, null, false);
        Func<bool>[] requests =
        [
            () => client.authModule.LoginGuestAccount("guest", (_, _, _) => { }),
            () => client.authModule.ChangeNickname("Ash", (_, _, _) => { }),
            () => client.inventoryModule.GetInventoryData((_, _) => { }),
            () => client.inventoryModule.GetDailyRewardRecord((_, _) => { }),
            () => client.inventoryModule.GetDailyReward((_, _) => { }),
            () => client.inventoryModule.GetCharacterUpgradeState(1, (_, _) => { }),
            () => client.inventoryModule.UpgradeCharacter(1, 1, (_, _) => { }),
            () => client.inventoryModule.PurchaseMarketItem(1, _ => { }),
            () => client.inventoryModule.GetLuckyDrawInfo(1, (_, _) => { }),
            () => client.inventoryModule.LuckyDraw(1, LuckyDrawType.Multiple, (_, _) => { }),
            () => client.equipmentModule.GetCharacterEquipmentDatas((_, _) => { }),
            () => client.progressionModule.GetGameStageCompleteRecords(1, (_, _) => { }),
            () => client.progressionModule.GetProgressionKeywordHashCodes((_, _) => { }),
            () => client.progressionModule.CreateDungeonGameData(1, [], (_, _) => { }),
            () => client.progressionModule.CompleteGameStage(1, 60, new Dictionary<string, object>(), (_, _) => { }),
            () => client.progressionModule.GetAvailableGameMissionsAndStates((_, _) => { }),
            () => client.progressionModule.GetGameMissionReward([1], (_, _) => { }),
            () => client.progressionModule.GetGameChapterProgressions((_, _) => { }),
        ];

        // Each answer goes to a request of the kind that its first byte picks, sent just before it.
        long sent = 0;
        var answers = Gen.Select(Gen.Byte[0, 3], HostileMessages.To([0], isToServer: false), byte[] (status, bytes) =>
            [.. bytes[..1], status, .. bytes[1..]]);
        Run(answers, batch =>
        {
            List<string> faults = [];
            foreach (byte[] bytes in batch)
            {
                if (HostileMessages.Judge(bytes, Handle) is { } fault) faults.Add(fault);
            }

            return faults;
        });
        Assert.True(sent > HostileMessages.count / 2, $"Only {sent} requests went out");
        client.StopClient();

        // Sends afresh each time, so that it can be measured twice.
        void Handle(byte[] bytes)
        {
            // A login refuses to start while signed in, as an answer may have left it.
            if (!requests[bytes.Length > 2 ? bytes[2] % requests.Length : 0]()) return;

            sent++;
            var answer = new NetBuffer();
            answer.WriteVarUInt32(0);
            answer.WriteVarUInt32(client.lastSentRequestID);
            answer.WriteRaw(bytes.AsSpan(1));
            client.Handle(HostileMessages.Received(answer.bytes.ToArray(), null));
        }
    }

    [Fact]
    public void TheGameRoomClientSurvivesThem()
    {
        var client = new GameClient();
        client.StartClient("127.0.0.1", rooms.port, null, false);
        Attack(client);
        client.StopClient();
        AssertErrorLogged(BadRecord);

        // A remote call of an id that no peer lists is refused by name, as garbage under the call's type is.
        AssertErrorLogged("RPC ID Is Not Valid: ");
    }

    /// <summary>Sends each batch to the peer's own thread, as its socket would.</summary>
    static void Attack(
        ServerPeer peer, UdpConnection sender, uint[] types, Action drain, Action? before = null,
        Func<long>? heldBytes = null) =>
        Run(HostileMessages.To(types, isToServer: true), batch =>
        {
            before?.Invoke();
            List<string> faults = [];
            bool isDone = false;
            peer.Post(() =>
            {
                foreach (byte[] bytes in batch)
                {
                    if (HostileMessages.Judge(bytes, Handle, heldBytes) is { } fault) faults.Add(fault);
                }

                isDone = true;
            });
            RunUntil(() =>
            {
                drain();
                return Volatile.Read(ref isDone);
            });
            return faults;

            void Handle(byte[] bytes) => peer.Handle(HostileMessages.Received(bytes, sender));
        });

    static void Attack(ClientBase client)
    {
        uint[] types =
            [.. Enumerable.Range(33, 2000).Select(type => (uint)type).Where(type => client.GetHandler(type) != null)];
        Assert.NotEmpty(types);
        Run(HostileMessages.To(types, isToServer: false), batch =>
        {
            List<string> faults = [];
            foreach (byte[] bytes in batch)
            {
                if (HostileMessages.Judge(bytes, Handle) is { } fault) faults.Add(fault);
            }

            RunFrames();
            return faults;
        });

        void Handle(byte[] bytes) => client.Handle(HostileMessages.Received(bytes, null));
    }

    static void Run(Gen<byte[]> messages, Func<byte[][], List<string>> attack)
    {
        var random = new PCG(1, Seed);
        var batch = messages.Array[HostileMessages.BatchSize];
        for (long sent = 0; sent < HostileMessages.count; sent += HostileMessages.BatchSize)
        {
            var faults = attack(batch.Generate(random, null, out _));
            Assert.True(faults.Count == 0, string.Join('\n', faults.Take(10)));
        }
    }
}
