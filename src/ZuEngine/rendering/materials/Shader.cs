namespace ZuEngine;

/// <summary>GLSL passes under a name. docs/rendering.md describes the directives that the source may hold.</summary>
public sealed class Shader : GraphicsAsset
{
    public const int OpaqueQueue = 2000, TransparentQueue = 3000;

    static readonly Dictionary<string, Shader> loaded = [];

    public string source = "";

    ShaderSource? parsed;

    static Shader() => Engine.stopped += loaded.Clear;

    public IReadOnlyList<ShaderPass> passes => layout.passes;

    /// <summary>The keywords that select a variant; any other is ignored.</summary>
    public IReadOnlyList<string> keywords => layout.keywords;

    /// <summary>Every declared property, with the value that it has until one is set.</summary>
    public PropertyBlock defaults => layout.defaults;

    public int queue => layout.queue;

    ShaderSource layout => parsed ??= new ShaderSource(source);

    /// <summary>One of the engine's own shaders, or one that has been loaded as an asset.</summary>
    public static Shader? Find(string name) => loaded.GetValueOrDefault(name).OrNull() ?? ShaderFiles.Stock(name);

    public static Shader Parse(string source)
    {
        var layout = new ShaderSource(source);
        return new() { source = source, parsed = layout, name = layout.name };
    }

    protected override void Loaded() => loaded[name] = this;
}
