/*
 * Sends the account requests and keeps isLoggedIn and currentUser in step with their answers.
 * Login and Register hold the shared paths for the several kinds of account, and Texts and Proof
 * build the payload writers. A request that cannot be sent is reported in two ways: logging in,
 * logging out and changing the nickname return false without calling back, while registering and
 * converting call back with InvalidRequest. ForgetUser ends the sign-in, both for a logout and for
 * a lost connection.
 */
using Thornwick;
using ZuClient;
using ZuMasterServerUtility;
using ZuNet;
using ZuUtility;

namespace ZuMasterServerClientModules;

/// <summary>Speaks the part of the protocol about accounts, and knows who is signed in on this connection.</summary>
public sealed class AuthModule : ClientModule
{
    /// <summary>Raised after the login's own callback.</summary>
    public event OnLoginDelegate? onLoggedIn;

    /// <summary>Raised for a lost connection too.</summary>
    public event OnLogoutDelegate? onLoggedOut;

    public event OnNicknameChangedDlegate? onNicknameChanged;

    public bool isLoggedIn { get; private set; }

    /// <summary>
    /// Holds the default value while nobody is signed in, so check isLoggedIn before using it.
    /// </summary>
    public AuthUser currentUser { get; private set; }

    public bool Logout(LogoutCallbackDelegate? callback) =>
        isLoggedIn && this.Send(AuthMsgType.Logout, null, response =>
    {
        // The user is forgotten before the callback, so onLoggedOut is raised first here. A failed
        // logout leaves the user signed in.
        if (response.succeeded) ForgetUser();
        callback?.Invoke(response.succeeded, response.Code(LogoutError.Timeout));
    });

    public bool LoginGuestAccount(string token, LoginCallbackDelegate callback) =>
        Login(AuthMsgType.LoginGuestAccount, Texts(token), callback);

    public bool LoginGeneralAccount(string username, string password, LoginCallbackDelegate callback) =>
        Login(AuthMsgType.LoginGeneralAccount, Texts(username, password), callback);

    public bool LoginTokenAccount(Dictionary<string, string> validationData, LoginCallbackDelegate callback) =>
        Login(AuthMsgType.LoginTokenAccount, Proof(validationData), callback);

    public void RegisterGuestAccount(string nickname, RegisterGuestAccountCallbackDelegate callback)
    {
        bool isSent = this.Send(AuthMsgType.RegisterGuestAccount, Texts(nickname), response =>
        {
            // The payload must be read before succeeded and Code are asked, because an unreadable
            // one turns the success into an error. On a failure Payload reads nothing, which
            // leaves the error code in the buffer for Code.
            string? token = response.Payload(buffer => buffer.ReadString());
            callback(response.succeeded, token, response.Code(RegisterError.Timeout));
        });
        // Runs within the call itself, before RegisterGuestAccount returns.
        if (!isSent) callback(false, null, RegisterError.InvalidRequest);
    }

    public void RegisterGeneralAccount(
        string username, string password, string email, string nickname, RegisterCallbackDelegate callback) =>
        Register(AuthMsgType.RegisterGeneralAccount, Texts(username, password, email, nickname), callback);

    /// <summary>
    /// Adding the delegates chains the writers from left to right, so the proof goes out before the
    /// nickname. The order is part of the message.
    /// </summary>
    public void RegisterTokenAccount(
        Dictionary<string, string> validationData, string nickname, RegisterCallbackDelegate callback) =>
        Register(AuthMsgType.RegisterTokenAccount, Proof(validationData) + Texts(nickname), callback);

    public void ConvertGuestAccountToGeneralAccount(
        string guestToken, string username, string password, string email, RegisterCallbackDelegate callback) =>
        Register(
            AuthMsgType.ConvertGuestAccountToGeneralAccount, Texts(guestToken, username, password, email), callback);

    /// <summary>
    /// Here the guest token goes out before the proof.
    /// </summary>
    public void ConvertGuestAccountToTokenAccount(
        string guestToken, Dictionary<string, string> validationData, RegisterCallbackDelegate callback) =>
        Register(AuthMsgType.ConvertGuestAccountToTokenAccount, Texts(guestToken) + Proof(validationData), callback);

    public bool ChangeNickname(string newNickname, ChangeNicknameCallbackDelegate callback) =>
        isLoggedIn && this.Send(AuthMsgType.ChangeNickname, Texts(newNickname), response =>
        {
            var user = response.Payload<AuthUser>();
            // The stored user changes before the callback and the event, so both already see the
            // new name in currentUser.
            if (response.succeeded) currentUser = user;
            callback(response.succeeded, response.Code(ChangeNicknameError.Timeout), user);
            if (response.succeeded) onNicknameChanged?.Invoke(user);
        });

    /// <summary>Subscribes anew at every start; forgetting the user twice is forgetting it once.</summary>
    protected override void OnClientStarted(Client client)
    {
        base.OnClientStarted(client);
        client.onDisconnectedFromServer += OnDisconnected;
    }

    /// <summary>
    /// Writes the strings in argument order, once the request's buffer exists.
    /// </summary>
    static Action<NetBuffer> Texts(params string[] texts) => buffer => Array.ForEach(texts, buffer.Write);

    static Action<NetBuffer> Proof(Dictionary<string, string> validationData) => buffer => buffer.Write(validationData);

    /// <summary>
    /// Refuses while somebody is signed in. The state is set before the callback, which can
    /// therefore already send requests that need a login.
    /// </summary>
    bool Login(uint type, Action<NetBuffer> write, LoginCallbackDelegate callback) =>
        !isLoggedIn && this.Send(type, write, response =>
        {
            var user = response.Payload<AuthUser>();
            if (response.succeeded) (isLoggedIn, currentUser) = (true, user);
            // Code gives zero for a success, the server's code for a failure, and Timeout when no
            // code could be read or the code was zero.
            callback(response.succeeded, response.Code(LoginError.Timeout), user);
            if (response.succeeded) onLoggedIn?.Invoke(user);
        });

    void Register(uint type, Action<NetBuffer> write, RegisterCallbackDelegate callback)
    {
        if (!this.Send(type, write, response => callback(response.succeeded, response.Code(RegisterError.Timeout))))
            callback(false, RegisterError.InvalidRequest);
    }

    void OnDisconnected(string reason) => ForgetUser();

    /// <summary>
    /// The guard raises onLoggedOut once for each sign-in, even when a disconnect follows a logout.
    /// The fields are cleared first, so listeners find nobody signed in.
    /// </summary>
    void ForgetUser()
    {
        if (!isLoggedIn) return;

        (isLoggedIn, currentUser) = (false, default);
        onLoggedOut?.Invoke();
    }
}
