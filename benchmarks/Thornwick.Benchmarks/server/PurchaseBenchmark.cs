using System.Net;
using Thornwick.Data;
using Thornwick.Server;
using Thornwick.Utils;
using ZuClient;
using ZuNet;
using ZuUtility;

namespace Thornwick.Benchmarks;

/// <summary>
/// A purchase on the master server over loopback, from the request to its answer, which follows the change's commit
/// to the accounts file.
/// </summary>
public sealed class PurchaseBenchmark : IBenchmark
{
    const string Version = "bench";
    const uint Offer = 1;

    public string suite => "server";

    public IEnumerable<(string name, double number)> Run()
    {
        string folder = Directory.CreateTempSubdirectory("thornwick-bench-").FullName;
        var server = new MasterServer(
            Design(), Path.Combine(folder, "accounts.db"), new IPEndPoint(IPAddress.Loopback, 0), TimeProvider.System);
        var client = new BenchClient();
        try
        {
            server.peer.Start();
            client.StartClient("127.0.0.1", server.peer.port, null, false);
            Until(() =>
            {
                client.Update();
                return client.connectionStatus != ConnectionStatus.Connecting;
            });
            string secret = Ask(client, 37, buffer => buffer.Write("")).ReadString();
            Ask(client, 34, buffer => buffer.Write(secret));

            Action<NetBuffer> order = new PurchaseMarketItemRequest { marketItemID = Offer }.Serialize;
            return [("request_ms_durable", Measure.Milliseconds(() => Ask(client, 258, order), rounds: 200))];
        }
        finally
        {
            client.StopClient();
            server.Dispose();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A free offer that pays a coin, so that each purchase changes the account.</summary>
    static DesignData Design() => new()
    {
        version = Version,
        offers = { [Offer] = new("Coin", Offer) { content = { currencyAmount = new() { gold = 1 } } } },
    };

    static NetBuffer Ask(Client client, uint type, Action<NetBuffer> write)
    {
        var request = client.CreateRequest(type)!;
        write(request.netBuffer);
        NetBuffer? answer = null;
        request.Send((status, message) =>
        {
            if (status != ResponseStatus.Success) throw new InvalidOperationException($"Request {type}: {status}");
            answer = new NetBuffer();
            answer.Append(message!);
            answer.position = message!.position;
        });
        Until(() =>
        {
            client.Update();
            return answer != null;
        });
        return answer!;
    }

    static void Until(Func<bool> isDone)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!isDone())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(30)) throw new TimeoutException("The server did not answer");
            Thread.Yield();
        }
    }

    sealed class BenchClient() : Client(TwkClient.AppIdentifier)
    {
        public override bool hasApprovalMessage => true;

        protected override void OnSerializeApprovalMessage(NetBuffer approval)
        {
            approval.Write(false);
            approval.Write(Version);
        }
    }
}
