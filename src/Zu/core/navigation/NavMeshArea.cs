namespace ZuUtility;

/// <summary>The index of a navigation area, as an authored field.</summary>
public struct NavMeshArea
{
    [field: Stored]
    public int index { get; set; }

    public static implicit operator NavMeshArea(int index) => new() { index = index };

    public static implicit operator int(NavMeshArea area) => area.index;
}

/// <summary>One bit for each navigation area, as an authored field; -1 is all of them.</summary>
public struct NavMeshAreaMask
{
    [field: Stored]
    public int value { get; set; }

    public static implicit operator NavMeshAreaMask(int value) => new() { value = value };

    public static implicit operator int(NavMeshAreaMask mask) => mask.value;
}
