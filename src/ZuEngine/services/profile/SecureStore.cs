using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;

namespace ZuEngine;

/// <summary>
/// Encrypts secrets with a key that is kept apart from the preferences, where only this user can read it.
/// </summary>
public static class SecureStore
{
    static IDataProtector? protector;

    static SecureStore() => Engine.stopped += () => protector = null;

    /// <summary>A text that is safe to keep in the preferences.</summary>
    public static string Protect(string secret) => (protector ??= OpenKeys()).Protect(secret);

    /// <summary>Null when the text has been altered, or was protected with another profile's key.</summary>
    public static string? Reveal(string protectedText)
    {
        try
        {
            return (protector ??= OpenKeys()).Unprotect(protectedText);
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException)
        {
            return null;
        }
    }

    static IDataProtector OpenKeys()
    {
        var folder = Directory.CreateDirectory(Path.Combine(Engine.host.profileFolder, "keys"));
        if (!OperatingSystem.IsWindows())
            folder.UnixFileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

        return DataProtectionProvider.Create(folder, keys =>
        {
            keys.SetApplicationName(nameof(ZuEngine));
            if (OperatingSystem.IsWindows()) keys.ProtectKeysWithDpapi();
        }).CreateProtector(nameof(SecureStore));
    }
}
