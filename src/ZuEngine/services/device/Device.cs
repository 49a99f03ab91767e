using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace ZuEngine;

/// <summary>What the game may know and ask of the machine that it runs on.</summary>
public static class Device
{
    static Device() => Engine.stopped += () =>
    {
        (platform, isDevelopmentBuild, language, culture) = (runningPlatform, false, Language.English, English);
        (isPaused, shippedFolder, addressOpener, pauseChanged) = (false, "", null, null);
        permissions = null;
    };

    /// <summary>Raised with true when the window is put away, and with false when it comes back.</summary>
    public static event Action<bool>? pauseChanged;

    public static DevicePlatform platform { get; set; } = runningPlatform;

    public static bool isDevelopmentBuild { get; set; }

    /// <summary>English until the launcher sets it from <see cref="LanguageOf"/>, so that tests never vary.</summary>
    public static Language language { get; set; } = Language.English;

    /// <summary>
    /// How the texts that a player reads write numbers and order names: English until the launcher sets it from
    /// <see cref="CultureOf"/>. What is stored, sent or logged keeps to the invariant culture, which the engine gives
    /// the threads, so that no file or message depends on the machine.
    /// </summary>
    public static CultureInfo culture { get; set; } = English;

    static CultureInfo English => CultureInfo.GetCultureInfo("en");

    /// <summary>The program's version, such as "1.0.0".</summary>
    public static string version { get; } = Assembly.GetExecutingAssembly().GetName().Version!.ToString(3);

    /// <summary>The read-only files that came with the program.</summary>
    public static string shippedFolder { get; set; } = "";

    /// <summary>Where the game may keep files of its own.</summary>
    public static string dataFolder => Engine.host.profileFolder;

    public static bool isPaused { get; private set; }

    /// <summary>Takes the place of the browser while set.</summary>
    public static Action<string>? addressOpener { get; set; }

    static DevicePlatform runningPlatform =>
        OperatingSystem.IsWindows() ? DevicePlatform.Windows
        : OperatingSystem.IsMacOS() ? DevicePlatform.MacOS
        : DevicePlatform.Linux;

    /// <summary>For the host to call.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == isPaused) return;

        isPaused = paused;
        foreach (var handler in Delegate.EnumerateInvocationList(pauseChanged)) Log.Guard(() => handler(paused));
    }

    /// <summary>Null where the system asks for no permissions, as on every desktop.</summary>
    public static IPermissionService? permissions { get; set; }

    public static bool HasPermission(DevicePermission permission) =>
        permissions?.Check(permission) is null or PermissionState.Granted;

    /// <summary>
    /// Shows a web or mail address in the player's own program. Anything else could run a file, and is refused.
    /// </summary>
    public static void OpenAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"\"{address}\" is not a web address");
            return;
        }

        Log.Info($"Opening {address}");
        if (addressOpener != null) addressOpener(address);
        else if (Engine.host is not HeadlessHost) OpenInShell(uri);
    }

    /// <summary>A machine that names no culture of its own is taken to read English, as in <see cref="LanguageOf"/>.</summary>
    public static CultureInfo CultureOf(CultureInfo machineCulture) =>
        machineCulture.Equals(CultureInfo.InvariantCulture) ? English : machineCulture;

    public static Language LanguageOf(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "iv" => Language.English,
        "nb" or "nn" => Language.Norwegian,
        "sr" or "hr" or "bs" => Language.SerboCroatian,
        "zh" when culture.Parent.Name == "zh-Hant" => Language.ChineseTraditional,
        _ => Enum.TryParse(culture.EnglishName.Split(' ')[0], out Language named) ? named : Language.Unknown,
    };

    static void OpenInShell(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"{address} could not be opened: {exception.Message}");
        }
    }
}
