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
/// <remarks>
/// What it remembers is bounded per address and in all. A name that an address tries for the first time is counted
/// only while that address has not begun too many, and while there is room; otherwise it is not remembered and waits
/// the longest. A full table makes room by dropping counts of one, which slow nobody down and are most of what a flood
/// of new names leaves; no greater count is pushed out for a newcomer, so that flooding the table frees nobody from
/// the slow-down that they have earned.
/// </remarks>
public sealed class LoginThrottle(ServerLimits limits, TimeProvider time)
{
    /// <summary>
    /// The entries that one name new to an address can add: its pair, the name, and the address's two counts.
    /// </summary>
    const int EntriesPerNewName = 4;

    readonly ExpiringCounts attempts = new(TimeSpan.FromSeconds(limits.loginMemorySeconds), time);

    /// <summary>Names that each address has begun to be counted for, for as long as it goes on beginning them.</summary>
    readonly ExpiringCounts begun = new(TimeSpan.FromSeconds(limits.loginMemorySeconds), time);

    /// <summary>All that it holds, forgotten or not yet swept away.</summary>
    public int entries => attempts.entries + begun.entries;

    TimeSpan longest => TimeSpan.FromSeconds(limits.longestLoginDelaySeconds);

    /// <summary>Counts an attempt, and returns how long it must wait before its password is checked.</summary>
    public TimeSpan Attempt(string name, IPAddress address)
    {
        if (attempts.Count(PairKey(name, address)) == 0 && !MayBegin(address)) return longest;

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

    /// <summary>Whether a name new to the address may be counted, and if so notes that the address began one.</summary>
    bool MayBegin(IPAddress address)
    {
        string key = AddressKey(address);
        if (begun.Count(key) >= limits.loginNamesPerAddress) return false;

        if (entries + EntriesPerNewName > limits.loginEntries)
        {
            attempts.Prune();
            begun.Prune();
            if (entries + EntriesPerNewName > limits.loginEntries) return false;
        }

        begun.Add(key);
        return true;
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
