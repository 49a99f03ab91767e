using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>An answer to a request made without a callback is dropped unread, however garbled it is.</summary>
public sealed class UnheardAnswerTests : EngineTest
{
    const string Unreadable = "Unreadable response";

    // Each answer is cut short where its reader expects a code or a record.
    public static TheoryData<string, ResponseStatus> requests => new()
    {
        { "inventory", ResponseStatus.Success },
        { "upgrade", ResponseStatus.Success },
        { "daily reward", ResponseStatus.Error },
    };

    [Theory]
    [MemberData(nameof(requests))]
    public void OnlyAnAnswerThatSomebodyAwaitsIsRead(string request, ResponseStatus status)
    {
        // Nothing listens there, so only the answers below arrive.
        var client = new TwkClient { version = "1" };
        client.StartClient("127.0.0.1", 9, null, false);
        int heard = 0;

        Assert.True(Send(client, request, () => heard++));
        Answer(client, status);
        Assert.Equal(1, heard);
        Assert.Single(log, line => line.Contains(Unreadable));

        Assert.True(Send(client, request, null));
        Answer(client, status);
        Assert.Single(log, line => line.Contains(Unreadable));
        client.StopClient();
    }

    static bool Send(TwkClient client, string request, Action? heard) => request switch
    {
        "inventory" => client.inventoryModule.GetInventoryData(heard == null ? null : (_, _) => heard()),
        "upgrade" => client.inventoryModule.UpgradeCharacter(1, 1, heard == null ? null : (_, _) => heard()),
        _ => client.inventoryModule.GetDailyReward(heard == null ? null : (_, _) => heard()),
    };

    static void Answer(TwkClient client, ResponseStatus status)
    {
        var answer = new NetBuffer();
        answer.WriteVarUInt32(0);
        answer.WriteVarUInt32(client.lastSentRequestID);
        answer.Write((byte)status);
        client.Handle(HostileMessages.Received(answer.bytes.ToArray(), null));
    }
}
