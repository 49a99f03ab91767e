/*
 * Eases linear progress along half a cosine: 0.25 becomes about 0.15.
 */
namespace ZuAnimation;

public static class TransitionCurve
{
    public static float SineInOut(float t) => (MathF.Cos(t * MathF.PI) - 1) * -0.5f;
}
