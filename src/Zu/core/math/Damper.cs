namespace ZuUtility;

/// <summary>Exponential damping that does not depend on the frame rate.</summary>
public static class Damper
{
    public const float Epsilon = float.Epsilon;

    /// <summary>The share of a value that is left once its damp time has passed.</summary>
    public const float kNegligibleResidual = 0.01f;

    /// <summary>The natural logarithm of <see cref="kNegligibleResidual"/>.</summary>
    public const float kLogNegligibleResidual = -4.605170249938965f;

    public static float DecayConstant(float time, float residual) => MathF.Log(1 / residual) / time;

    public static float DecayedRemainder(float initial, float decayConstant, float deltaTime) =>
        initial / MathF.Exp(decayConstant * deltaTime);

    /// <summary>The part of the value to take away in this frame; all of it when there is no damp time.</summary>
    public static float Damp(float initial, float dampTime, float deltaTime)
    {
        if (dampTime < Epsilon || MathF.Abs(initial) < Epsilon) return initial;
        if (deltaTime < Epsilon) return 0;
        return initial * (1 - MathF.Exp(kLogNegligibleResidual / dampTime * deltaTime));
    }

    public static Vector3 Damp(Vector3 initial, Vector3 dampTime, float deltaTime) => new(
        Damp(initial.X, dampTime.X, deltaTime),
        Damp(initial.Y, dampTime.Y, deltaTime),
        Damp(initial.Z, dampTime.Z, deltaTime));

    public static Vector3 Damp(Vector3 initial, float dampTime, float deltaTime) =>
        Damp(initial, new Vector3(dampTime), deltaTime);
}
