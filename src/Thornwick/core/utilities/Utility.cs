namespace Utilities;

/// <summary>Draws without repetition.</summary>
public static class Utility
{
    /// <summary>
    /// Distinct numbers of [min, max), none in the place that it has when they are sorted. A length below 1 asks for
    /// all.
    /// </summary>
    public static int[] ShuffleNumbers(int min, int max, int length = 0)
    {
        int[] numbers = [.. Enumerable.Range(min, max - min)];
        for (int i = numbers.Length - 1; i > 0; i--)
        {
            int earlier = Rng.Range(0, i);
            (numbers[i], numbers[earlier]) = (numbers[earlier], numbers[i]);
        }
        return length < 1 ? numbers : numbers[..length];
    }
}
