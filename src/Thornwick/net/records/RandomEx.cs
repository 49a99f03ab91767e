namespace Thornwick.Utils;

/// <summary>
/// The game's rolls that any thread may make. The process's host seeds it, so that a run can be repeated; until then it
/// follows seed 0.
/// </summary>
public static class RandomEx
{
    static Random random = new(0);

    /// <summary>Starts the rolls afresh from the seed.</summary>
    public static void Seed(int seed)
    {
        var seeded = new Random(seed);
        lock (seeded) Volatile.Write(ref random, seeded);
    }

    public static double NextDouble() => Roll(generator => generator.NextDouble());

    public static int Next(int maxValue) => Next(0, maxValue);

    /// <summary>The maximum is left out.</summary>
    public static int Next(int minValue, int maxValue) => Roll(generator => generator.Next(minValue, maxValue));

    public static void Shuffle<T>(IList<T> list) => Roll(generator =>
    {
        Shuffle(generator, list);
        return 0;
    });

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

    /// <summary>Makes several rolls in a row that no other thread comes between.</summary>
    public static T Roll<T>(Func<Random, T> roll)
    {
        var generator = Volatile.Read(ref random);
        lock (generator) return roll(generator);
    }
}
