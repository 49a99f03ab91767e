namespace ZuEngine;

/// <summary>Euler angles are in degrees and apply z, then x, then y. Positive pitch looks down.</summary>
public static class RotationExtensions
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Maths.ToRadians, pitch * Maths.ToRadians, roll * Maths.ToRadians);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) => axis.isNearZero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis.normalized, degrees * Maths.ToRadians);

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to) =>
            Quaternion.AngleAxis(Maths.Angle(from, to), Maths.TurningAxis(from, to));

        public static Quaternion Looking(Vector3 forward) => Quaternion.Looking(forward, Vector3.UnitY);

        /// <summary>Points z along the direction, with y as near to up as it can be; identity for no direction.</summary>
        public static Quaternion Looking(Vector3 forward, Vector3 up)
        {
            var z = forward.normalized;
            var x = Vector3.Cross(up.normalized, z).normalized;
            if (x == Vector3.Zero) return Quaternion.Between(Vector3.UnitZ, z);

            var y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.CreateFromRotationMatrix(axes).normalized;
        }

        public Quaternion inverse => Quaternion.Conjugate(rotation);

        /// <summary>Length 1; identity for a value that is no rotation at all.</summary>
        public Quaternion normalized =>
            rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        /// <summary>Pitch, yaw and roll, each in [0, 360).</summary>
        public Vector3 euler
        {
            get
            {
                var axes = Matrix4x4.CreateFromQuaternion(rotation.normalized);
                float level = MathF.Sqrt(axes.M31 * axes.M31 + axes.M33 * axes.M33);
                float pitch = MathF.Atan2(-axes.M32, level);

                // Looking straight up or down, yaw and roll turn about the same axis; yaw takes all of it.
                bool isVertical = level < 1e-4f;
                float yaw = isVertical ? MathF.Atan2(-axes.M13, axes.M11) : MathF.Atan2(axes.M31, axes.M33);
                float roll = isVertical ? 0 : MathF.Atan2(axes.M12, axes.M22);
                return new(ToTurn(pitch), ToTurn(yaw), ToTurn(roll));
            }
        }
    }

    static float ToTurn(float radians) => Maths.Wrap(radians * Maths.ToDegrees, 360);
}
