namespace Utilities;

/// <summary>One value for each axis.</summary>
public struct Vector3<T>(T x, T y, T z)
{
    public T x = x, y = y, z = z;
}
