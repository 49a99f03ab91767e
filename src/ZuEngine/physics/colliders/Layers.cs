namespace ZuEngine;

/// <summary>The names of the 32 entity layers, and which of them collide. At first every pair does.</summary>
public static class Layers
{
    public const int Count = 32;

    static readonly string?[] names = new string?[Count];
    static readonly int[] passedThrough = new int[Count];

    static Layers() => Engine.stopped += () =>
    {
        Array.Clear(names);
        Array.Clear(passedThrough);
    };

    public static void SetName(int layer, string name) => names[layer] = name;

    /// <summary>The layer of that name, or -1.</summary>
    public static int Named(string name) => Array.IndexOf(names, name);

    /// <summary>Governs characters, bodies and triggers. Queries go by their own masks.</summary>
    public static bool Collide(int first, int second) => (passedThrough[first] & (1 << second)) == 0;

    public static void SetColliding(int first, int second, bool collide)
    {
        Set(first, second);
        Set(second, first);

        void Set(int row, int column) =>
            passedThrough[row] = collide ? passedThrough[row] & ~(1 << column) : passedThrough[row] | (1 << column);
    }
}
