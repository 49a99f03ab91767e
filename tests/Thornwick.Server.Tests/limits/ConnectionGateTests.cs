using System.Net;

namespace Thornwick.Server.Tests;

public sealed class ConnectionGateTests
{
    readonly SteppedClock clock = new();
    readonly List<string> closed = [];
    readonly ConnectionGate gate;

    public ConnectionGateTests() => gate = new ConnectionGate("test listener", 6, 4, clock);

    [Fact]
    public void WhenAllAreTakenANewcomerClosesTheLongestIdleConnectionOfTheAddressThatHoldsTheMost()
    {
        var held = new Dictionary<string, ConnectionLease>();
        foreach (var (address, name) in ((string, string)[])[
            ("127.0.0.2", "a0"), ("127.0.0.2", "a1"), ("127.0.0.2", "a2"), ("127.0.0.2", "a3"),
            ("127.0.0.3", "b0"), ("127.0.0.3", "b1")])
        {
            held[name] = Open(address, name)!;
            clock.Step();
        }

        // a0 asked for something since, and a1 is being answered: a2 has waited longest.
        held["a0"].Touch();
        held["a1"].Begin();
        Assert.NotNull(Open("127.0.0.1", "p0"));
        Assert.Equal(["a2"], closed);
        Assert.Equal(6, gate.openConnections);

        // The closed one's end, when it comes, frees nothing more.
        held["a2"].Dispose();
        Assert.Equal(6, gate.openConnections);

        // Then every address holds two; one that holds none still takes a place, after which none is pushed out.
        Assert.NotNull(Open("127.0.0.1", "p1"));
        Assert.Equal(["a2", "a3"], closed);
        Assert.NotNull(Open("127.0.0.4", "c0"));
        Assert.Equal(3, closed.Count);
        Assert.Null(Open("127.0.0.1", "p2"));
        Assert.Null(Open("127.0.0.4", "c1"));
        Assert.Equal(3, closed.Count);
    }

    [Fact]
    public void WhenEachAddressHoldsOneANewcomerClosesTheLongestIdleConnectionThatIsNotBeingAnswered()
    {
        var held = new List<ConnectionLease>();
        for (int i = 0; i < 6; i++)
        {
            held.Add(Open($"127.0.0.{i + 2}", $"{i}")!);
            clock.Step();
        }

        // The first has waited longest, but is being answered; the second asked for something since.
        held[0].Begin();
        held[1].Touch();
        held.Add(Open("127.0.0.20", "fresh")!);
        Assert.NotNull(held[^1]);
        Assert.Equal(["2"], closed);

        // Holding one, the newcomer is as the others, and takes no further place from them.
        Assert.Null(Open("127.0.0.20", "again"));

        // Every connection being answered is all that the listener serves at once.
        held.ForEach(lease => lease.Begin());
        Assert.Null(Open("127.0.0.21", "late"));
        Assert.Equal(["2"], closed);
        Assert.Equal(6, gate.openConnections);
    }

    [Fact]
    public void AConnectionBeingAnsweredGoesLastAlsoFromTheAddressThatHoldsTheMost()
    {
        var held = new List<ConnectionLease> { Open("127.0.0.2", "a0")!, Open("127.0.0.2", "a1")! };
        for (int i = 0; i < 4; i++)
        {
            clock.Step();
            held.Add(Open($"127.0.0.{i + 3}", $"{i}")!);
        }

        // Both of the address that holds the most are being answered, so an idle one of another goes instead.
        held[0].Begin();
        held[1].Begin();
        held.Add(Open("127.0.0.20", "fresh")!);
        Assert.NotNull(held[^1]);
        Assert.Equal(["0"], closed);

        // With every connection being answered, the address that holds the most still gives one up.
        held.ForEach(lease => lease.Begin());
        Assert.NotNull(Open("127.0.0.21", "late"));
        Assert.Equal(["0", "a0"], closed);
    }

    ConnectionLease? Open(string address, string name) =>
        gate.TryAdmit(new IPEndPoint(IPAddress.Parse(address), 40_000), () => closed.Add(name));

    sealed class SteppedClock : TimeProvider
    {
        long now = System.GetTimestamp();

        public void Step() => now += TimestampFrequency;

        public override long GetTimestamp() => now;
    }
}
