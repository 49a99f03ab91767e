using System.Net;
using System.Net.Mail;
using System.Runtime.CompilerServices;
using System.Security.Cryptography;
using ZuMasterServerClientModules;
using ZuMasterServerUtility;
using ZuNet;

namespace Thornwick.Server;

public sealed partial class MasterServer
{
    const int LongestName = 24;
    const int ShortestPassword = 6;
    const int LongestText = 256;

    readonly Passwords passwords;
    readonly LoginThrottle logins;
    readonly RegistrationTurns registrations;
    readonly ExpiringCounts feedback;
    readonly ConditionalWeakTable<UdpConnection, StrongBox<int>> registrationsOf = [];

    /// <summary>A service's secret is all that guards its account, so it must be too long to guess.</summary>
    const int ShortestSecret = 16;

    /// <summary>
    /// Where each service puts its proof. None is connected, so the proof is taken as the account's token.
    /// </summary>
    static readonly Dictionary<string, string> secretKeys = new()
    {
        ["google"] = "idtoken",
        ["facebook"] = "inputToken",
        ["gamecenter"] = "signature",
        ["apple"] = "identityToken",
    };

    static string GuestToken(string secret) => $"guest:{secret}";

    static string ReadServiceToken(NetBuffer body, Enum refusal)
    {
        var proof = new Dictionary<string, string>();
        for (int left = body.ReadCount(); left > 0; left--) proof[body.ReadString()] = body.ReadString();

        string service = proof.GetValueOrDefault("service", "");
        Refusal.Unless(secretKeys.TryGetValue(service, out string? key), refusal);
        Refusal.Unless(proof.TryGetValue(key, out string? secret) && secret.Length >= ShortestSecret, refusal);
        return $"{service}:{secret}";
    }

    /// <summary>Names are shown to other players in rich text, where angle brackets would be markup.</summary>
    static bool IsName(string name) => name.Length is > 0 and <= LongestName
        && name == name.Trim() && !name.Any(letter => char.IsControl(letter) || letter is '<' or '>');

    void ServeAccounts()
    {
        ServeLogin(AuthMsgType.LoginGuestAccount, LoginError.InvalidCredential,
            body => store.FindByToken(GuestToken(body.ReadString())));
        ServeAnybody(AuthMsgType.LoginGeneralAccount, LoginError.InvalidRequest, LogInByPassword);
        ServeLogin(AuthMsgType.LoginTokenAccount, LoginError.AccountNotFound,
            body => store.FindByToken(ReadServiceToken(body, LoginError.InvalidCredential)));

        ServeRegistration(AuthMsgType.RegisterGuestAccount, (request, body) =>
        {
            string nickname = ReadNickname(body);
            Register(request, () =>
            {
                string secret = RandomNumberGenerator.GetHexString(64);
                store.Transact(() =>
                {
                    store.AddToken(CreateAccount(nickname), GuestToken(secret));
                    return true;
                });
                request.Succeed(buffer => buffer.Write(secret));
            });
        });
        ServeRegistration(AuthMsgType.RegisterGeneralAccount, (request, body) =>
        {
            var credential = ReadPassword(body);
            string nickname = ReadNickname(body);
            Register(request, credential.Hash(passwords), hash => request.Succeed(
                store.Transact(() => Bind(credential.With(hash), CreateAccount(nickname)))));
        });
        ServeRegistration(AuthMsgType.RegisterTokenAccount, (request, body) =>
        {
            var bind = ReadToken(body);
            string nickname = ReadNickname(body);
            Register(request, () => request.Succeed(store.Transact(() => Bind(bind(), CreateAccount(nickname)))));
        });
        ServeRegistration(AuthMsgType.ConvertGuestAccountToGeneralAccount, (request, body) =>
        {
            string token = GuestToken(body.ReadString());
            var credential = ReadPassword(body);
            Register(request, credential.Hash(passwords), hash =>
                request.Succeed(store.Transact(() => Convert(token, () => credential.With(hash)))));
        });
        ServeRegistration(AuthMsgType.ConvertGuestAccountToTokenAccount, (request, body) =>
        {
            string token = GuestToken(body.ReadString());
            var bind = ReadToken(body);
            Register(request, () => request.Succeed(store.Transact(() => Convert(token, bind))));
        });

        Serve(AuthMsgType.ChangeNickname, ChangeNickname, ChangeNicknameError.InvalidRequest);
        Serve(AuthMsgType.Logout, (session, request) =>
        {
            SignOut(session.connection);
            request.Succeed();
        }, LogoutError.InvalidRequest);

        static Action<NetBuffer>? Bind(Action<uint> addCredential, uint userID)
        {
            addCredential(userID);
            return null;
        }

        Action<NetBuffer>? Convert(string token, Func<Action<uint>> credential)
        {
            uint userID = store.FindByToken(token) ?? throw new Refusal(RegisterError.AlreadyConverted);
            var addCredential = credential();
            store.RemoveToken(token);
            return Bind(addCredential, userID);
        }
    }

