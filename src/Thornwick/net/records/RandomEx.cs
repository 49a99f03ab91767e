namespace Thornwick.Utils;

/// <summary>The game's rolls that any thread may make. Each takes the generator's lock for as long as it lasts.</summary>
public static class RandomEx
{
    static readonly Random random;

    // Seeded once, from the host while the game runs so that a run can be repeated, and from 0 in tools.
    static RandomEx() => random = new Random(Engine.isRunning ? Engine.host.randomSeed : 0);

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
            for (int n = list.Count; n > 1;)
            {
                int k = generator.Next(n);
                n--;
                (list[n], list[k]) = (list[k], list[n]);
            }
        }
    }
}
