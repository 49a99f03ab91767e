/*
 * Maps progress from 0 to 1 onto an eased value, which the elastic and back families carry outside
 * that range on the way. Only the "in" curves are written out: "out" is the same curve turned half
 * round, and "both" joins a half-size copy of each at the middle. This leans on the order of the
 * Easing enum, so a new family must be added as a whole group of three, with its own case in In.
 */
namespace ZuEngine.UI;

/// <summary>Works every easing out from the "in" form of its family.</summary>
public static class EasingCurves
{
    public static float At(this Easing easing, float t)
    {
        t = Maths.Clamp01(t);
        // The ends are returned exactly, as some curves miss them: InExpo at 0 would give 2^-10,
        // not 0.
        if (easing == Easing.Linear || t is 0 or 1) return t;
        if (easing == Easing.Swing) easing = Easing.InOutSine;

        // OutCubic is 4 past InQuad, so its form is 1 and its family InCubic; at t = 0.25 it gives
        // 1 - 0.75^3, about 0.58.
        int form = (easing - Easing.InQuad) % 3;
        var family = easing - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    static float In(Easing family, float t) => family switch
    {
        Easing.InQuad => t * t,
        Easing.InCubic => t * t * t,
        Easing.InQuart => MathF.Pow(t, 4),
        Easing.InQuint => MathF.Pow(t, 5),
        Easing.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Easing.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Easing.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Easing.InElastic => In(Easing.InExpo, t) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        Easing.InBack => t * t * (t + 1.70158f * (t - 1)),
        _ => Hops((1 - t) * 2.75f),
    };

    /// <summary>The height of a ball dropped from 1, whose every hop is a quarter as high as the last.</summary>
    static float Hops(float time)
    {
        var (peakTime, peak) = time switch
        {
            < 1 => (0, 1),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        // Each hop is a parabola that meets 0 at its ends: the second, from 1 to 2, peaks at 1.5
        // and gives 0.25 - 0.5^2 = 0 at both.
        return peak - (time - peakTime) * (time - peakTime);
    }
}
