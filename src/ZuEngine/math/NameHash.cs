namespace ZuEngine;

/// <summary>The 32-bit hash of state paths and parameter names. It travels on the wire, so it must never change.</summary>
public static class NameHash
{
    /// <summary>FNV-1a over the UTF-16 units. Only the empty text gives 0.</summary>
    public static int Of(ReadOnlySpan<char> name)
    {
        if (name.IsEmpty) return 0;

        uint hash = 2166136261;
        foreach (char unit in name) hash = (hash ^ unit) * 16777619;
        return hash == 0 ? 1 : (int)hash;
    }
}
