namespace Utilities;

/// <summary>Draws without repetition.</summary>
public static class Utility
{
    /// <summary>
    /// Distinct numbers of [min, max), none in the place that it has when they are sorted. A length below 1 asks for
    /// all.
    /// </summary>
    public static int[] ShuffleNumbers(int min, int max, int length)
    {
        int[] numbers = [.. Enumerable.Range(min, max - min)];

        // A generator of its own, so that a shuffle takes one draw from the shared one however long it is.
        var random = new Random(Rng.Range(int.MinValue, int.MaxValue));
        for (int i = numbers.Length - 1; i > 0; i--)
        {
            int earlier = random.Next(0, i);
            (numbers[i], numbers[earlier]) = (numbers[earlier], numbers[i]);
        }
        return length < 1 ? numbers : numbers[..length];
    }
}
