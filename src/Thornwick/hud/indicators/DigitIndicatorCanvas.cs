/*
 * Turns one damage event into one floating number. The static entry point forwards to the live
 * instance, which has the indicator canvas spawn a digit at the hit point and then sets its value,
 * colour and scale.
 */
namespace Thornwick.UI;

/// <summary>Makes the numbers for damage that the local player deals or takes.</summary>
public sealed class DigitIndicatorCanvas : Utilities.Singleton<DigitIndicatorCanvas>
{
    public IndicatorCanvas indicatorCanvas = null!;
    public DigitIndicator digitIndicatorTemplate = null!, criticalIndicatorTemplate = null!;
    public Color normalDigitColor, criticalDigitColor;
    public float normalDigitScale = 0.85f, criticalDigitScale = 1;
    public Color enemyNormalDigitColor, enemyCriticalDigitColor;
    public float enemyNormalDigitScale = 1, enemyCriticalDigitScale = 1.15f;

    /// <summary>
    /// Without a live instance the call does nothing, so callers need no check of their own.
    /// </summary>
    public static void IndicateDamageDigit(Vector3 worldPosition, int digit, bool isCritical, bool byEnemy) =>
        instance.OrNull()?.DoIndicateDamageDigit(worldPosition, digit, isCritical, byEnemy);

    public void DoIndicateDamageDigit(Vector3 worldPosition, int digit, bool isCritical, bool byEnemy)
    {
        // The template depends on the critical flag alone, while colour and scale depend on both
        // flags: a critical hit with byEnemy set uses criticalIndicatorTemplate at scale 1.15 by
        // default.
        var made = indicatorCanvas.InstantiateIndicator(
            isCritical ? criticalIndicatorTemplate : digitIndicatorTemplate, worldPosition);
        var (color, scale) = (byEnemy, isCritical) switch
        {
            (false, false) => (normalDigitColor, normalDigitScale),
            (false, true) => (criticalDigitColor, criticalDigitScale),
            (true, false) => (enemyNormalDigitColor, enemyNormalDigitScale),
            (true, true) => (enemyCriticalDigitColor, enemyCriticalDigitScale),
        };
        // The canvas may return null when its pool yields nothing, and the number is then dropped.
        made?.Setup(digit, color, scale);
    }
}
