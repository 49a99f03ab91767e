/*
 * Holds the look sensitivity, saves a change in the preferences and then tells the subscribers.
 */
namespace Thornwick;

/// <summary>The player's look sensitivity, kept in the preferences.</summary>
public static class ControlManager
{
    const string SensitivityKey = "Sensitivity";
    const float DefaultSensitivity = 0.5f;

    static float current;

    static ControlManager() => Engine.stopped += () => (current, onSensitivityChanged) = (0, null);

    public static event Action<float>? onSensitivityChanged;

    public static float sensitivity
    {
        get => current;
        set => SetSensitivityVolume(value, forceRefresh: false);
    }

    /// <summary>
    /// Forced, so that a saved 0, which equals the initial current, is still announced.
    /// </summary>
    [RunAtStartup]
    public static void Initialize() =>
        SetSensitivityVolume(Preferences.GetFloat(SensitivityKey, DefaultSensitivity), forceRefresh: true);

    /// <summary>
    /// The value is stored as given, without a range check. Setting 0.5 when it is already 0.5
    /// neither saves nor raises the event unless forced.
    /// </summary>
    public static void SetSensitivityVolume(float value, bool forceRefresh)
    {
        if (!forceRefresh && value == current) return;

        Preferences.SetFloat(SensitivityKey, value);
        current = value;
        onSensitivityChanged?.Invoke(value);
    }
}
