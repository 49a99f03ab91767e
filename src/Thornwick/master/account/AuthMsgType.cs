namespace ZuMasterServerUtility;

/// <summary>The account requests to the master server.</summary>
public static class AuthMsgType
{
    public const uint Logout = 33;
    public const uint LoginGuestAccount = 34;
    public const uint LoginGeneralAccount = 35;
    public const uint LoginTokenAccount = 36;
    public const uint RegisterGuestAccount = 37;
    public const uint RegisterGeneralAccount = 38;
    public const uint RegisterTokenAccount = 39;
    public const uint ConvertGuestAccountToGeneralAccount = 40;
    public const uint ConvertGuestAccountToTokenAccount = 41;
    public const uint ChangeNickname = 42;
}
