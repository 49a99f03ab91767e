namespace Thornwick;

/// <summary>Shakes its own local pose. Shakes that overlap are averaged, so they never add up to a lurch.</summary>
public sealed class CameraShake : Behaviour
{
    public const float minShakeValue = 0.001f, minRotationValue = 0.001f;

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
        return sum.Length() > 1e-4f ? NormalizeQuaternion(sum) : states[0]._shakeRotation;
    }

    public static Quaternion NormalizeQuaternion(Quaternion q) => Quaternion.Normalize(q);

    /// <summary>The rotation whose up and forward are the matrix's second and third axes.</summary>
    public static Quaternion QuaternionFromMatrix(Matrix4x4 m) =>
        Quaternion.Looking(new(m.M31, m.M32, m.M33), new(m.M21, m.M22, m.M23));

    public bool IsShaking() => m_Shaking;

    /// <summary>The magnitude scales the movement, but not the rotation.</summary>
    public void Shake(float magnitude, CameraShakeOptions shakeOptions)
    {
        if (!isLive) return;

        var seed = Rng.insideSphere;
        var signs = new Vector3(seed.X > 0.5f ? 1 : -1, seed.Y > 0.5f ? 1 : -1, seed.Z > 0.5f ? 1 : -1);
        m_Shaking = true;
        m_ShakeCount++;
        var state = new ShakeState(transform.position, transform.rotation)
        {
            options = shakeOptions,
            scale = signs * (shakeOptions.multiplyByTimeScale ? Clock.timeScale : 1),
            distance = shakeOptions.distance * magnitude,
            strength = 1,
            startTime = Clock.time,
            shakesLeft = shakeOptions.numberOfShakes,
        };
        if (state.Advance())
        {
            m_States.Add(state);
            Apply();
        }
        else
        {
            End();
        }
    }

    /// <summary>Ends every shake, since a shake is no more than its state in the list.</summary>
    public void ResetState()
    {
        (transform.localPosition, transform.localRotation) = (Vector3.Zero, Quaternion.Identity);
        m_Shaking = false;
        m_States.Clear();
        m_ShakeCount = 0;
    }

    protected override void Disabled() => ResetState();

    // The shakes are plain values stepped here rather than routines, since a fight starts one with nearly every hit
    // that the hero takes, and a frame should leave no garbage behind. They step in the order in which they started,
    // and each that goes on writes the mix, so a shake that ends leaves the mix of the others' last writes.
    protected override void LateTick()
    {
        for (int i = 0; i < m_States.Count;)
        {
            var state = m_States[i];
            if (state.Advance())
            {
                m_States[i++] = state;
                Apply();
            }
            else
            {
                m_States.RemoveAt(i);
                End();
            }
        }
    }

    void End()
    {
        if (--m_ShakeCount <= 0) ResetState();
    }

    void Apply() => (transform.localPosition, transform.localRotation) =
        (GetGeometricAvg(m_States), NormalizeQuaternion(GetAvgRotation(m_States)));

    static bool HasDiedAway(CameraShakeOptions options, float distance, float strength) =>
        (options.rotationAmount.LengthSquared() > 1e-5f && strength <= minRotationValue)
        || (options.shakeAmount.LengthSquared() > 1e-5f && MathF.Abs(options.distance) > 1e-5f
            && distance * strength <= minShakeValue);

    /// <summary>One running shake.</summary>
    public struct ShakeState(Vector3 position, Quaternion rotation)
    {
        public Vector3 _startPosition = position, _shakePosition = position;
        public Quaternion _startRotation = rotation, _shakeRotation = rotation;

        /// <summary>Kept for a shake of a screen-space element; the camera does not read it.</summary>
        public Vector2 _uiStartPosition;

        public CameraShakeOptions options;
        public Vector3 scale;
        public float distance, strength, startTime;
        public int shakesLeft;

        /// <summary>Sets the offsets for this moment, and gives false once the shake is over.</summary>
        public bool Advance()
        {
            if (shakesLeft <= 0 || HasDiedAway(options, distance, strength)) return false;

            float phase = (Clock.time - startTime) * options.speed;
            var (sin, cos) = MathF.SinCos(phase);
            _shakePosition = new Vector3(sin, cos, sin) * options.shakeAmount * scale * distance * strength;
            _shakeRotation = Quaternion.Euler(new Vector3(cos, sin, cos) * options.rotationAmount * scale * strength);
            if (phase > MathF.Tau)
            {
                startTime = Clock.time;
                strength *= 1 - Maths.Clamp01(options.decay);
                shakesLeft--;
            }

            return true;
        }
    }
}
