using System.Diagnostics;
using System.Net;
using Thornwick.Server;
using Thornwick.Server.Tests;
using ZuMasterServerUtility;
using ZuUtility;

namespace Thornwick.Benchmarks;

/// <summary>
/// Password logins against a master server with the product's limits. A player's, and the owner's of the account under
/// attack, while many connections from two addresses guess at once, each round against a fresh server; and, on a
/// quiet one, a wrong password for a name that has an account and for one that has none, first and once slowed down.
/// </summary>
public sealed class LoginBenchmark : IBenchmark
{
    const int Rounds = 3, ConnectionsPerAddress = 16, GuessesPerConnection = 20, Samples = 9;

    /// <summary>Attempts at one name from one address: those beyond the free ones wait before their check.</summary>
    const int SlowedAttempt = 7;

    static readonly IPAddress player = IPAddress.Loopback;
    static readonly IPAddress[] attackers = [IPAddress.Parse("127.0.0.2"), IPAddress.Parse("127.0.0.3")];

    public string suite => "server";

    public IEnumerable<(string name, double number)> Run()
    {
        var rounds = Enumerable.Range(0, Rounds).Select(_ => LoginsUnderAttack()).ToList();
        var quiet = WrongPasswords();
        return
        [
            ("password_login_under_attack_ms", Median(rounds.ConvertAll(round => round.player))),
            ("owner_login_under_attack_ms", Median(rounds.ConvertAll(round => round.owner))),
            ("wrong_password_known_name_ms", quiet.known),
            ("wrong_password_unknown_name_ms", quiet.unknown),
            ("slowed_wrong_password_known_name_ms", quiet.slowedKnown),
            ("slowed_wrong_password_unknown_name_ms", quiet.slowedUnknown),
        ];
    }

    static (double player, double owner) LoginsUnderAttack() => WithServer(server =>
    {
        Register(server, ("victim", "right password"), ("wren", "wren's password"));
        List<RawMasterClient> guessing = [];
        try
        {
            foreach (var address in attackers)
            {
                for (int i = 0; i < ConnectionsPerAddress; i++)
                    guessing.Add(new RawMasterClient(server.peer.port, from: address));
            }

            // At the account, and at names that may or may not have one, all sent before anybody waits.
            for (int guess = 0; guess < GuessesPerConnection; guess++)
            {
                foreach (var client in guessing)
                {
                    string name = guess % 2 == 0 ? "victim" : $"name {guess}";
                    client.Send(AuthMsgType.LoginGeneralAccount, Texts(name, $"guess {guess}"));
                }
            }

            return (TimeLogin("wren", "wren's password"), TimeLogin("victim", "right password"));
        }
        finally
        {
            guessing.ForEach(client => client.Dispose());
        }

        double TimeLogin(string name, string password)
        {
            using var client = new RawMasterClient(server.peer.port, from: player);
            var watch = Stopwatch.StartNew();
            Expect(client.Ask(AuthMsgType.LoginGeneralAccount, Texts(name, password)), ResponseStatus.Success);
            return watch.Elapsed.TotalMilliseconds;
        }
    });

    static (double known, double unknown, double slowedKnown, double slowedUnknown) WrongPasswords() =>
        WithServer(server =>
        {
            var names = Enumerable.Range(0, Samples + 1).Select(i => ($"known {i}", "right password")).ToArray();
            Register(server, names);
            using var client = new RawMasterClient(server.peer.port, from: player);
            List<double> known = [], unknown = [];
            for (int i = 1; i <= Samples; i++)
            {
                known.Add(TimeWrong(client, $"known {i}"));
                unknown.Add(TimeWrong(client, $"nobody {i}"));
            }

            // Another address, whose attempts at both names are slowed by the same rule.
            using var other = new RawMasterClient(server.peer.port, from: attackers[0]);
            double slowedKnown = 0, slowedUnknown = 0;
            for (int attempt = 1; attempt <= SlowedAttempt; attempt++)
                (slowedKnown, slowedUnknown) = (TimeWrong(other, "known 0"), TimeWrong(other, "nobody 0"));
            return (Median(known), Median(unknown), slowedKnown, slowedUnknown);
        });

    static double TimeWrong(RawMasterClient client, string name)
    {
        var watch = Stopwatch.StartNew();
        Expect(client.Ask(AuthMsgType.LoginGeneralAccount, Texts(name, "a wrong password")), ResponseStatus.Failed);
        return watch.Elapsed.TotalMilliseconds;
    }

    static T WithServer<T>(Func<MasterServer, T> measure)
    {
        string folder = Directory.CreateTempSubdirectory("thornwick-bench-").FullName;
        try
        {
            using var server = new MasterServer(new DesignData { version = "1" }, Path.Combine(folder, "accounts.db"),
                new IPEndPoint(IPAddress.Loopback, 0), TimeProvider.System);
            server.peer.Start();
            return measure(server);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A few accounts on each connection, which may make no more.</summary>
    static void Register(MasterServer server, params (string name, string password)[] accounts)
    {
        for (int first = 0; first < accounts.Length; first += 4)
        {
            using var client = new RawMasterClient(server.peer.port, from: player);
            foreach (var (name, password) in accounts[first..Math.Min(first + 4, accounts.Length)])
            {
                string email = $"{name.Replace(' ', '.')}@example.com";
                Expect(client.Ask(AuthMsgType.RegisterGeneralAccount, Texts(name, password, email, "")),
                    ResponseStatus.Success);
            }
        }
    }

    static double Median(List<double> figures) => figures.Order().ElementAt(figures.Count / 2);

    static Action<ZuNet.NetBuffer> Texts(params string[] texts) => buffer => Array.ForEach(texts, buffer.Write);

    static void Expect((ResponseStatus status, ZuNet.NetBuffer body) answer, ResponseStatus expected)
    {
        if (answer.status != expected) throw new InvalidOperationException($"Answered {answer.status}");
    }
}
