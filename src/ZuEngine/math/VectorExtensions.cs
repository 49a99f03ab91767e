namespace ZuEngine;

/// <summary>Space is left-handed: x right, y up, z forward.</summary>
public static class VectorExtensions
{
    const float NearZero = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 right => Vector3.UnitX;
        public static Vector3 left => -Vector3.UnitX;
        public static Vector3 up => Vector3.UnitY;
        public static Vector3 down => -Vector3.UnitY;
        public static Vector3 forward => Vector3.UnitZ;
        public static Vector3 back => -Vector3.UnitZ;

        /// <summary>Too short to have a direction.</summary>
        public bool isNearZero => !(vector.LengthSquared() > NearZero * NearZero);

        public bool isFinite => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        /// <summary>Length 1, or zero for a vector that has no direction.</summary>
        public Vector3 normalized => vector.isNearZero ? Vector3.Zero : vector / vector.Length();

        /// <summary>The same vector without its height.</summary>
        public Vector3 flat => vector with { Y = 0 };

        public Vector2 xy => new(vector.X, vector.Y);
        public Vector2 xz => new(vector.X, vector.Z);

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.normalized * max : vector;

        /// <summary>The part that lies along an axis of any length.</summary>
        public Vector3 ProjectOn(Vector3 axis) =>
            axis.isNearZero ? Vector3.Zero : axis * (Vector3.Dot(vector, axis) / axis.LengthSquared());

        public Vector3 ProjectOnPlane(Vector3 normal) => vector - vector.ProjectOn(normal);
    }

    extension(Vector2 vector)
    {
        /// <summary>Length 1, or zero for a vector that has no direction.</summary>
        public Vector2 normalized => new Vector3(vector, 0).normalized.xy;

        public Vector2 ClampLength(float max) => new Vector3(vector, 0).ClampLength(max).xy;
    }
}
