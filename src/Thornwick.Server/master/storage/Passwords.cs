using System.Security.Cryptography;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Thornwick.Server;

/// <summary>
/// Hashes and checks passwords on threads of their own, a few at a time: each takes long on purpose, and a flood of
/// them must neither hold up the thread that asked nor take every core of the machine. Checks of one queue, such as
/// those from one address, take their turns one after another, so that a flood from many connections there holds one
/// thread at most, and others' checks still find one free. On the pool's threads, which are as few as the cores, the
/// hashes would hold up the server's other work, and a flood's next check, queued by the thread that did the last,
/// would go before a check that another queue asked for earlier.
/// </summary>
public sealed class Passwords
{
    static readonly PasswordHasher<string> hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = 210_000 }));

    /// <summary>
    /// What a name without an account is checked against, so that its check takes as long as any other. Nobody knows
    /// its password, which is made up afresh in each process.
    /// </summary>
    static readonly Lazy<string> standIn = new(() => hasher.HashPassword("", RandomNumberGenerator.GetHexString(32)));

    readonly SemaphoreSlim turns;
    readonly Dictionary<string, Task> lastOfQueue = [];
    int checksDone;

    public Passwords(int threads)
    {
        turns = new(Math.Max(1, threads));

        // Made now, so that the first unknown name is not the one check that takes twice as long.
        _ = OnOwnThread(() => standIn.Value);
    }

    /// <summary>How many checks have been worked out, stand-ins included.</summary>
    public int checks => Volatile.Read(ref checksDone);

    public Task<string> Hash(string username, string password) =>
        Run(() => hasher.HashPassword(username, password));

    /// <param name="hash">Null for a name that no account has: the same work is done, and the answer is no.</param>
    public Task<bool> Check(string username, string? hash, string password, string queue = "") =>
        InQueue(queue, () => Run(() =>
        {
            bool isRight = hasher.VerifyHashedPassword(username, hash ?? standIn.Value, password)
                != PasswordVerificationResult.Failed;
            Interlocked.Increment(ref checksDone);
            return isRight && hash != null;
        }));

    Task<T> InQueue<T>(string queue, Func<Task<T>> start)
    {
        lock (lastOfQueue)
        {
            var before = lastOfQueue.GetValueOrDefault(queue) ?? Task.CompletedTask;
            var task = before.ContinueWith(_ => start(), TaskScheduler.Default).Unwrap();
            lastOfQueue[queue] = task;
            task.ContinueWith(_ => Forget(queue, task), TaskScheduler.Default);
            return task;
        }
    }

    void Forget(string queue, Task task)
    {
        lock (lastOfQueue)
        {
            if (lastOfQueue.GetValueOrDefault(queue) == task) lastOfQueue.Remove(queue);
        }
    }

    async Task<T> Run<T>(Func<T> work)
    {
        await turns.WaitAsync().ConfigureAwait(false);
        try
        {
            return await OnOwnThread(work).ConfigureAwait(false);
        }
        finally
        {
            turns.Release();
        }
    }

    static Task<T> OnOwnThread<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
}
