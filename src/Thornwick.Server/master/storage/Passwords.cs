using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Thornwick.Server;

/// <summary>
/// Hashes and checks passwords on pool threads, a few at a time: each takes long on purpose, and a flood of them must
/// neither hold up the thread that asked nor take every core of the machine.
/// </summary>
public sealed class Passwords(int threads)
{
    readonly PasswordHasher<string> hasher =
        new(Options.Create(new PasswordHasherOptions { IterationCount = 210_000 }));

    readonly SemaphoreSlim turns = new(Math.Max(1, threads));

    public Task<string> Hash(string username, string password) =>
        Run(() => hasher.HashPassword(username, password));

    public Task<bool> Check(string username, string hash, string password) =>
        Run(() => hasher.VerifyHashedPassword(username, hash, password) != PasswordVerificationResult.Failed);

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
