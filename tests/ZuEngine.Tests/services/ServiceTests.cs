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
        Preferences.SetInt("Count", 3);
        Preferences.SetFloat("Volume", 0.25f);
        Preferences.SetString("Gone", "soon");
        Preferences.Delete("Gone");
        Preferences.SetString("Token", SecureStore.Protect("open sesame"));
        Engine.Stop();
        Engine.Start(host);

        Assert.Equal(
            (3, 0.25f, false), (Preferences.GetInt("Count"), Preferences.GetFloat("Volume"), Preferences.Has("Gone")));
        Assert.Equal("other kind", Preferences.GetString("Count", "other kind"));
        Assert.Equal("open sesame", SecureStore.Reveal(Preferences.GetString("Token")));
        Assert.DoesNotContain("sesame", File.ReadAllText(preferencesPath));
        Assert.All(
            ["", "not ours!", Preferences.GetString("Token")[..^4]], text => Assert.Null(SecureStore.Reveal(text)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Count":{"whole":""")]
    public void ADamagedPreferencesFileIsKeptAside(string damaged)
    {
        File.WriteAllText(preferencesPath, damaged);
        Preferences.SetInt("Count", Preferences.GetInt("Count", 5));
        RunFrames();

        AssertErrorLogged("preferences file is damaged");
        Assert.Equal(damaged, File.ReadAllText($"{preferencesPath}.damaged"));
        Assert.Contains("Count", File.ReadAllText(preferencesPath));
    }

    [Fact]
    public void ADamagedPreferencesFileIsKeptAsideBesideWhatAnEarlierOneLeft()
    {
        Directory.CreateDirectory($"{preferencesPath}.damaged");
        File.WriteAllText(preferencesPath, "{");
        Assert.Equal(5, Preferences.GetInt("Count", 5));

        AssertErrorLogged("preferences file is damaged");
        Assert.Equal("{", File.ReadAllText($"{preferencesPath}.damaged2"));
    }

    [Fact]
    public void AnUnreadablePreferencesFileIsLeftAloneAndTheRunGoesOnWithDefaults()
    {
        Directory.CreateDirectory(Path.Combine(preferencesPath, "inside"));
        Preferences.SetInt("Count", Preferences.GetInt("Count", 5) + 1);
        RunFrames();
        Preferences.SetString("Name", "Ada");
        RunFrames();
        Preferences.Save();

        AssertErrorLogged("preferences file");
        Assert.Single(log, line => line.Contains("preferences", StringComparison.OrdinalIgnoreCase));
        Assert.Equal((6, "Ada"), (Preferences.GetInt("Count"), Preferences.GetString("Name")));
        Assert.Equal(["inside"], Directory.GetFileSystemEntries(preferencesPath).Select(Path.GetFileName));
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
        Localization.language = Localization.SupportedLanguage("spanish");
        Localization.language = "Spanish";

        Assert.Equal(("Buenas", 1), (Localization.Translate("Hi"), changes));
        Assert.Equal(
            ("", "Bye", ""),
            (Localization.Find("Bye"), Localization.Translate("Bye"), Localization.SupportedLanguage("Thai")));
    }

    [Fact]
    public void ASilentServerEndsInANetworkError()
    {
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
        PingRequest near = new("127.0.0.1"), nowhere = new(new string('x', 300));
        RunUntil(() => near.isDone && nowhere.isDone);
        Assert.Equal((1, -1), (near.milliseconds, nowhere.milliseconds));
    }

    [Fact]
    public void OnlyWebAndMailAddressesAreOpened()
    {
        List<string> opened = [];
        Device.addressOpener = opened.Add;
        foreach (string address in new[] { "/bin/sh", "file:///bin/sh", "", "https://localhost/" })
            Device.OpenAddress(address);
        Assert.Equal(["https://localhost/"], opened);
    }

    [Theory]
    [InlineData("", Language.English)]
    [InlineData("es-MX", Language.Spanish)]
    [InlineData("zh-TW", Language.ChineseTraditional)]
    [InlineData("cy", Language.Unknown)]
    public void CulturesMapToLanguages(string culture, Language expected) =>
        Assert.Equal(expected, Device.LanguageOf(new CultureInfo(culture)));
}
