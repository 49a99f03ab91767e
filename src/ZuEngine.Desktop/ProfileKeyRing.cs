using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace ZuEngine;

/// <summary>
/// Keeps secrets with a key ring in the profile's "keys" folder, which only this user can read; on Windows the keys
/// themselves are sealed to the user as well.
/// </summary>
public sealed class ProfileKeyRing : ISecretKeeper
{
    // Both names are part of every protected text: changing either makes the texts already stored unreadable.
    const string ApplicationName = "ZuEngine";
    const string Purpose = "SecureStore";

    readonly IDataProtector protector;

    public ProfileKeyRing(string profileFolder)
    {
        var folder = Directory.CreateDirectory(Path.Combine(profileFolder, "keys"));
        if (!OperatingSystem.IsWindows())
            folder.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

        protector = DataProtectionProvider.Create(folder, keys =>
        {
            keys.SetApplicationName(ApplicationName);
            if (OperatingSystem.IsWindows()) keys.ProtectKeysWithDpapi();
        }).CreateProtector(Purpose);
    }

    public string Protect(string secret) => protector.Protect(secret);

    public string? Reveal(string protectedText)
    {
        try
        {
            return protector.Unprotect(protectedText);
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException)
        {
            return null;
        }
    }
}
