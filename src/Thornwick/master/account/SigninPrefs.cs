namespace Thornwick;

/// <summary>Remembers, for each master server, how the player last signed in.</summary>
public static class SigninPrefs
{
    static SigninPrefs() => Engine.stopped += () => currentServerInfo = null;

    public static MasterServerInfo? currentServerInfo { get; set; }

    public static MasterServerInfo? GetCurrentServerInfo() => currentServerInfo;

    public static void SetCurrentServerInfo(MasterServerInfo? masterServerInfo) => currentServerInfo = masterServerInfo;

    public static string GetServerIdentifier() => currentServerInfo?.serverIdentifier ?? "";

    public static string GetSigninMethodKey(string serverIdentifier) => $"SigninMethod #{serverIdentifier}#";

    public static SigninMethod GetSigninMethod(string serverIdentifier) =>
        (SigninMethod)Preferences.GetInt(GetSigninMethodKey(serverIdentifier));

    public static void RemberSigninMethod(string serverIdentifier, SigninMethod signinMethod) =>
        Preferences.SetInt(GetSigninMethodKey(serverIdentifier), (int)signinMethod);

    public static void ResetSigninMethod(string serverIdentifier) =>
        RemberSigninMethod(serverIdentifier, SigninMethod.None);

    /// <summary>The token is a guest account's only credential, so it is kept encrypted.</summary>
    public static class Guest
    {
        public static string GetGuestTokenKey(string serverIdentifier) => $"GuestToken #{serverIdentifier}#";

        public static void RememberToken(string guestToken, string serverIdentifier) =>
            ProtectedPreferences.Save(GetGuestTokenKey(serverIdentifier), guestToken);

        public static void ClearToken(string serverIdentifier) =>
            Preferences.Delete(GetGuestTokenKey(serverIdentifier));

        /// <summary>Empty when there is none.</summary>
        public static string GetToken(string serverIdentifier) =>
            ProtectedPreferences.Load(GetGuestTokenKey(serverIdentifier));
    }
}
