using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Options;

namespace Thornwick.Server;

// Credentials are stored only as hashes. Tokens are long and random, so a fast hash is enough for them.
public sealed partial class AccountStore
{
    readonly PasswordHasher<string> passwords =
        new(Options.Create(new PasswordHasherOptions { IterationCount = 210_000 }));

    public uint? FindByToken(string token) => FindID("SELECT account FROM tokens WHERE hash = @0", Hash(token));

    public void AddToken(uint userID, string token) =>
        Execute("INSERT INTO tokens VALUES (@0, @1)", Hash(token), userID);

    public void RemoveToken(string token) => Execute("DELETE FROM tokens WHERE hash = @0", Hash(token));

    public uint? FindByUsername(string username) =>
        FindID("SELECT account FROM passwords WHERE username = @0", username);

    public uint? FindByEmail(string email) => FindID("SELECT account FROM passwords WHERE email = @0", email);

    /// <summary>Null for an unknown name and for a wrong password alike.</summary>
    public uint? FindByPassword(string username, string password) =>
        FindText("SELECT hash FROM passwords WHERE username = @0", username) is { } hash
        && passwords.VerifyHashedPassword(username, hash, password) != PasswordVerificationResult.Failed
            ? FindByUsername(username)
            : null;

    public void AddPassword(uint userID, string username, string password, string email) => Execute(
        "INSERT INTO passwords VALUES (@0, @1, @2, @3)", username, email, passwords.HashPassword(username, password),
            userID);

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
