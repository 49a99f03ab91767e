/*
 * Sends one inventory request from a client and checks the text that its callback builds from the
 * answer. The test starts no server: it either hands a packet built by hand straight to Handle, or
 * stops the client while the request is pending. The callback writes to a local, which is compared
 * once that call has returned, so the answer has to be dealt with before Handle or StopClient
 * returns.
 */
using Thornwick.Data;
using Thornwick.Utils;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>How the inventory module turns each kind of answer into what its caller hears.</summary>
public sealed class InventoryAnswerTests : EngineTest
{
    readonly TwkClient client = new() { version = "1" };

    public InventoryAnswerTests() => client.StartClient("127.0.0.1", 9, null, false);

    public override void Dispose()
    {
        client.StopClient();
        base.Dispose();
    }

    /// <summary>A null status stands for no answer at all, which the stop turns into a time-out.</summary>
    [Theory]
    [InlineData("sell", ResponseStatus.Failed, 1u, "Invalid")]
    [InlineData("sell", null, null, "Timeout")]
    [InlineData("upgrade", null, null, "Timeout no state")]
    [InlineData("upgrade", ResponseStatus.Error, 1u, "NotAffordable no state")]
    [InlineData("daily", ResponseStatus.Failed, 1u, "NotAvailable day 3")]
    [InlineData("daily", null, null, "Timeout day 0")]
    [InlineData("daily unreadable", ResponseStatus.Success, null, "Timeout day 0")]
    [InlineData("inventory", ResponseStatus.Error, null, "False gold 0 no items")]
    public void ACallerHearsTheCodeOrItsOwnTimeOut(string request, ResponseStatus? status, uint? code, string heard)
    {
        string? result = null;
        // A request that was not sent would leave lastSentRequestID pointing elsewhere, and the
        // answer below would match nothing.
        Assert.True(request switch
        {
            "sell" => client.inventoryModule.SellInventoyItem(5, answer => result = $"{answer}"),
            "upgrade" => client.inventoryModule.UpgradeCharacter(5, 2,
                (answer, state) => result = $"{answer}{(state == null ? " no state" : "")}"),
            "daily" or "daily unreadable" => client.inventoryModule.GetDailyReward(
                (answer, record) => result = FormattableString.Invariant($"{answer} day {record.day}")),
            _ => client.inventoryModule.GetInventoryData((answer, inventory) =>
                result = $"{answer} gold {inventory.currencyData.gold}{(inventory.itemData == null ? " no items" : "")}"),
        });

        if (status is { } answered)
        {
            // A push opens with its message type; an answer opens with 0 instead, then the
            // request's id, the status byte and, where there is one, the code.
            var answer = new NetBuffer();
            answer.WriteVarUInt32(0);
            answer.WriteVarUInt32(client.lastSentRequestID);
            answer.Write((byte)answered);
            if (code is { } sent) answer.WriteVarUInt32(sent);
            // "daily unreadable" gets no record: its packet ends after a Success status, and the
            // caller hears Timeout with day 0.
            if (request == "daily") new DailyRewardRecord { day = 3 }.Serialize(answer);
            client.Handle(HostileMessages.Received(answer.bytes.ToArray(), null));
        }
        else
        {
            // Dispose stops the client once more after this, so StopClient has to bear a second
            // call.
            client.StopClient();
        }

        // Still null if no callback ran, which fails here too.
        Assert.Equal(heard, result);
    }
}
