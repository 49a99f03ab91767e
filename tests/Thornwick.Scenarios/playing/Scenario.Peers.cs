using System.Collections.Concurrent;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Thornwick.Server;

namespace Thornwick.Scenarios;

// Other processes: the peers, the back end, and this game's own next life.
public abstract partial class Scenario
{
    readonly ConcurrentQueue<string> answers = new();
    bool isAwaitingRunner;

    protected BackEndPorts ports => new(new Uri(setup.backEnd).Port);

    /// <summary>
    /// Plays on until every peer that is still there has come to a call with this name, and gives those peers.
    /// </summary>
    protected int[] Meet(string name) =>
        [.. Ask(PeerRequest.Meet, name).Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    /// <summary>Leaves a value for the other peers, or for this one after a restart.</summary>
    protected void Share(string key, string value) => Tell(PeerRequest.Share, key, value);

    /// <summary>Plays on until the value has been shared.</summary>
    protected string Shared(string key) => Ask(PeerRequest.Fetch, key);

    /// <summary>Runs no frame until the value has been shared, as on a machine that hangs.</summary>
    protected void StallUntilShared(string key) => Tell(PeerRequest.Fetch, key);

    /// <summary>Changes the signed-in account behind the server's back; it reads the account anew for each request.</summary>
    protected void EditAccount(Action<PlayerState> edit)
    {
        using var store = OpenAccounts();
        var state = store.Load(TwkNetworking.Auth.userID);
        edit(state);
        store.Save(TwkNetworking.Auth.userID, state);
    }

    /// <summary>The account as the server has stored it, whether or not the server is running.</summary>
    protected PlayerState StoredAccount(uint userID)
    {
        using var store = OpenAccounts();
        return store.Load(userID);
    }

    AccountStore OpenAccounts() => new(Path.Combine(setup.profileFolder, "..", "server", "accounts.db"));

    protected void KillServer() => Ask(PeerRequest.KillServer);

    /// <summary>On the same ports and with the same data as before.</summary>
    protected void StartServer() => Ask(PeerRequest.StartServer);

    /// <summary>Ends this step and the game. A new process with the same profile goes on with the next step.</summary>
    [DoesNotReturn]
    protected void RestartGame(bool byKilling = false)
    {
        if (!byKilling) StopGame();
        Tell(PeerRequest.Restart, value: $"{stepCount}");
        Die();
    }

    /// <summary>Ends this peer for good, without a word to the server, as a power cut would.</summary>
    [DoesNotReturn]
    protected void KillGame()
    {
        Tell(PeerRequest.Finish);
        Die();
    }

    [DoesNotReturn]
    static void Die()
    {
        Process.GetCurrentProcess().Kill();
        while (true) Thread.Sleep(Timeout.Infinite);
    }

    static void Send(PeerRequest request, string key, string value)
    {
        using var self = Process.GetCurrentProcess();
        var message = new PeerMessage
        {
            request = request,
            key = key,
            value = value,
            peakResidentBytes = self.PeakWorkingSet64,
        };
        Console.WriteLine(PeerMessage.Prefix + FieldJson.Write(message));
    }

    /// <summary>No frame runs until the runner has answered.</summary>
    void Tell(PeerRequest request, string key = "", string value = "")
    {
        Send(request, key, value);
        SpinWait.SpinUntil(() => answers.TryDequeue(out _));
    }

    string Ask(PeerRequest request, string key = "")
    {
        Send(request, key, "");
        isAwaitingRunner = true;
        string? answer;
        while (!answers.TryDequeue(out answer)) RunFrames();
        isAwaitingRunner = false;
        return FieldJson.Read<string>(answer);
    }
}
