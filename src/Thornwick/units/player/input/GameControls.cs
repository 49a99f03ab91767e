using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Thornwick;

/// <summary>The hero's buttons, with the keys that press them and what their key caps say.</summary>
public static class GameControls
{
    static readonly (string name, Key key, string caption)[] buttons =
    [
        ("Fire", Key.MouseLeft, "LMB"),
        ("TargetLock", Key.MouseRight, "RMB"),
        ("Sprint", Key.Shift, "Shift"),
        ("Jump", Key.Space, "Space"),
        ("Dash", Key.Q, "Q"),
        ("Reload", Key.R, "R"),
        ("CardA", Key.Digit1, "1"),
        ("CardB", Key.Digit2, "2"),
        ("CardC", Key.Digit3, "3"),
    ];

    /// <summary>
    /// Binds them as soon as the game's code is loaded: the content build prints their captions before anything has
    /// started, and the game reads them from its first frame.
    /// </summary>
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The content build reads them before anything starts.")]
    internal static void Bind()
    {
        foreach (var (name, key, caption) in buttons) Controls.Bind(name, key, caption);
    }
}
