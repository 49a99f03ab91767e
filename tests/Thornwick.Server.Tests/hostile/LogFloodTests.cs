using Thornwick.Utils;
using ZuMasterServerUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>
/// A client that sends nothing but faults, which must leave a trace in the log without filling it: the kept files
/// would otherwise roll over in minutes, and take with them what came before.
/// </summary>
public sealed class LogFloodTests : MasterServerFixture
{
    const int Faults = 100;

    [Fact]
    public void AClientThatSendsFaultsWithoutEndWritesAFewLinesAndThenTheirCount()
    {
        var client = new RawMasterClient(server.peer.port);
        string token = client.Ask(AuthMsgType.RegisterGuestAccount, Texts("")).body.ReadString();
        Assert.Equal(ResponseStatus.Success, client.Ask(AuthMsgType.LoginGuestAccount, Texts(token)).status);

        // Malformed messages, and requests that no honest client sends.
        uint last = 0;
        for (int i = 0; i < Faults; i++)
        {
            client.Send(9999);
            last = client.Send(TwkMasterServerMsgType.CompleteGameStageChallenge, Numbers(First, 1, 9));
        }

        Assert.Equal(ResponseStatus.Failed, client.Answer(last).status);
        Assert.Equal(PeerWarnings.LinesPerPeer, log.Count(IsAboutAFault));

        client.Dispose();
        string count = $"{Faults * 2 - PeerWarnings.LinesPerPeer} more warnings about";
        Assert.True(SpinWait.SpinUntil(() => log.Any(line => line.StartsWith(count)), 30_000));
        Assert.Equal(PeerWarnings.LinesPerPeer, log.Count(IsAboutAFault));
    }

    static bool IsAboutAFault(string line) => line.StartsWith("Bad message") || line.StartsWith("Refused request");

    static Action<NetBuffer> Texts(params string[] texts) => buffer => Array.ForEach(texts, buffer.Write);
}
