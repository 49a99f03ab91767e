using System.Security.Cryptography;
using System.Text;

namespace Thornwick.Server;

// Credentials are stored only as hashes. Tokens are long and random, so a fast hash is enough for them; passwords are
// hashed slowly, by Passwords, away from the thread that uses the store.
public sealed partial class AccountStore
{
    public uint? FindByToken(string token) => FindID("SELECT account FROM tokens WHERE hash = @0", Hash(token));

    public void AddToken(uint userID, string token) =>
        Execute("INSERT INTO tokens VALUES (@0, @1)", Hash(token), userID);

    public void RemoveToken(string token) => Execute("DELETE FROM tokens WHERE hash = @0", Hash(token));

    public uint? FindByUsername(string username) =>
        FindID("SELECT account FROM passwords WHERE username = @0", username);

    public uint? FindByEmail(string email) => FindID("SELECT account FROM passwords WHERE email = @0", email);

    /// <summary>Null for an unknown name.</summary>
    public string? PasswordHashOf(string username) =>
        FindText("SELECT hash FROM passwords WHERE username = @0", username);

    public void AddPassword(uint userID, string username, string passwordHash, string email) => Execute(
        "INSERT INTO passwords VALUES (@0, @1, @2, @3)", username, email, passwordHash, userID);

    static string Hash(string token) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)));
}
