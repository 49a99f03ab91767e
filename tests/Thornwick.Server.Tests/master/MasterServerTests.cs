/*
 * Plays whole client sessions against a live master server, each test in its own order of numbered
 * requests. Ask sends one request and hands back the body of its answer, expecting success unless
 * told otherwise, while Refused expects an error and yields its code. The result enums show what
 * many numbers do: 258 buys, 266 sells, 277 upgrades, 259 draws and 42 renames. The server, its
 * clock and the list of pushes come from the fixture, so a test can restart the server, move time
 * on or check what was pushed. Most steps build on earlier ones, such as a purchase that needs a
 * sign-up first.
 */
using System.Net;
using Thornwick.Data;
using Thornwick.Utils;
using ZuClient;
using ZuMasterServerUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

public sealed class MasterServerTests : MasterServerFixture
{
    [Fact]
    public void TradingPushesBeforeItAnswersAndSurvivesARestart()
    {
        var client = Connect();
        string token = SignUp(client);
        Ask(client, 258, Numbers(Starter));
        Ask(client, 276, Numbers(2, 0));
        // The list is compared straight after the second answer, with no further waiting, so a
        // push that came later than its answer would be missing here.
        Assert.Equal([1024u, 1025, 1024, 1028], pushes);

        Ask(client, 264,
            new CharacterEquipmentData { characterInventoryItemID = 1, rangedWeaponInventoryItemID = 2 }.Serialize);
        // Item 2 is the weapon equipped just above. Selling it must also clear the slot that names
        // it, which the last assertion checks by expecting null there.
        Ask(client, 266, Numbers(2));
        Ask(client, 277, Numbers(1, 0));
        // Everything after this point is read by a new server, so the token, the gold and the
        // equipment must have been stored. The balance is 100 - 30 + 5 - 10 = 65.
        server.Dispose();
        StartServer();

        client = Connect();
        Ask(client, 34, buffer => buffer.Write(token));
        Assert.Equal(100 - 30 + 5 - 10, Inventory(client).currencyData.gold);
        Assert.Null(
            Ask(client, 262, Numbers(1)).ReadNetSerializable<CharacterEquipmentData>().rangedWeaponInventoryItemID);
    }

    [Fact]
    public void AnAnswerWaitsForTheChangeToReachTheDisk()
    {
        var client = Connect();
        SignUp(client);
        Ask(client, 258, Numbers(Starter));
        // Durability is judged by the store's own settings after two accepted changes, not by a
        // simulated crash. A change to either half of this pair fails the test.
        Assert.Equal(("wal", 2L), server.accounts.durability);
    }

    [Fact]
    public void AHeroArrivesWearingTheGearSoldWithItButNotWhatIsBoughtLater()
    {
        var client = Connect();
        SignUp(client);
        Ask(client, 258, Numbers(Starter));
        Ask(client, 258, Numbers(Crate));

        var worn = new CharacterEquipmentData { characterInventoryItemID = 1, rangedWeaponInventoryItemID = 2 };
        // Nothing here sends an equip request, so items 1 and 2 can have been put on by the first
        // purchase alone. The second purchase must leave that record as it was.
        Assert.Equal(worn, Ask(client, 262, Numbers(1)).ReadNetSerializable<CharacterEquipmentData>());
    }

    [Fact]
    public void BadRequestsGetTheirErrorAndChangeNothing()
    {
        Assert.Equal(ConnectionStatus.ConnectionFailed, Connect(version: "0").connectionStatus);
        var client = Connect();
        // The same request succeeds further down once the client has signed up, so what is refused
        // here is a purchase without an account.
        Assert.Equal((uint)PurchaseResult.Inavlid, Refused(client, 258, Starter));
        SignUp(client);
        Assert.Equal((uint)PurchaseResult.NotAffordable, Refused(client, 258, Crate));
        Ask(client, 258, Numbers(Starter));
        // The inventory is kept as bytes, so the comparison at the end notices a change in any
        // serialized field and not just in the gold or the item count.
        byte[] before = Inventory(client).ToBytes();

        // In turn: a repeated one-time purchase, a request without its body, an unknown item, an
        // upgrade with bad arguments, an unknown request type, an oversized list and a weapon put
        // in the head slot. All go over one connection, which has to outlive each refusal.
        Assert.Equal((uint)PurchaseResult.Inavlid, Refused(client, 258, Starter));
        Assert.Equal((uint)PurchaseResult.Inavlid, Refused(client, 258));
        Assert.Equal((uint)SellResult.Invalid, Refused(client, 266, 77));
        Assert.Equal((uint)UpgradeResult.Invalid, Refused(client, 277, 1, 1));
        Refused(client, 9999);
        Refused(client, 265, new uint[100_000]);
        Ask(client, 264,
            new CharacterEquipmentData { characterInventoryItemID = 1, headInventoryItemID = 2 }.Serialize, false);
        Assert.Equal(before, Inventory(client).ToBytes());
    }

