namespace ZuEngine;

/// <summary>A shader property, known by the hash of its name. Made from a name or from such a hash.</summary>
public readonly record struct Uniform(int id)
{
    public static readonly Uniform color = "_Color", mainTexture = "_MainTex";

    /// <summary>The same in every process, and 0 only for an empty name.</summary>
    public static int Id(string name) => NameHash.Of(name);

    public static implicit operator Uniform(string name) => new(Id(name));

    public static implicit operator Uniform(int id) => new(id);
}
