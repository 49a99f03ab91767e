namespace Thornwick;

/// <summary>Preferences that hold a secret.</summary>
static class ProtectedPreferences
{
    /// <summary>Writes at once: a crash that lost the secret would lose the account with it.</summary>
    public static void Save(string key, string secret)
    {
        Preferences.SetString(key, SecureStore.Protect(secret));
        Preferences.Save();
    }

    /// <summary>Empty when there is none, or when it cannot be decrypted.</summary>
    public static string Load(string key) =>
        Preferences.Has(key) ? SecureStore.Reveal(Preferences.GetString(key)) ?? "" : "";
}
