/*
 * Checks that an address past its hourly number of registrations is made to wait, and that a
 * connection past its own number is refused. The clock moves only when a test advances it, so a
 * request that is held back shows as an entry in clock.dueTimers, and advancing by the first entry
 * lets it through. Sockets still run in real time, which is why the tests poll for up to 30
 * seconds. A client's answerOrder tells which requests have been answered so far.
 */
using ZuMasterServerUtility;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server.Tests;

/// <summary>
/// Accounts made by the hundred from one address, on many connections at once, and questions whether a name is taken:
/// past the address's bound each waits its turn, slowed rather than shut out, since many players may share it.
/// </summary>
public sealed class RegistrationBoundTests : MasterServerFixture
{
    /// <summary>
    /// Of ten connections four are served at once, four wait and two are refused. Connections must
    /// stay above 2 * Bound for any to be refused.
    /// </summary>
    const int Bound = 4, Connections = 10;

    static readonly TimeSpan hour = TimeSpan.FromHours(1);

    protected override bool stepsTimers => true;

    /// <summary>
    /// The connection's limit is one above the address's, so that the second test can pass the
    /// address's bound on a single connection and still meet the connection's limit with its sixth
    /// request.
    /// </summary>
    protected override ServerLimits limits =>
        new() { registrationsPerConnection = 5, registrationsPerAddressPerHour = Bound };

    [Fact]
    public void PastItsBoundAnAddressRegistersOneAtATimeHoweverManyConnectionsItUses()
    {
        var clients = Enumerable.Range(0, Connections).Select(_ => new RawMasterClient(server.peer.port)).ToList();
        try
        {
            clients.ForEach(client => client.Send(AuthMsgType.RegisterGuestAccount, Texts("")));

            // The bound at once, the bound again in turns over the next hour, and a clear refusal for the rest.
            int refused = Connections - 2 * Bound;
            Assert.True(SpinWait.SpinUntil(
                () => Answered(clients) == Bound + refused && clock.dueTimers.Count == Bound,
                TimeSpan.FromSeconds(30)), $"{Answered(clients)} answered, {clock.dueTimers.Count} waiting");
            var turns = clock.dueTimers;
            // Pairs each turn with the one before it, the first with zero. Four gaps of at least
            // 15 minutes, with the last turn no later than an hour, leave just 15, 30, 45 and 60
            // minutes.
            Assert.All(turns.Prepend(TimeSpan.Zero).Zip(turns), pair => Assert.True(
                pair.Second - pair.First >= hour / Bound, $"Turns at {string.Join(", ", turns)}"));
            Assert.True(turns[^1] <= hour, $"Turns at {string.Join(", ", turns)}");
            Assert.Equal(Bound, Outcomes(clients).Count(outcome => outcome == ResponseStatus.Success));

            // Each step releases one waiting request, so the answers go from 6 to 7, 8, 9 and 10.
            // The list is read anew each time because the clock has moved.
            for (int i = 1; i <= Bound; i++)
            {
                clock.Advance(clock.dueTimers[0]);
                Assert.True(SpinWait.SpinUntil(
                    () => Answered(clients) == Bound + refused + i, TimeSpan.FromSeconds(30)));
            }

            Assert.Equal(2 * Bound, Outcomes(clients).Count(outcome => outcome == ResponseStatus.Success));
            Assert.Empty(clock.dueTimers);
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
        }
    }

    [Fact]
    public void AQuestionAnsweredWithATakenNameCountsAsARegistration()
    {
        using var client = new RawMasterClient(server.peer.port);
        Assert.Equal(ResponseStatus.Success, client.Ask(
            AuthMsgType.RegisterGeneralAccount, Texts("victim", "right password", "v@example.com", "Wren")).status);

        (string[] asked, RegisterError answer)[] questions =
        [
            (["victim", "a password", "x@example.com", ""], RegisterError.DuplicateUsername),
            (["other", "a password", "v@example.com", ""], RegisterError.DuplicateEmail),
            (["other", "a password", "x@example.com", "Wren"], RegisterError.DuplicateNickname),
        ];
        // Each question repeats one taken value and gets the error for it. With the registration
        // above they make four, the address's bound.
        foreach (var (asked, answer) in questions)
        {
            var (status, body) = client.Ask(AuthMsgType.RegisterGeneralAccount, Texts(asked));
            Assert.Equal((ResponseStatus.Failed, (uint)answer), (status, body.ReadVarUInt32()));
        }

        // The address has reached its bound with them, and the connection has one more.
        uint past = client.Send(AuthMsgType.RegisterGeneralAccount, Texts("victim", "a password", "y@example.com", ""));
        // Also stops when the answer comes too early, so that a failure shows at once in the next
        // assertion instead of after 30 seconds.
        Assert.True(SpinWait.SpinUntil(() => clock.dueTimers.Count == 1 || client.answerOrder.Contains(past),
            TimeSpan.FromSeconds(30)));
        Assert.DoesNotContain(past, client.answerOrder);
        clock.Advance(clock.dueTimers[0]);
        var (late, lateBody) = client.Answer(past);
        Assert.Equal((ResponseStatus.Failed, (uint)RegisterError.DuplicateUsername), (late, lateBody.ReadVarUInt32()));

        // The connection's sixth registration, over its limit of five, is refused without the
        // clock having to move.
        var (refused, refusal) = client.Ask(AuthMsgType.RegisterGuestAccount, Texts(""));
        Assert.Equal((ResponseStatus.Failed, (uint)RegisterError.InvalidRequest), (refused, refusal.ReadVarUInt32()));
    }

    static int Answered(List<RawMasterClient> clients) => clients.Sum(client => client.answerOrder.Count);

    /// <summary>
    /// Leaves out clients that are still waiting. Number 1 is a raw client's first request, here
    /// its only one.
    /// </summary>
    static IEnumerable<ResponseStatus> Outcomes(List<RawMasterClient> clients) =>
        clients.Where(client => client.answerOrder.Count > 0).Select(client => client.Answer(1).status);

    static Action<NetBuffer> Texts(params string[] texts) => buffer => Array.ForEach(texts, buffer.Write);
}
