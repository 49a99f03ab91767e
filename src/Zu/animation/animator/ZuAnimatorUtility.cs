namespace ZuAnimation;

public static class ZuAnimatorUtility
{
    public const float Epsilon = 0.0001f;

    /// <summary>The natural logarithm of 0.01.</summary>
    public const float kLogNegligibleResidual = -4.6051702f;

    /// <summary>
    /// The part of a difference to apply in this step, so that 1 % of it is left after the damp time.
    /// </summary>
    public static float Damp(float value, float dampTime, float deltaTime)
    {
        if (dampTime < Epsilon || MathF.Abs(value) < Epsilon) return value;

        return deltaTime < Epsilon ? 0 : (1 - MathF.Exp(kLogNegligibleResidual * deltaTime / dampTime)) * value;
    }
}
