namespace ZuUtility;

/// <summary>Arithmetic for aiming and turning. Angles are in degrees, and the ground plane is XZ.</summary>
public static partial class ZuMath
{
    /// <summary>2^20 / ln 2: turns a natural exponent into the high word of a double.</summary>
    const float ExpScale = 1512775;

    /// <summary>The high word of 1.0, lowered so as to centre the error of the raw estimate.</summary>
    const int ExpOffset = 1072632448;

    /// <summary>The ratio of the true exponential to the raw estimate, by the top eight bits of the mantissa.</summary>
    static readonly double[] ExpAdjustment = [.. Enumerable.Range(0, 256).Select(AdjustmentOfBucket)];

    public static Vector3 XZVector(this Vector3 v) => v.flat;

    public static Vector3 YVector(this Vector3 v) => new(0, v.Y, 0);

    /// <summary>e^x to about a tenth of a percent, for x from -708 to 709.</summary>
    public static double FastExp(float x)
    {
        int highWord = unchecked((int)(long)(ExpScale * x + ExpOffset));
        return BitConverter.Int64BitsToDouble((long)highWord << 32) * ExpAdjustment[(highWord >> 12) & 0xFF];
    }

    /// <summary>Takes whole turns off until the angle lies in [-360, 360], and then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        while (angle < -360) angle += 360;
        while (angle > 360) angle -= 360;
        return Maths.Clamp(angle, min, max);
    }

    /// <summary>Here clockwise is the way in which the angle grows.</summary>
    public static float LerpAngle(float a, float b, float t, bool rotateClockwisely) =>
        Maths.Lerp(a, Unwind(a, b, rising: rotateClockwisely), t);

    /// <summary>Smooths each Euler angle by itself.</summary>
    public static Quaternion SmoothDamp(Quaternion current, Quaternion target, ref Vector3 currentAngularVelocity,
        float smoothTime, Vector3 maxSpeed, float deltaTime)
    {
        Vector3 angles = current.euler, goal = target.euler;
        for (int axis = 0; axis < 3; axis++)
        {
            float speed = currentAngularVelocity[axis];
            angles[axis] =
                Maths.SmoothDampAngle(angles[axis], goal[axis], ref speed, smoothTime, deltaTime, maxSpeed[axis]);
            currentAngularVelocity[axis] = speed;
        }
        return Quaternion.Euler(angles);
    }

    /// <summary>The seconds until a tracker of that speed can meet the target; 0 when it never can.</summary>
    public static float CalculateExtrapolationTime(
        Vector3 displacementToTarget, Vector3 targetVelocity, float trackingSpeed)
    {
        // The roots of a t² + 2 p t + c, the square of the gap between the two at time t.
        float p = Vector3.Dot(displacementToTarget, targetVelocity);
        float a = targetVelocity.LengthSquared() - trackingSpeed * trackingSpeed;
        float c = displacementToTarget.LengthSquared();

        // At equal speeds the square drops out, and only a target that comes closer is ever met.
        if (a == 0) return p < 0 ? -c / (2 * p) : 0;

        float disc = p * p - a * c;
        if (disc < 0) return 0;

        float t1 = (-p - MathF.Sqrt(disc)) / a;
        if (t1 > 0) return t1;

        // A target that outruns the tracker and moves away leaves two roots in the past: a lead of a negative time
        // would aim behind it, where neither it nor the shot will ever be.
        float t2 = (MathF.Sqrt(disc) - p) / a;
        return t2 > 0 ? t2 : 0;
    }

    /// <summary>Beyond its maximum the yaw fades, and is 0 for a target straight behind.</summary>
    public static void CalculateAimYawPitch(
        Vector3 forward, Vector3 aimDirection, float maxAimYawAngle, out float aimYaw, out float aimPitch)
    {
        var heading = aimDirection.flat.normalized;
        float angle = MathF.Acos(Maths.Clamp(Vector3.Dot(forward, heading), -1, 1)) * Maths.ToDegrees;
        float fade = angle > maxAimYawAngle ? Maths.InverseLerp(maxAimYawAngle, 180, angle) : 0;

        aimYaw = Maths.Sign(Vector3.Cross(forward, heading).Y) * angle * (1 - fade);
        aimPitch = MathF.Atan2(aimDirection.Y, aimDirection.flat.Length()) * Maths.ToDegrees;
    }

    /// <summary>The target, moved by a turn if that is needed to reach it in the given direction.</summary>
    static float Unwind(float from, float to, bool rising) =>
        rising && to < from ? to + 360 : !rising && to > from ? to - 360 : to;

    static double AdjustmentOfBucket(int bucket)
    {
        const double Shift = (0x3FF00000 - ExpOffset) / (double)(1 << 20);
        double mantissa = (bucket + 0.5) / 256;
        return Math.Pow(2, mantissa + Shift) / (1 + mantissa);
    }
}
