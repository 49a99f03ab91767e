using System.Net;
using Thornwick.Utils;
using ZuNet;
using ZuUtility;

namespace Thornwick.Server;

/// <summary>
/// Keeps the accounts and applies the game's rules to them. A request is one transaction, committed before its pushes
/// and its answer go out. Once the peer has been started, use this only on the peer's thread.
/// </summary>
public sealed partial class MasterServer : IDisposable
{
    readonly AccountStore store;
    readonly TimeProvider time;
    readonly ServerLimits limits;
    readonly Dice dice;
    readonly Dictionary<uint, Session> sessions = [];

    /// <param name="time">Its local midnight is when daily things start afresh.</param>
    /// <param name="seed">Starts the rolls of prizes, loot and equipment, which the same requests then repeat.</param>
    public MasterServer(
        DesignData design,
        string databasePath,
        IPEndPoint endPoint,
        TimeProvider time,
        ServerLimits? limits = null,
        int seed = 0)
    {
        this.design = design;
        this.time = time;
        dice = new Dice(seed);
        this.limits = limits ??= new();
        passwords = new Passwords(limits.hashThreads);
        logins = new LoginThrottle(limits, time);
        registrations = new RegistrationTurns(limits, time);
        feedback = new ExpiringCounts(TimeSpan.FromHours(1), time);
        var config = limits.BoundHandshakes(new UdpConfig(TwkClient.AppIdentifier));
        new NetConfig().ApplyTo(config);
        peer = new ServerPeer(config, endPoint.Address, endPoint.Port, RefusalOf, tunnelled)
        {
            mostWaitingMessages = limits.waitingMessagesPerConnection,
        };
        try
        {
            store = new AccountStore(databasePath);
        }
        catch
        {
            peer.Dispose();
            throw;
        }

        peer.disconnected += SignOut;
        ServeAccounts();
        ServeFriends();
        ServePlayers();
        ServeItems();
        ServeRewards();
        ServeMissions();
        ServeStages();
    }

    /// <summary>Raised for a logout, a lost connection and a login elsewhere.</summary>
    public event Action<Session>? signedOut;

    /// <summary>Its owner starts it, once every handler has been registered.</summary>
    public ServerPeer peer { get; }

    public DesignData design { get; }

    /// <summary>Tells the clients of the master's tunnel apart, which all reach it from this machine.</summary>
    public TunnelledAddresses tunnelled { get; } = new();

    internal AccountStore accounts => store;

    public void Dispose()
    {
        peer.Dispose();
        store.Dispose();
    }

    /// <summary>Shows a text to everybody who is signed in.</summary>
    public void Announce(string text)
    {
        foreach (var session in sessions.Values)
            session.connection.Push(TwkClientMsgType.OnReceiveServerNotification, buffer => buffer.Write(text));
    }

    /// <summary>
    /// Serves a request of signed-in players. Anybody else gets the error, as does a malformed request.
    /// </summary>
    public void OnRequest(uint type, Action<Session, Request> handle, Action<NetBuffer>? writeError = null) =>
        peer.OnRequest(type, request =>
        {
            if (request.connection.tag is not Session session)
            {
                request.Fail(writeError);
                return;
            }

            session.holdsLevelBack &= IsSentByResultPage(type);
            session.PushLevel();
            handle(session, request);
        }, writeError);

    static bool IsSentByResultPage(uint type) =>
        type == TwkMasterServerMsgType.ProgressGameMission
        || type == TwkMasterServerMsgType.GetExtraGameReward
        || type == TwkMasterServerMsgType.CompleteGameStageChallenge;

    /// <summary>Null for a request whose failure carries nothing.</summary>
    static Action<NetBuffer>? Code(Enum? code) =>
        code == null ? null : buffer => buffer.WriteVarUInt32(Convert.ToUInt32(code, null));

    /// <summary>
    /// Answers once the work, done elsewhere, is over: the finish runs on the peer's thread, and may refuse.
    /// </summary>
    void Later<T>(Request request, Enum? invalid, Task<T> work, Action<T> finish) =>
        request.AnswerAfter(work.ContinueWith(
            done => (Action)(() => Refusable(request, invalid, () => finish(done.GetAwaiter().GetResult()))),
            TaskScheduler.Default));

    void Refusable(Request request, Enum? invalid, Action handle)
    {
        try
        {
            handle();
        }
        catch (Refusal refusal)
        {
            if (refusal.complaint != null)
            {
                object who = request.connection.tag is Session session
                    ? $"player {session.userID}"
                    : peer.ClientOf(request.connection);
                peer.Warn(request.connection, $"Refused request {request.type} of {who}: {refusal.complaint}");
            }

            request.Fail(Code(refusal.code ?? invalid));
        }
    }

    string? RefusalOf(NetBuffer approval)
    {
        // The bit marks a peer that is not a game client, and this server knows none.
        bool isClient = !approval.ReadBool();
        return isClient && approval.ReadString() == design.version ? null : "INVALID_VERSION";
    }

    /// <summary>Like <see cref="OnRequest"/>, for a handler that may throw a refusal.</summary>
    void Serve(uint type, Action<Session, Request> handle, Enum? invalid = null) =>
        OnRequest(
            type, (session, request) => Refusable(request, invalid, () => handle(session, request)), Code(invalid));

    /// <summary>Serves a request that the rules answer with a payload.</summary>
    void Ask(uint type, Func<PlayerRules, NetBuffer, Action<NetBuffer>?> answer, Enum? invalid = null) =>
        Serve(
            type, (session, request) => request.Succeed(Apply(session, rules => answer(rules, request.body))), invalid);

    /// <summary>Serves a request that is one record, and whose success carries nothing.</summary>
    void Do<T>(uint type, Action<PlayerRules, T> act, Enum? invalid = null) where T : INetSerializable, new() =>
        Ask(type, (rules, body) =>
        {
            act(rules, body.ReadNetSerializable<T>());
            return null;
        }, invalid);

    /// <summary>For questions only: what these rules change is not stored.</summary>
    PlayerRules Consult(Session session) => new(session.state, design, time, dice);

    T Apply<T>(Session session, Func<PlayerRules, T> act)
    {
        var rules = new PlayerRules(store.Load(session.userID), design, time, dice);
        var result = act(rules);
        rules.ClaimAutomaticMissions();
        store.Save(session.userID, rules.state);
        session.Adopt(rules.state);
        return result;
    }
}
