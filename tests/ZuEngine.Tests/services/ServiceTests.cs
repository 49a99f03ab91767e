/*
 * Checks the services round the engine: preferences and protected strings, localization, web
 * requests, pings, opening addresses and mapping cultures to languages. Preference tests work on
 * real files in the host's profile folder, some put there damaged or blocked before the first
 * read. Protected strings go through the keeper that SecureStore.keeperForProfile makes for a
 * folder, so tests set that first. Network tests start requests and run the engine until they are
 * done.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace ZuEngine.Tests;

public sealed class ServiceTests : EngineTest
{
    string preferencesPath => Path.Combine(host.profileFolder, Preferences.FileName);

    [Fact]
    public void PreferencesAndSecretsOutlastARestart()
    {
        SecureStore.keeperForProfile = folder => new ProfileKeyRing(folder);
        Preferences.SetInt("Count", 3);
        Preferences.SetFloat("Volume", 0.25f);
        Preferences.SetString("Gone", "soon");
        Preferences.Delete("Gone");
        Preferences.SetString("Token", SecureStore.Protect("open sesame"));
        // Nothing is saved by hand here, so stopping has to write the preferences, and the checks
        // below read what came back from disk.
        Engine.Stop();
        Engine.Start(host);

        Assert.Equal(
            (3, 0.25f, false), (Preferences.GetInt("Count"), Preferences.GetFloat("Volume"), Preferences.Has("Gone")));
        // Count holds a whole number, so asking for it as text gives the fallback and not "3".
        Assert.Equal("other kind", Preferences.GetString("Count", "other kind"));
        Assert.Equal("open sesame", SecureStore.Reveal(Preferences.GetString("Token")));
        Assert.DoesNotContain("sesame", File.ReadAllText(preferencesPath));
        // Empty text, foreign text and a token cut short must give null, not an exception.
        Assert.All(
            ["", "not ours!", Preferences.GetString("Token")[..^4]], text => Assert.Null(SecureStore.Reveal(text)));
    }

    /// <summary>A key ring and a token as profiles that exist already keep them.</summary>
    const string StoredKey = """
        <?xml version="1.0" encoding="utf-8"?>
        <key id="ed885230-dc88-4469-a576-dba89e7c6fa9" version="1">
          <creationDate>2026-12-29T02:53:22.0861185Z</creationDate>
          <activationDate>2026-12-29T02:53:22.0861185Z</activationDate>
          <expirationDate>2027-03-29T02:53:22.0861185Z</expirationDate>
          <descriptor deserializerType="Microsoft.AspNetCore.DataProtection.AuthenticatedEncryption.ConfigurationModel.AuthenticatedEncryptorDescriptorDeserializer, Microsoft.AspNetCore.DataProtection, Version=10.0.0.0, Culture=neutral, PublicKeyToken=adb9793829ddae60">
            <descriptor>
              <encryption algorithm="AES_256_CBC" />
              <validation algorithm="HMACSHA256" />
              <masterKey p4:requiresEncryption="true" xmlns:p4="http://schemas.asp.net/2015/03/dataProtection">
                <!-- Warning: the key below is in an unencrypted form. -->
                <value>RewS8PzP7lTgwGK8fShAdgvir3T2sHb2+gn2EQ1igLk5XwVnmt4ZfYGQ/HYx0+f9SePyKmJ50MtYEC/Av0WoXQ==</value>
              </masterKey>
            </descriptor>
          </descriptor>
        </key>
        """;

    /// <summary>
    /// Belongs to StoredKey: the test below reads it with that key alone, so neither can be changed
    /// by itself.
    /// </summary>
    const string StoredToken =
        "CfDJ8DBSiO2I3GlEpXbbqJ58b6ngt-ZJQURhaYGUQaP2ZV0QkFShb7TUFaBzVEqkg7Hpce"
        + "DhqIaUA9GWEy3vDCIR0UeupXNju-lQD5yDcEc_luFdIDd9jNacfby-XLPE5m9A3A";

    [Fact]
    public void ATokenThatAnExistingProfileKeepsStillReads()
    {
        var keys = Directory.CreateDirectory(Path.Combine(host.profileFolder, "keys"));
        // The file name carries the same id as the key inside it.
        File.WriteAllText(Path.Combine(keys.FullName, "key-ed885230-dc88-4469-a576-dba89e7c6fa9.xml"), StoredKey);
        SecureStore.keeperForProfile = folder => new ProfileKeyRing(folder);

        Assert.Equal("open sesame", SecureStore.Reveal(StoredToken));
    }

    [Fact]
    public void SecretsNeedAPlatformToKeepThem()
    {
        // Without a keeper Protect must throw, so that no caller stores a secret as plain text
        // unawares.
        SecureStore.keeperForProfile = null;
        Assert.Throws<InvalidOperationException>(() => SecureStore.Protect("open sesame"));
    }

    /// <summary>
    /// An empty file, valid JSON that holds no object, and JSON that breaks off halfway.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Count":{"whole":""")]
    public void ADamagedPreferencesFileIsKeptAside(string damaged)
    {
        File.WriteAllText(preferencesPath, damaged);
        // The damaged file yields the fallback 5; the write then makes the next frame save a new
        // file, by which time the old text must be set aside.
        Preferences.SetInt("Count", Preferences.GetInt("Count", 5));
        RunFrames();

        AssertErrorLogged("preferences file is damaged");
        Assert.Equal(damaged, File.ReadAllText($"{preferencesPath}.damaged"));
        Assert.Contains("Count", File.ReadAllText(preferencesPath));
    }

    [Fact]
    public void ADamagedPreferencesFileIsKeptAsideBesideWhatAnEarlierOneLeft()
    {
        // A folder takes the usual name for the damaged copy, so the copy has to go to the next
        // free one.
        Directory.CreateDirectory($"{preferencesPath}.damaged");
        File.WriteAllText(preferencesPath, "{");
        Assert.Equal(5, Preferences.GetInt("Count", 5));

        AssertErrorLogged("preferences file is damaged");
        Assert.Equal("{", File.ReadAllText($"{preferencesPath}.damaged2"));
    }

    [Fact]
    public void AnUnreadablePreferencesFileIsLeftAloneAndTheRunGoesOnWithDefaults()
    {
        // A folder in place of the file makes reading fail, and its content keeps it from being
        // simply replaced.
        Directory.CreateDirectory(Path.Combine(preferencesPath, "inside"));
        Preferences.SetInt("Count", Preferences.GetInt("Count", 5) + 1);
        RunFrames();
        Preferences.SetString("Name", "Ada");
        RunFrames();
        Preferences.Save();

        AssertErrorLogged("preferences file");
        // Two frames with changes and one explicit save follow the failed read, but the log must
        // mention it once.
        Assert.Single(log, line => line.Contains("preferences", StringComparison.OrdinalIgnoreCase));
        Assert.Equal((6, "Ada"), (Preferences.GetInt("Count"), Preferences.GetString("Name")));
        Assert.Equal(["inside"], Directory.GetFileSystemEntries(preferencesPath).Select(Path.GetFileName));
        // No temporary or damaged copy may be left beside the folder.
        Assert.Equal([Preferences.FileName], Directory.GetFileSystemEntries(host.profileFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void TextsFollowTheLanguageAndTheLatestSource()
    {
        static LocalizationSource Source(params string[] texts) =>
            new() { languages = ["English", "Spanish"], entries = [new() { term = "Hi", texts = texts }] };

        Localization.AddSource(Source("Hello", "Hola"));
        Localization.AddSource(Source("Good day", "Buenas"));
        int changes = 0;
        Localization.changed += () => changes++;
        // The lookup ignores case and gives the name as the sources spell it, so the next line
        // sets the same language again and must not raise the event a second time.
        Localization.language = Localization.SupportedLanguage("spanish");
        Localization.language = "Spanish";

        Assert.Equal(("Buenas", 1), (Localization.Translate("Hi"), changes));
        // For an unknown term Find gives empty text, while Translate falls back on the term
        // itself.
        Assert.Equal(
            ("", "Bye", ""),
            (Localization.Find("Bye"), Localization.Translate("Bye"), Localization.SupportedLanguage("Thai")));
    }

    [Fact]
    public void ASilentServerEndsInANetworkError()
    {
        // Port 0 lets the system pick a free one. The listener never answers, so only the timeout
        // can end the request.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        using var request = WebRequest.Get($"http://{silent.LocalEndpoint}/", timeoutSeconds: 0.1f);
        using var nonsense = WebRequest.Get("no address");
        RunUntil(() => request.isDone && nonsense.isDone);
        Assert.True(request.isNetworkError && nonsense.isNetworkError);
    }

    [Fact]
    public void LoopbackAnswersAPingAndNonsenseDoesNot()
    {
        // A name of 300 characters is too long for a host name, so it can't be resolved, and -1
        // stands for no answer.
        PingRequest near = new("127.0.0.1"), nowhere = new(new string('x', 300));
        RunUntil(() => near.isDone && nowhere.isDone);
        Assert.Equal((1, -1), (near.milliseconds, nowhere.milliseconds));
    }

    [Fact]
    public void OnlyWebAndMailAddressesAreOpened()
    {
        List<string> opened = [];
        // Collects the addresses in place of opening them, so the test starts no browser.
        Device.addressOpener = opened.Add;
        foreach (string address in new[] { "/bin/sh", "file:///bin/sh", "", "https://localhost/" })
            Device.OpenAddress(address);
        Assert.Equal(["https://localhost/"], opened);
    }

    /// <summary>
    /// The empty name is the invariant culture. A regional culture falls to its language, but for
    /// Chinese the region decides the script.
    /// </summary>
    [Theory]
    [InlineData("", Language.English)]
    [InlineData("es-MX", Language.Spanish)]
    [InlineData("zh-TW", Language.ChineseTraditional)]
    [InlineData("cy", Language.Unknown)]
    public void CulturesMapToLanguages(string culture, Language expected) =>
        Assert.Equal(expected, Device.LanguageOf(new CultureInfo(culture)));
}
