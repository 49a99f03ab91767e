namespace Thornwick;

/// <summary>Shakes its own local pose. Shakes that overlap are averaged, so they never add up to a lurch.</summary>
public sealed class CameraShake : Behaviour
{
    public const float minShakeValue = 0.001f, minRotationValue = 0.001f;

    const float NegligibleSquare = 1e-5f, NegligibleDistance = 1e-5f;

    readonly List<ShakeState> m_States = [];

    bool m_Shaking;

    /// <summary>The shakes that are running; the last of them to end puts the pose back at rest.</summary>
    int m_ShakeCount;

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
        return sum.Length() > 1e-4f ? Quaternion.Normalize(sum) : states[0]._shakeRotation;
    }

    public static Quaternion NormalizeQuaternion(Quaternion q) => Quaternion.Normalize(q);

    /// <summary>The rotation whose up and forward are the matrix's second and third axes.</summary>
    public static Quaternion QuaternionFromMatrix(Matrix4x4 m) =>
        Quaternion.Looking(new(m.M31, m.M32, m.M33), new(m.M21, m.M22, m.M23));

    public bool IsShaking() => m_Shaking;

    /// <summary>The magnitude scales the movement, but not the rotation.</summary>
    public void Shake(float magnitude, CameraShakeOptions shakeOptions) =>
        StartRoutine(Shaking(Rng.insideSphere, shakeOptions, shakeOptions.distance * magnitude));

    public void ResetState()
    {
        (transform.localPosition, transform.localRotation) = (Vector3.Zero, Quaternion.Identity);
        m_Shaking = false;
        m_States.Clear();
    }

    protected override void Disabled()
    {
        // Deactivation ends the routines before their last steps, so none of them would count itself out.
        if (entity.isActiveInScene) return;

        m_ShakeCount = 0;
        ResetState();
    }

    IEnumerator Shaking(Vector3 seed, CameraShakeOptions options, float distance)
    {
        var signs = new Vector3(seed.X > 0.5f ? 1 : -1, seed.Y > 0.5f ? 1 : -1, seed.Z > 0.5f ? 1 : -1);
        m_Shaking = true;
        m_ShakeCount++;
        int shakesLeft = options.numberOfShakes;
        float shakeDistance = distance, rotationStrength = 1, startTime = Clock.time;
        float scale = options.multiplyByTimeScale ? Clock.timeScale : 1;
        var state = new ShakeState(transform.position, transform.rotation);
        m_States.Add(state);

        while (!HasEnded(options, shakesLeft, shakeDistance, rotationStrength))
        {
            float phase = (Clock.time - startTime) * options.speed;
            var (sin, cos) = MathF.SinCos(phase);
            state._shakePosition = new Vector3(sin, cos, sin) * signs * options.shakeAmount * shakeDistance * scale;
            state._shakeRotation = Quaternion.Euler(
                new Vector3(cos, sin, cos) * signs * options.rotationAmount * rotationStrength * scale);
            (transform.localPosition, transform.localRotation) =
                (GetGeometricAvg(m_States), NormalizeQuaternion(GetAvgRotation(m_States)));

            if (phase > MathF.Tau)
            {
                startTime = Clock.time;
                float kept = 1 - Maths.Clamp01(options.decay);
                (shakeDistance, rotationStrength) = (shakeDistance * kept, rotationStrength * kept);
                shakesLeft--;
            }

            yield return null;
        }

        if (--m_ShakeCount <= 0) ResetState();
        else RemoveOwnState(state);
    }

    /// <summary>Takes out this very state: another shake's may hold the same values.</summary>
    void RemoveOwnState(ShakeState state)
    {
        int index = m_States.FindIndex(entry => ReferenceEquals(entry, state));
        if (index >= 0) m_States.RemoveAt(index);
    }

    static bool HasEnded(CameraShakeOptions options, int shakesLeft, float shakeDistance, float rotationStrength) =>
        shakesLeft < 1
        || (options.rotationAmount.LengthSquared() > NegligibleSquare && rotationStrength <= minRotationValue)
        || (options.shakeAmount.LengthSquared() > NegligibleSquare && MathF.Abs(options.distance) > NegligibleDistance
            && shakeDistance <= minShakeValue);

    /// <summary>One running shake's offsets.</summary>
    public sealed record ShakeState
    {
        public ShakeState(Vector3 position, Quaternion rotation) =>
            (_startPosition, _shakePosition, _startRotation, _shakeRotation) = (position, position, rotation, rotation);

        public Vector3 _startPosition;
        public Quaternion _startRotation;

        /// <summary>Kept for a shake of a screen-space element; the camera does not read it.</summary>
        public Vector2 _uiStartPosition;

        public Vector3 _shakePosition;
        public Quaternion _shakeRotation;
    }
}
