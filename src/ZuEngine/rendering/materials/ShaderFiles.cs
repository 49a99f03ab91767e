namespace ZuEngine;

/// <summary>
/// The GLSL that is embedded in the engine: ".shader" files, and the ".glsl" files that they include.
/// </summary>
static class ShaderFiles
{
    static readonly Dictionary<string, Shader> stock = typeof(Shader).Assembly.GetManifestResourceNames()
        .Where(file => file.EndsWith(".shader", StringComparison.Ordinal))
        .Select(file => Shader.Parse(Read(file)))
        .ToDictionary(shader => shader.name);

    /// <summary>Unloading a bundle may destroy a shader, so a destroyed one is made afresh.</summary>
    public static Shader? Stock(string name) =>
        stock.TryGetValue(name, out var shader) && shader.isDestroyed
            ? stock[name] = Shader.Parse(shader.source)
            : shader;

    public static string Read(string file)
    {
        using var reader = new StreamReader(typeof(Shader).Assembly.GetManifestResourceStream(file)
            ?? throw new FileNotFoundException($"There is no shader file \"{file}\""));
        return reader.ReadToEnd();
    }
}
