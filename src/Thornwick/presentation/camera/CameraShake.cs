namespace Thornwick;

/// <summary>Shakes its own local pose. Shakes that overlap are averaged, so they never add up to a lurch.</summary>
public sealed class CameraShake : Behaviour
{
    public const float minShakeValue = 0.001f, minRotationValue = 0.001f;

    readonly List<ShakeState> m_States = [];

    /// <summary>The negated mean of the offsets.</summary>
    public static Vector3 GetGeometricAvg(List<ShakeState> states)
    {
        var sum = Vector3.Zero;
        foreach (var state in states) sum -= state._shakePosition;
        return sum / states.Count;
    }

    public static Quaternion GetAvgRotation(List<ShakeState> states)
    {
        var sum = Quaternion.Zero;
        foreach (var state in states)
            sum += Quaternion.Dot(state._shakeRotation, sum) > 0 ? state._shakeRotation : -state._shakeRotation;
        return sum.Length() > 1e-4f ? NormalizeQuaternion(sum) : states[0]._shakeRotation;
    }

    public static Quaternion NormalizeQuaternion(Quaternion q) => Quaternion.Normalize(q);

    /// <summary>The rotation whose up and forward are the matrix's second and third axes.</summary>
    public static Quaternion QuaternionFromMatrix(Matrix4x4 m) =>
        Quaternion.Looking(new(m.M31, m.M32, m.M33), new(m.M21, m.M22, m.M23));

    public bool IsShaking() => m_States.Count > 0;

    /// <summary>The magnitude scales the movement, but not the rotation.</summary>
    public void Shake(float magnitude, CameraShakeOptions shakeOptions)
    {
        if (isLive) StartRoutine(Run(Rng.insideSphere, shakeOptions, shakeOptions.distance * magnitude));
    }

    /// <summary>Ends every shake.</summary>
    public void ResetState()
    {
        m_States.Clear();
        (transform.localPosition, transform.localRotation) = (Vector3.Zero, Quaternion.Identity);
    }

    protected override void Disabled() => ResetState();

    static bool HasDiedAway(CameraShakeOptions options, float distance, float strength) =>
        (options.rotationAmount.LengthSquared() > 1e-5f && strength <= minRotationValue)
        || (options.shakeAmount.LengthSquared() > 1e-5f && MathF.Abs(options.distance) > 1e-5f
            && distance * strength <= minShakeValue);

    IEnumerator Run(Vector3 seed, CameraShakeOptions options, float distance)
    {
        var signs = new Vector3(seed.X > 0.5f ? 1 : -1, seed.Y > 0.5f ? 1 : -1, seed.Z > 0.5f ? 1 : -1);
        var scale = signs * (options.multiplyByTimeScale ? Clock.timeScale : 1);
        var state = new ShakeState(transform.position, transform.rotation);
        m_States.Add(state);

        float strength = 1, startTime = Clock.time;
        int shakesLeft = options.numberOfShakes;
        while (shakesLeft > 0 && !HasDiedAway(options, distance, strength) && m_States.Contains(state))
        {
            float phase = (Clock.time - startTime) * options.speed;
            var (sin, cos) = MathF.SinCos(phase);
            state._shakePosition = new Vector3(sin, cos, sin) * options.shakeAmount * scale * distance * strength;
            state._shakeRotation =
                Quaternion.Euler(new Vector3(cos, sin, cos) * options.rotationAmount * scale * strength);
            (transform.localPosition, transform.localRotation) = (GetGeometricAvg(m_States), GetAvgRotation(m_States));
            if (phase > MathF.Tau)
            {
                startTime = Clock.time;
                strength *= 1 - Maths.Clamp01(options.decay);
                shakesLeft--;
            }

            yield return null;
        }

        m_States.Remove(state);
        if (!IsShaking()) ResetState();
    }

    /// <summary>One running shake.</summary>
    public sealed class ShakeState(Vector3 position, Quaternion rotation)
    {
        public readonly Vector3 _startPosition = position;
        public readonly Quaternion _startRotation = rotation;
        public Vector3 _shakePosition = position;
        public Quaternion _shakeRotation = rotation;
    }
}
