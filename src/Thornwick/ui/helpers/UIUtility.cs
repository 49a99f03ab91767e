using System.Globalization;
using ZuEngine.UI;

namespace Thornwick.UI;

/// <summary>Lets the HUD write changing numbers without building a string each frame.</summary>
public static class UIUtility
{
    static readonly Dictionary<int, string> digitCaches = new(128);

    public static string GetCachedDigitString(int digit) => digitCaches.TryGetValue(digit, out string? text)
        ? text
        : digitCaches[digit] = digit.ToString(CultureInfo.InvariantCulture);

    public static void SetDigitText(Text text, int currentValue) => text.text = GetCachedDigitString(currentValue);

    /// <summary>Writes only when the value differs from the last one written.</summary>
    public static void SetDigitText(Text text, int currentValue, ref int? lastValue)
    {
        if (lastValue == currentValue) return;
        SetDigitText(text, currentValue);
        lastValue = currentValue;
    }
}
