/*
 * Pairs a shader with values and keywords of its own. The Set methods write to the material's own
 * block and return the material, so calls can be chained. Numbers and colours are looked up in
 * that block first and then in the shader's defaults, while textures come from the block alone.
 * The shader must be set before queue, Copy, Has or a fallback to the defaults is used.
 */
namespace ZuEngine;

/// <summary>A shader with values for its properties and a choice of its keywords.</summary>
public sealed class Material : Asset
{
    public Shader shader = null!;
    public PropertyBlock properties = new();
    public List<string> keywords = [];

    /// <summary>Added to the shader's queue: higher is drawn later.</summary>
    public int queueOffset;

    public Material()
    {
    }

    public Material(Shader shader) => (this.shader, name) = (shader, shader.name);

    public Material(string shaderName)
        : this(Shader.Find(shaderName) ?? throw new ArgumentException($"There is no shader \"{shaderName}\""))
    {
    }

    public int queue => shader.queue + queueOffset;

    public Color color
    {
        get => GetColor(Uniform.color);
        set => Set(Uniform.color, value);
    }

    public Texture? texture
    {
        get => GetTexture(Uniform.mainTexture);
        set => Set(Uniform.mainTexture, value);
    }

    public Material Copy()
    {
        // The copy shares the shader but gets its own keyword list and property entries, so
        // changing those leaves this material as it was.
        var copy = new Material(shader) { name = name, keywords = [.. keywords], queueOffset = queueOffset };
        copy.properties.CopyFrom(properties);
        return copy;
    }

    /// <summary>Whether the shader declares the property.</summary>
    public bool Has(Uniform property) => shader.defaults.Has(property);

    public Material Set(Uniform property, float value) => Set(property, new Vector4(value, 0, 0, 0));

    public Material Set(Uniform property, Color value) => Set(property, value.ToVector4());

    public Material Set(Uniform property, Vector4 value)
    {
        properties.Set(property, value);
        return this;
    }

    public Material Set(Uniform property, Texture? value)
    {
        properties.Set(property, value);
        return this;
    }

    public float GetFloat(Uniform property) => GetVector(property).X;

    /// <summary>
    /// A stored zero counts as set and hides the default. A property that neither block holds gives
    /// (0, 0, 0, 0).
    /// </summary>
    public Vector4 GetVector(Uniform property) =>
        properties.Vector(property) ?? shader.defaults.Vector(property) ?? default;

    public Color GetColor(Uniform property)
    {
        var value = GetVector(property);
        return new(value.X, value.Y, value.Z, value.W);
    }

    public Texture? GetTexture(Uniform property) => properties.Texture(property);

    public bool HasKeyword(string keyword) => keywords.Contains(keyword);

    public Material SetKeyword(string keyword, bool isOn)
    {
        // Adding only when absent keeps a single entry, so one Remove is enough to switch the
        // keyword off.
        if (!isOn) keywords.Remove(keyword);
        else if (!HasKeyword(keyword)) keywords.Add(keyword);
        return this;
    }
}
