using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Thornwick.Server;

/// <summary>
/// Hashes and checks passwords on pool threads, a few at a time: each takes long on purpose, and a flood of them must
/// neither hold up the thread that asked nor take every core of the machine. Checks of one queue, such as those from
/// one address, take their turns one after another, so that a flood from many connections there holds one thread at
/// most, and others' checks still find one free.
/// </summary>
public sealed class Passwords(int threads)
{
    readonly PasswordHasher<string> hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = 210_000 }));

    readonly SemaphoreSlim turns = new(Math.Max(1, threads));
    readonly Dictionary<string, Task> lastOfQueue = [];

    public Task<string> Hash(string username, string password) =>
        Run(() => hasher.HashPassword(username, password));

    public Task<bool> Check(string username, string hash, string password, string queue = "") =>
        InQueue(queue, () => Run(() =>
            hasher.VerifyHashedPassword(username, hash, password) != PasswordVerificationResult.Failed));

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
            return await Task.Run(work).ConfigureAwait(false);
        }
        finally
        {
            turns.Release();
        }
    }
}
