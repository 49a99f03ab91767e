using System.Net;

namespace Thornwick.Server;

/// <summary>
/// Slows down password logins that have been tried too often. Attempts are counted by name and address together, so
/// that guessing from one address slows only that address's attempts at that name: the name's owner elsewhere, and
/// others behind the same address, are not held up. A name tried from many addresses, and an address that tries many
/// names, are slowed too, after a looser bound that counts only attempts that went unslowed. A name that no account
/// has is counted and slowed as any other, so that the wait tells nobody which names exist. Every attempt counts until
/// it succeeds, so that many sent at once are slowed down too. Use it on one thread.
/// </summary>
public sealed class LoginThrottle(ServerLimits limits, TimeProvider time)
{
    readonly ExpiringCounts attempts = new(TimeSpan.FromSeconds(limits.loginMemorySeconds), time);

    /// <summary>Counts an attempt, and returns how long it must wait before its password is checked.</summary>
    public TimeSpan Attempt(string name, IPAddress address)
    {
        int slowed = attempts.Add(PairKey(name, address)) - limits.freeLoginAttempts;

        // Counted alone only while the pair goes unslowed: a flood from one address at one name stays that pair's.
        int nameCount = slowed <= 0 ? attempts.Add(NameKey(name)) : attempts.Count(NameKey(name));
        int addressCount = slowed <= 0 ? attempts.Add(AddressKey(address)) : attempts.Count(AddressKey(address));
        slowed = Math.Max(slowed, Math.Max(
            nameCount - limits.freeLoginAttemptsPerAccount, addressCount - limits.freeLoginAttemptsPerAddress));
        if (slowed <= 0) return TimeSpan.Zero;

        double seconds = limits.loginDelaySeconds * Math.Pow(2, Math.Min(slowed - 1, 30));
        return TimeSpan.FromSeconds(Math.Min(seconds, limits.longestLoginDelaySeconds));
    }

    /// <summary>Forgives the pair's attempts, and this one of the name's and of the address's.</summary>
    public void Succeeded(string name, IPAddress address)
    {
        attempts.Forget(PairKey(name, address));
        attempts.Subtract(NameKey(name));
        attempts.Subtract(AddressKey(address));
    }

    // Names differ from each other as the store compares them.
    static string NameKey(string name) => $"account {name.ToUpperInvariant()}";

    static string AddressKey(IPAddress address) => $"address {Normalised(address)}";

    static string PairKey(string name, IPAddress address) =>
        $"pair {Normalised(address)} {name.ToUpperInvariant()}";

    static IPAddress Normalised(IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
