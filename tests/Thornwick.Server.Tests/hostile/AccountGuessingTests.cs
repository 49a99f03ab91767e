/*
 * Drives LoginThrottle directly in three tests and a running master server in the last. Attempt
 * both counts a guess and returns the wait it has earned, so the loops build up the state that
 * later assertions read, and those assertions add guesses of their own: their order matters. The
 * last test compares the server's answers and its count of password checks for a registered and an
 * unregistered name.
 */
using System.Net;
using ZuMasterServerUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>
/// Guesses at names and passwords, which must tell nobody which names exist and must not lock out the owner of a name
/// or others who share the attacker's address.
/// </summary>
public sealed class AccountGuessingTests : MasterServerFixture
{
    static readonly IPAddress attacker = IPAddress.Parse("127.0.0.2"), owner = IPAddress.Loopback;

    /// <summary>
    /// Used by the test that asks the server; the others build their own limits. Three guesses at
    /// each name go past the two free ones, and the tiny delay keeps that quick.
    /// </summary>
    protected override ServerLimits limits => new()
    {
        freeLoginAttempts = 2,
        loginDelaySeconds = 0.01,
        longestLoginDelaySeconds = 0.01,
    };

    [Fact]
    public void GuessesFromOneAddressSlowThatAddressAtThatNameAlone()
    {
        var throttle = new LoginThrottle(new ServerLimits(), clock);
        for (int i = 0; i < 200; i++) throttle.Attempt("victim", attacker);

        // Upper case must not open a fresh count for the same name.
        Assert.True(throttle.Attempt("VICTIM", attacker) > TimeSpan.Zero);
        Assert.Equal(TimeSpan.Zero, throttle.Attempt("victim", owner));
        Assert.Equal(TimeSpan.Zero, throttle.Attempt("wren", attacker));
    }

    [Fact]
    public void AFloodOfNewNamesIsBoundedAndPushesOutNoSlowDown()
    {
        var limits = new ServerLimits { loginNamesPerAddress = 50, loginEntries = 400 };
        var throttle = new LoginThrottle(limits, clock);
        var longest = TimeSpan.FromSeconds(limits.longestLoginDelaySeconds);
        var guesser = IPAddress.Parse("10.9.9.9");
        for (int i = 0; i < 7; i++) throttle.Attempt("victim", guesser);
        var earned = throttle.Attempt("victim", guesser);

        // One address alone, and then many together, each guessing names never tried before.
        for (int i = 0; i < 10_000; i++) throttle.Attempt($"name {i}", attacker);
        Assert.InRange(throttle.entries, 1, 3 * 50 + 8);
        // Past its share of names, an address waits the longest delay even at a name it never
        // tried.
        Assert.Equal(longest, throttle.Attempt("name new", attacker));
        Assert.Equal(TimeSpan.Zero, throttle.Attempt("wren", owner));

        // 10,000 names over 200 addresses make 50 each, just the share of one address, so here the
        // bound on the whole table is tested.
        for (int i = 0; i < 10_000; i++) throttle.Attempt($"name {i}", IPAddress.Parse($"10.0.{i % 200}.1"));
        Assert.InRange(throttle.entries, 1, limits.loginEntries);

        // A player new to the table takes the room of guesses made once, which slow nobody down.
        Assert.Equal(TimeSpan.Zero, throttle.Attempt("robin", IPAddress.Parse("192.0.2.1")));

        // The wait must start below the longest one, or the growth checked next could not show. An
        // entry pushed out would have started again from no wait.
        Assert.InRange(earned, TimeSpan.FromSeconds(1), longest / 2);
        Assert.True(throttle.Attempt("victim", guesser) > earned, "the guesser's slow-down was pushed out");
    }

    [Fact]
    public void ManyAddressesAtOneNameOrOneAddressAtManyNamesAreSlowedPastALooserBound()
    {
        var limits = new ServerLimits
        {
            freeLoginAttempts = 3,
            freeLoginAttemptsPerAccount = 20,
            freeLoginAttemptsPerAddress = 20,
        };
        var throttle = new LoginThrottle(limits, clock);
        // Ten addresses guess at the victim twice each, within their three free attempts, and the
        // attacker tries twenty names once each. Both looser bounds of 20 are thus just reached,
        // and the next guess on either side is the first to wait.
        for (int i = 0; i < 20; i++)
        {
            Assert.Equal(TimeSpan.Zero, throttle.Attempt("victim", IPAddress.Parse($"10.0.0.{i % 10}")));
            Assert.Equal(TimeSpan.Zero, throttle.Attempt($"name {i}", attacker));
        }

        Assert.True(throttle.Attempt("victim", owner) > TimeSpan.Zero);
        Assert.True(throttle.Attempt("name 99", attacker) > TimeSpan.Zero);
        Assert.Equal(TimeSpan.Zero, throttle.Attempt("name 99", owner));

        // The owner's success forgives only what it was itself, so that the guessing goes on being slowed.
        throttle.Succeeded("victim", owner);
        Assert.True(throttle.Attempt("victim", owner) > TimeSpan.Zero);
    }

    [Fact]
    public void ANameThatNoAccountHasTakesTheSameCheckAsOneThatAnAccountHas()
    {
        using var client = new RawMasterClient(server.peer.port);
        Assert.Equal(ResponseStatus.Success, client.Ask(
            AuthMsgType.RegisterGeneralAccount, Texts("victim", "right password", "v@example.com", "")).status);

        // Read after the registration, so that only the six logins below are counted.
        int checksBefore = server.passwordChecks;
        foreach (string name in (string[])["victim", "ghost", "victim", "ghost", "ghost", "victim"])
        {
            var (status, body) = client.Ask(AuthMsgType.LoginGeneralAccount, Texts(name, "a guess"));
            Assert.Equal((ResponseStatus.Failed, (uint)LoginError.InvalidCredential), (status, body.ReadVarUInt32()));
        }

        Assert.Equal(checksBefore + 6, server.passwordChecks);
    }

    static Action<NetBuffer> Texts(params string[] texts) => buffer => Array.ForEach(texts, buffer.Write);
}
