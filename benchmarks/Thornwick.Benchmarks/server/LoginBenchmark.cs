using System.Diagnostics;
using System.Net;
using Thornwick.Server;
using Thornwick.Server.Tests;
using ZuMasterServerUtility;
using ZuUtility;

namespace Thornwick.Benchmarks;

/// <summary>
/// A guest's login while another client of the same machine sends wrong passwords as fast as it can, each round
/// against a fresh master server.
/// </summary>
public sealed class LoginBenchmark : IBenchmark
{
    const int WrongPasswords = 60, Rounds = 3;

    public string suite => "server";

    public IEnumerable<(string name, double number)> Run()
    {
        var rounds = Enumerable.Range(0, Rounds).Select(_ => LoginUnderAttack()).Order().ToList();
        return [("login_under_attack_ms", rounds[Rounds / 2])];
    }

    static double LoginUnderAttack()
    {
        string folder = Directory.CreateTempSubdirectory("thornwick-bench-").FullName;
        try
        {
            using var server = new MasterServer(new DesignData { version = "1" }, Path.Combine(folder, "accounts.db"),
                new IPEndPoint(IPAddress.Loopback, 0), TimeProvider.System);
            server.peer.Start();
            using var attacker = new RawMasterClient(server.peer.port);
            using var player = new RawMasterClient(server.peer.port);
            Expect(attacker.Ask(AuthMsgType.RegisterGeneralAccount, Texts("victim", "right password", "v@example.com", "")));
            var (_, registered) = player.Ask(AuthMsgType.RegisterGuestAccount, Texts(""));
            string token = registered.ReadString();

            for (int i = 0; i < WrongPasswords; i++) attacker.Send(AuthMsgType.LoginGeneralAccount, Texts("victim", $"guess {i}"));
            var watch = Stopwatch.StartNew();
            Expect(player.Ask(AuthMsgType.LoginGuestAccount, Texts(token)));
            return watch.Elapsed.TotalMilliseconds;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static Action<ZuNet.NetBuffer> Texts(params string[] texts) => buffer => Array.ForEach(texts, buffer.Write);

    static void Expect((ResponseStatus status, ZuNet.NetBuffer body) answer)
    {
        if (answer.status != ResponseStatus.Success) throw new InvalidOperationException($"Refused: {answer.status}");
    }
}