    [Fact]
    public void AStagePaysOnceUnlocksTheNextAndHoldsTheLevelBack()
    {
        var client = Connect();
        SignUp(client);
        Ask(client, 258, Numbers(Starter));
        Action<NetBuffer> won =
            new CompleteGameStageRequest { gameStageID = First, completeTime = 60, playerProperties = [] }.Serialize;
        // The second stage is refused until the first is won; the same request is accepted near
        // the end of the test.
        Refused(client, 289, Second, 0);
        Refused(client, 289, ShutStage, 0);
        Ask(client, 289, Numbers(First, 0));
        // The fixture's clock stands in for playing time, so the win is reported after the
        // shortest play without a real wait.
        clock.Advance(shortestPlay);

        pushes.Clear();
        Ask(client, 270, won);
        Ask(client, 279);
        Refused(client, 279);
        Ask(client, 283, Numbers(First, 1, 9));
        // Unlike 279 and 274, which are refused when repeated, an identical 283 request is
        // answered with success again.
        Ask(client, 283, Numbers(First, 1, 9));
        Assert.Equal([1024u, 1027, 1024, 1024], pushes);

        // The stage was not started again with 289, so a second report of the same win fails. The
        // final sum, 100 + 21 + 10 + 3 + 1000 = 1134, would show it if this report had paid.
        Ask(client, 270, won, succeeds: false);
        Assert.Equal(1030u, pushes[^1]);
        Ask(client, 274);
        Refused(client, 274);
        Ask(client, 289, Numbers(Second, 0));
        Assert.Equal(100 + 21 + 10 + 3 + 1000, Inventory(client).currencyData.gold);
    }

    [Fact]
    public void DailyThingsComeOnceAndDuplicatesAreCompensated()
    {
        var client = Connect();
        SignUp(client);
        Ask(client, 257);
        var refusal = Ask(client, 257, succeeds: false);
        // The refusal carries a code and then the reward record. Tuple elements are evaluated from
        // left to right, so the reads follow the order of the bytes and must not be swapped.
        Assert.Equal((1u, 1u), (refusal.ReadVarUInt32(), refusal.ReadNetSerializable<DailyRewardRecord>().day));

        Ask(client, 259, Numbers(Pool, (uint)LuckyDrawType.DailyFree));
        Assert.Equal((uint)LuckyDrawResult.NotAvailable, Refused(client, 259, Pool, (uint)LuckyDrawType.DailyFree));
        // One item and 2 + 7 + 7 = 16 gold: repeats in the draw turn into gold instead of adding
        // items.
        Assert.Equal((1, 2 + 7 + 7), (Inventory(client).itemData.Count, Inventory(client).currencyData.gold));
    }

    [Fact]
    public void ASecondLoginThrowsTheFirstOutAndGetsInOnItsRetry()
    {
        Client first = Connect(), second = Connect();
        string token = SignUp(first), reason = "";
        first.onDisconnectedFromServer += heard => reason = heard;
        // The first attempt is refused, yet it is also what ends the older session. The retry
        // follows at once, without waiting for the first client to notice that it was dropped.
        Assert.Equal(
            (uint)LoginError.DuplicatedLogin, Ask(second, 34, buffer => buffer.Write(token), false).ReadVarUInt32());
        Ask(second, 34, buffer => buffer.Write(token));
        PumpUntil(() => !first.isStarted);
        Assert.Equal("Duplicate login", reason);
    }

    [Fact]
    public void AConvertedGuestSignsInByPasswordOnly()
    {
        var client = Connect();
        string token = SignUp(client);
        Ask(client, 40, Texts(token, "ada", "lantern-light", "ada@example.com"));
        // Ends the session, so that the three sign-ins below start signed out on the same
        // connection. The old guest token must no longer work.
        Ask(client, 33);
        Ask(client, 34, Texts(token), succeeds: false);
        Ask(client, 35, Texts("ada", "wrong"), succeeds: false);
        Ask(client, 35, Texts("ada", "lantern-light"));

        static Action<NetBuffer> Texts(params string[] texts) => buffer => Array.ForEach(texts, buffer.Write);
    }