    void ServeAnybody(uint type, Enum invalid, Action<Request> handle) =>
        peer.OnRequest(type, request => Refusable(request, invalid, () => handle(request)), Code(invalid));

    void ServeRegistration(uint type, Action<Request, NetBuffer> register) =>
        ServeAnybody(type, RegisterError.InvalidRequest, request => register(request, request.body));

    /// <summary>
    /// Each connection may make a few accounts or conversions, and an address takes turns past its share of the hour.
    /// Counted once a request has passed the checks that cost nothing and tell nothing, just before the work that it
    /// asks for, which then runs on the peer's thread: whether a name, an address, a nickname or a token is taken is
    /// checked only in that work, so that asking it costs an attempt too.
    /// </summary>
    void Register(Request request, Action register)
    {
        var wait = CountRegistration(request);
        if (wait == TimeSpan.Zero) register();
        else Later(request, RegisterError.InvalidRequest, Task.Delay(wait, time).ContinueWith(
            _ => true, TaskScheduler.Default), _ => register());
    }

    /// <summary>Like the other, for a registration that needs work done elsewhere first, such as a hash.</summary>
    void Register<T>(Request request, Func<Task<T>> work, Action<T> register)
    {
        var wait = CountRegistration(request);
        Later(request, RegisterError.InvalidRequest, AfterAsync(), register);

        async Task<T> AfterAsync()
        {
            if (wait > TimeSpan.Zero) await Task.Delay(wait, time).ConfigureAwait(false);
            return await work().ConfigureAwait(false);
        }
    }

    TimeSpan CountRegistration(Request request)
    {
        var made = registrationsOf.GetOrCreateValue(request.connection);
        Refusal.Unless(made.Value < limits.registrationsPerConnection, RegisterError.InvalidRequest);
        made.Value++;
        return registrations.Take(AddressOf(request.connection)) ?? throw new Refusal(RegisterError.InvalidRequest);
    }

    void ServeLogin(uint type, LoginError unknown, Func<NetBuffer, uint?> identify) =>
        ServeAnybody(type, LoginError.InvalidRequest, request =>
        {
            Refusal.Unless(request.connection.tag == null, LoginError.UserAlreadyLoggedIn);
            SignIn(request, identify(request.body) ?? throw new Refusal(unknown));
        });

    /// <summary>
    /// The password is checked elsewhere, and later the more often the name has been tried. A name that no account has
    /// takes the same check and the same wait, so that neither tells whether it exists.
    /// </summary>
    void LogInByPassword(Request request)
    {
        Refusal.Unless(request.connection.tag == null, LoginError.UserAlreadyLoggedIn);
        string username = request.body.ReadString(), password = request.body.ReadString();
        string? hash = store.PasswordHashOf(username);
        var address = AddressOf(request.connection);
        var wait = logins.Attempt(username, address);
        Later(request, LoginError.InvalidRequest, CheckAsync(), isRight =>
        {
            uint? userID = isRight ? store.FindByUsername(username) : null;
            Refusal.Unless(userID != null, LoginError.InvalidCredential);
            logins.Succeeded(username, address);
            SignIn(request, userID.Value);
        });

        async Task<bool> CheckAsync()
        {
            await Task.Delay(wait, time).ConfigureAwait(false);
            return await passwords.Check(username, hash, password, queue: $"{address}").ConfigureAwait(false);
        }
    }

