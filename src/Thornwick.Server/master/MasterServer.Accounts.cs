using System.Net.Mail;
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
        ServeLogin(AuthMsgType.LoginGeneralAccount, LoginError.InvalidCredential,
            body => store.FindByPassword(body.ReadString(), body.ReadString()));
        ServeLogin(AuthMsgType.LoginTokenAccount, LoginError.AccountNotFound,
            body => store.FindByToken(ReadServiceToken(body, LoginError.InvalidCredential)));

        ServeRegistration(AuthMsgType.RegisterGuestAccount, body =>
        {
            string secret = RandomNumberGenerator.GetHexString(64);
            store.AddToken(CreateAccount(body.ReadString()), GuestToken(secret));
            return buffer => buffer.Write(secret);
        });
        ServeRegistration(
            AuthMsgType.RegisterGeneralAccount, body => Bind(ReadPassword(body), CreateAccount(body.ReadString())));
        ServeRegistration(
            AuthMsgType.RegisterTokenAccount, body => Bind(ReadToken(body), CreateAccount(body.ReadString())));
        ServeConversion(AuthMsgType.ConvertGuestAccountToGeneralAccount, ReadPassword);
        ServeConversion(AuthMsgType.ConvertGuestAccountToTokenAccount, ReadToken);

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

        void ServeConversion(uint type, Func<NetBuffer, Action<uint>> readCredential) => ServeRegistration(type, body =>
        {
            string token = GuestToken(body.ReadString());
            uint userID = store.FindByToken(token) ?? throw new Refusal(RegisterError.AlreadyConverted);
            store.RemoveToken(token);
            return Bind(readCredential(body), userID);
        });
    }

    void ServeAnybody(uint type, Enum invalid, Action<Request> handle) =>
        peer.OnRequest(type, request => Refusable(request, invalid, () => handle(request)), Code(invalid));

    void ServeRegistration(uint type, Func<NetBuffer, Action<NetBuffer>?> register) => ServeAnybody(
        type, RegisterError.InvalidRequest, request => request.Succeed(store.Transact(() => register(request.body))));

    void ServeLogin(uint type, LoginError unknown, Func<NetBuffer, uint?> identify) =>
        ServeAnybody(type, LoginError.InvalidRequest, request =>
        {
            Refusal.Unless(request.connection.tag == null, LoginError.UserAlreadyLoggedIn);
            SignIn(request, identify(request.body) ?? throw new Refusal(unknown));
        });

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

    /// <summary>The nickname may be left empty, to be chosen later.</summary>
    uint CreateAccount(string nickname)
    {
        Refusal.Unless(nickname == "" || IsName(nickname), RegisterError.InvalidNickname);
        Refusal.Unless(store.FindByNickname(nickname) == null, RegisterError.DuplicateNickname);
        return store.CreateAccount(nickname);
    }

    /// <summary>Checks a new credential, and returns what gives it to an account.</summary>
    Action<uint> ReadPassword(NetBuffer body)
    {
        string username = body.ReadString(), password = body.ReadString(), email = body.ReadString();
        Refusal.Unless(IsName(username), RegisterError.InvalidUsername);
        Refusal.Unless(password.Length is >= ShortestPassword and <= LongestText, RegisterError.InvalidPassword);
        Refusal.Unless(email.Length <= LongestText && MailAddress.TryCreate(email, out _), RegisterError.InvalidEmail);
        Refusal.Unless(store.FindByUsername(username) == null, RegisterError.DuplicateUsername);
        Refusal.Unless(store.FindByEmail(email) == null, RegisterError.DuplicateEmail);
        return userID => store.AddPassword(userID, username, password, email);
    }

    /// <inheritdoc cref="ReadPassword"/>
    Action<uint> ReadToken(NetBuffer body)
    {
        string token = ReadServiceToken(body, RegisterError.ValidationFailed);
        Refusal.Unless(store.FindByToken(token) == null, RegisterError.DuplicateToken);
        return userID => store.AddToken(userID, token);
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
}
