namespace ZuUtility;

/// <summary>The index of a navigation area, as an authored field.</summary>
public record struct NavMeshArea
{
    [Stored] int _index;

    public int index
    {
        readonly get => _index;
        set => _index = value;
    }

    public static implicit operator NavMeshArea(int index) => new() { index = index };

    public static implicit operator int(NavMeshArea area) => area.index;
}

/// <summary>One bit for each navigation area, as an authored field; -1 is all of them.</summary>
public record struct NavMeshAreaMask
{
    [Stored] int _value;

    public int value
    {
        readonly get => _value;
        set => _value = value;
    }

    public static implicit operator NavMeshAreaMask(int value) => new() { value = value };

    public static implicit operator int(NavMeshAreaMask mask) => mask.value;
}
