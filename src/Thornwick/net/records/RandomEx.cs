namespace Thornwick.Utils;

/// <summary>The generator of loot rolls, for any thread. It does not need the engine, so servers use it too.</summary>
public static class RandomEx
{
    static readonly Random random = new(Guid.NewGuid().GetHashCode());

    public static double NextDouble()
    {
        lock (random) return random.NextDouble();
    }

    public static int Next(int maxValue) => Next(0, maxValue);

    /// <summary>The maximum is left out.</summary>
    public static int Next(int minValue, int maxValue)
    {
        lock (random) return random.Next(minValue, maxValue);
    }

    public static void Shuffle<T>(IList<T> list) => Shuffle(random, list);

    public static void Shuffle<T>(Random generator, IList<T> list)
    {
        lock (generator)
        {
            for (int last = list.Count - 1; last > 0; last--)
            {
                int other = generator.Next(last + 1);
                (list[last], list[other]) = (list[other], list[last]);
            }
        }
    }
}