    [Fact]
    public void ANicknameIsShortPlainAndNobodyElses()
    {
        var (wren, other) = (Connect(), Connect());
        SignUp(wren);
        SignUp(other, "Wren");
        (string name, ChangeNicknameError error)[] refused =
        [
            ("", ChangeNicknameError.InvalidNickname),
            (new string('w', 25), ChangeNicknameError.InvalidNickname),
            ("<b>Wren", ChangeNicknameError.InvalidNickname),
            (" Wren", ChangeNicknameError.InvalidNickname),
            ("Wren", ChangeNicknameError.DuplicateUsername),
        ];
        foreach (var (name, error) in refused)
        {
            var answer = Ask(wren, 42, buffer => buffer.Write(name), succeeds: false);
            // The name is on both sides so that a failure tells which row of the table went wrong.
            Assert.Equal((name, (uint)error), (name, answer.ReadVarUInt32()));
        }

        // With 25 characters refused above, 24 is the longest name allowed. The other player may
        // also rename to the name already held, as a name clashes with other players' names and
        // not with one's own.
        Ask(wren, 42, buffer => buffer.Write(new string('w', 24)));
        Ask(other, 42, buffer => buffer.Write("Wren"));
        Assert.Equal((uint)RegisterError.DuplicateNickname,
            Ask(Connect(), 37, buffer => buffer.Write("Wren"), succeeds: false).ReadVarUInt32());
    }

    [Fact]
    public void AnAcceptedInvitationMakesFriendsUntilOneRemovesTheOther()
    {
        Client ada = Connect(), bo = Connect();
        SignUp(ada, "Ada");
        SignUp(bo, "Bo");
        // Answers from both players go into one list in order of arrival, and its length tells the
        // waits below how far the exchange has come. User numbers follow the sign-ups: Ada is 1
        // and Bo is 2.
        var (adas, bos, answers) = (FriendsOf(ada), FriendsOf(bo), new List<string>());
        List<FriendInfo>? online = null;
        List<FriendInvitationInfo>? invited = null;
        adas.onRefreshFriendInfos += (friends, _) => online = friends;
        bos.onRefreshFriendInvitationInfos += invitations => invited = invitations;

        adas.CreateFriendInvitation("Bo", "Hello", (success, error) => answers.Add($"{success} {error}"));
        PumpUntil(() => answers.Count == 1 && invited is [_]);
        Assert.Equal((1u, "Ada", "Hello"), (invited![0].userID, invited[0].nickname, invited[0].message));
        bos.CreateFriendInvitation(1, "", (success, error) => answers.Add($"{success} {error}"));
        bos.AcceptFriendInvitation(1, (success, error) => answers.Add($"{success} {error}"));
        // A push and the answer to the request that caused it may arrive in different updates.
        PumpUntil(() => online is [{ nickname: "Bo" }] && answers.Count == 3);
        adas.RemoveFriend(2, (success, error) => answers.Add($"{success} {error}"));
        PumpUntil(() => online is [] && answers.Count == 4);

        ada.StopClient();
        // No pumping follows, so a stopped client has to call back with its error before
        // RemoveFriend returns.
        adas.RemoveFriend(2, (success, error) => answers.Add($"{success} {error}"));
        Assert.Equal(["True None", "False BeingInvited", "True None", "True None", "False InvalidRequest"], answers);
    }

    [Fact]
    public void TheSameSeedRollsTheSameEquipmentAgainAndAnotherSeedRollsOther()
    {
        // Restarts the server with the seed, repeats the same purchases and joins the rolled
        // attribute values into one string. Items without variation data add nothing to it.
        string Rolls(int seed)
        {
            server.Dispose();
            StartServer(seed);
            var client = Connect();
            SignUp(client);
            Ask(client, 258, Numbers(Starter));
            Ask(client, 258, Numbers(Crate));
            return string.Join(' ', Inventory(client).itemData
                .SelectMany(item => item.equipmentVariationData?.variableAttributeValues ?? []));
        }

        string first = Rolls(5);
        Assert.Equal(first, Rolls(5));
        // This also keeps the equality above from passing emptily: if no item had rolled values,
        // all three strings would be empty and this line would fail.
        Assert.NotEqual(first, Rolls(6));
    }

    [Fact]
    public void ALargeInventoryComesThroughTheTunnel()
    {
        // Port 0 lets the system pick a free port, which the client is then given. The 502 items
        // make the inventory answer large enough to try the tunnel with more than small messages.
        using var tunnel = new TunnelEnd(IPAddress.Loopback, 0, server.peer.port);
        var client = Connect(tunnelPort: tunnel.port);
        SignUp(client);
        Ask(client, 258, Numbers(Starter));
        Ask(client, 258, Numbers(Crate));
        Assert.Equal(502, Inventory(client).itemData.Count);
    }
}
