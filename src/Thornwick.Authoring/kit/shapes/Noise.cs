namespace Thornwick.Authoring;

/// <summary>Randomness that depends only on its arguments, so that content is the same in every build.</summary>
public static class Noise
{
    /// <summary>From 0 to 1.</summary>
    public static float Value(int x, int y = 0, int z = 0, int seed = 0)
    {
        uint hash = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77 ^ (uint)z * 0xC2B2AE3D ^ (uint)(seed + 1) * 0x27D4EB2F;
        hash = (hash ^ hash >> 15) * 0x2C1B3C6D;
        hash = (hash ^ hash >> 13) * 0x297A2D39;
        return ((hash ^ hash >> 16) & 0xFFFFFF) / (float)0x1000000;
    }

    public static float Range(float min, float max, int index, int seed = 0) =>
        Maths.Lerp(min, max, Value(index, seed: seed));

    /// <summary>Each component from -1 to 1, the same for points within about a millimetre of each other.</summary>
    public static Vector3 Offset(Vector3 point, int seed = 0)
    {
        var cell = CellOf(point);
        return new Vector3(Part(0), Part(1), Part(2)) * 2 - Vector3.One;

        float Part(int axis) => Value((int)cell.X, (int)cell.Y, (int)cell.Z, seed * 3 + axis);
    }

    /// <summary>From 0 to 1, changing gently over about one unit.</summary>
    public static float Smooth(Vector2 point, int seed = 0)
    {
        int x = Maths.FloorToInt(point.X), y = Maths.FloorToInt(point.Y);
        return Maths.SmoothStep(Row(y), Row(y + 1), point.Y - y);

        float Row(int row) => Maths.SmoothStep(Value(x, row, 0, seed), Value(x + 1, row, 0, seed), point.X - x);
    }

    // The odd shift keeps round numbers off the borders between cells.
    internal static Vector3 CellOf(Vector3 point) => Vector3.Round(point * 1000 + new Vector3(0.137f));
}
