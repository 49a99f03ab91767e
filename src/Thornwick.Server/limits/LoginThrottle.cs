using System.Net;

namespace Thornwick.Server;

/// <summary>
/// Slows down password logins to an account, and from an address, that have been tried too often. Every attempt
/// counts until it succeeds, so that many sent at once are slowed down too. Use it on one thread.
/// </summary>
public sealed class LoginThrottle(ServerLimits limits, TimeProvider time)
{
    readonly ExpiringCounts attempts = new(TimeSpan.FromSeconds(limits.loginMemorySeconds), time);

    /// <summary>Counts an attempt, and returns how long it must wait before its password is checked.</summary>
    /// <param name="account">Null for a name that no account has.</param>
    public TimeSpan Attempt(string? account, IPAddress address)
    {
        int most = attempts.Add(AddressKey(address));
        if (account != null) most = Math.Max(most, attempts.Add(AccountKey(account)));

        int slowed = most - limits.freeLoginAttempts;
        if (slowed <= 0) return TimeSpan.Zero;

        double seconds = limits.loginDelaySeconds * Math.Pow(2, Math.Min(slowed - 1, 30));
        return TimeSpan.FromSeconds(Math.Min(seconds, limits.longestLoginDelaySeconds));
    }

    /// <summary>Forgives the account's attempts, and this one of the address's.</summary>
    public void Succeeded(string account, IPAddress address)
    {
        attempts.Forget(AccountKey(account));
        attempts.Subtract(AddressKey(address));
    }

    // Names differ from each other as the store compares them.
    static string AccountKey(string account) => $"account {account.ToUpperInvariant()}";

    static string AddressKey(IPAddress address) =>
        $"address {(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address)}";
}
