/*
 * Stores a diagram position as two floats and converts implicitly to and from Vector2. Arithmetic
 * between positions stays a position, while mixing in a Vector2 gives a Vector2.
 */
namespace ZuFsm;

/// <summary>A place in a graph's diagram.</summary>
public struct ZuFsmNodePosition(float x, float y)
{
    public float x = x, y = y;

    public static implicit operator Vector2(ZuFsmNodePosition position) => new(position.x, position.y);

    public static implicit operator ZuFsmNodePosition(Vector2 vector) => new(vector.X, vector.Y);

    public static ZuFsmNodePosition operator +(ZuFsmNodePosition a, ZuFsmNodePosition b) => new(a.x + b.x, a.y + b.y);

    public static ZuFsmNodePosition operator -(ZuFsmNodePosition a, ZuFsmNodePosition b) => new(a.x - b.x, a.y - b.y);

    public static ZuFsmNodePosition operator *(ZuFsmNodePosition a, float scale) => new(a.x * scale, a.y * scale);

    public static ZuFsmNodePosition operator *(float scale, ZuFsmNodePosition a) => a * scale;

    /// <summary>
    /// Dividing by zero does not throw; it gives infinities or NaN, as floats do.
    /// </summary>
    public static ZuFsmNodePosition operator /(ZuFsmNodePosition a, float scale) => new(a.x / scale, a.y / scale);

    /// <summary>
    /// With conversions in both directions, the mixed overloads settle which addition or
    /// subtraction applies. The cast selects Vector2's own operator; without it this one would call
    /// itself endlessly.
    /// </summary>
    public static Vector2 operator +(ZuFsmNodePosition a, Vector2 b) => (Vector2)a + b;

    public static Vector2 operator -(ZuFsmNodePosition a, Vector2 b) => (Vector2)a - b;

    public static Vector2 operator +(Vector2 a, ZuFsmNodePosition b) => a + (Vector2)b;

    public static Vector2 operator -(Vector2 a, ZuFsmNodePosition b) => a - (Vector2)b;
}