    void SignIn(Request request, uint userID)
    {
        if (sessions.TryGetValue(userID, out var other))
        {
            SignOut(other.connection);
            other.connection.Disconnect("Duplicate login");
            throw new Refusal(LoginError.DuplicatedLogin);
        }

        var session = new Session(request.connection, userID, store.NicknameOf(userID)!, store.Load(userID))
        {
            signedInSince = time.GetTimestamp(),
        };
        request.connection.tag = sessions[userID] = session;

        // The answer makes the client clear its caches, so no push may come before it.
        request.Succeed(new AuthUser { userID = userID, nickname = session.nickname });
        PushFriends(userID);
        TellAcquaintances(userID);
    }

    void SignOut(UdpConnection connection)
    {
        if (connection.tag is not Session session) return;

        connection.tag = null;
        sessions.Remove(session.userID);
        signedOut?.Invoke(session);
        TellAcquaintances(session.userID);
    }

    /// <summary>Password checks worked out so far, stand-ins for unknown names included.</summary>
    internal int passwordChecks => passwords.checks;

    /// <summary>The client's own address, also behind the tunnel, for the limits that count per address.</summary>
    IPAddress AddressOf(UdpConnection connection) => tunnelled.Of(connection.remoteEndPoint);

    /// <summary>The nickname may be left empty, to be chosen later.</summary>
    static string ReadNickname(NetBuffer body)
    {
        string nickname = body.ReadString();
        Refusal.Unless(nickname == "" || IsName(nickname), RegisterError.InvalidNickname);
        return nickname;
    }

    /// <summary>Within the transaction, since another connection may have taken the nickname meanwhile.</summary>
    uint CreateAccount(string nickname)
    {
        Refusal.Unless(store.FindByNickname(nickname) == null, RegisterError.DuplicateNickname);
        return store.CreateAccount(nickname);
    }

    /// <summary>
    /// Checks the form of a new name and password, which are given to an account once the password has been hashed.
    /// </summary>
    PasswordCredential ReadPassword(NetBuffer body)
    {
        string username = body.ReadString(), password = body.ReadString(), email = body.ReadString();
        Refusal.Unless(IsName(username), RegisterError.InvalidUsername);
        Refusal.Unless(password.Length is >= ShortestPassword and <= LongestText, RegisterError.InvalidPassword);
        Refusal.Unless(email.Length <= LongestText && MailAddress.TryCreate(email, out _), RegisterError.InvalidEmail);
        return new PasswordCredential(this, username, password, email);
    }

    /// <summary>
    /// Checks the form of a new credential, and returns what checks within the transaction that it is free, and then
    /// what gives it to an account.
    /// </summary>
    Func<Action<uint>> ReadToken(NetBuffer body)
    {
        string token = ReadServiceToken(body, RegisterError.ValidationFailed);
        return () =>
        {
            Refusal.Unless(store.FindByToken(token) == null, RegisterError.DuplicateToken);
            return userID => store.AddToken(userID, token);
        };
    }

    void ChangeNickname(Session session, Request request)
    {
        string nickname = request.body.ReadString();
        Refusal.Unless(IsName(nickname), ChangeNicknameError.InvalidNickname);
        Refusal.Unless((store.FindByNickname(nickname) ?? session.userID) == session.userID,
            ChangeNicknameError.DuplicateUsername);

        store.SetNickname(session.userID, nickname);
        session.nickname = nickname;
        request.Succeed(new AuthUser { userID = session.userID, nickname = nickname });
        TellAcquaintances(session.userID);
    }

    /// <summary>A class rather than a record, whose text would show the password.</summary>
    sealed class PasswordCredential(MasterServer server, string username, string password, string email)
    {
        /// <summary>Hashed whether or not the name is free, so that a taken one is answered no sooner.</summary>
        public Func<Task<string>> Hash(Passwords passwords) => () => passwords.Hash(username, password);

        /// <summary>
        /// Checks within the transaction that the name and address are free, and returns what gives the hashed
        /// password to an account.
        /// </summary>
        public Action<uint> With(string hash)
        {
            Refusal.Unless(server.store.FindByUsername(username) == null, RegisterError.DuplicateUsername);
            Refusal.Unless(server.store.FindByEmail(email) == null, RegisterError.DuplicateEmail);
            return userID => server.store.AddPassword(userID, username, hash, email);
        }
    }
}
