namespace Thornwick;

/// <summary>An interval of whole numbers in design data. Only saving puts its ends in order.</summary>
public struct RangeInt(int min, int max) : IBeforeSave
{
    public int min = min, max = max;

    /// <summary>An empty interval gives <see cref="min"/>.</summary>
    public readonly int GetRandom(bool excludeMax) =>
        excludeMax ? Rng.Range(min, max)
        : max < int.MaxValue ? Rng.Range(min, max + 1)
        : (int)Rng.Range((long)min, max + 1L);

    public readonly bool Contains(int value, bool excludeMax) =>
        value >= min && (excludeMax ? value < max : value <= max);

    public void OnBeforeSerialize() => max = Math.Max(min, max);

    public readonly void OnAfterDeserialize()
    {
    }

    void IBeforeSave.BeforeSave() => OnBeforeSerialize();
}
