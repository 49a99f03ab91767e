/*
 * Describes the range and cell count of one blend space axis, and puts both in order before
 * saving.
 */
namespace ZuAnimation;

/// <summary>One axis of a blend space.</summary>
public sealed class BlendParameter : IBeforeSave
{
    const int MostDivisions = 50;

    public string parameterUID = "";
    public int numGridDivisions = 1;
    public float min, max;

    public float GetRange() => max - min;

    public float GetGrideSize() => GetRange() / numGridDivisions;

    public void BeforeSave()
    {
        // At least one division keeps GetGrideSize from dividing by zero.
        numGridDivisions = Maths.Clamp(numGridDivisions, 1, MostDivisions);
        max = MathF.Max(max, min);
    }
}
