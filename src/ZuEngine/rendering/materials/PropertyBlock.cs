/*
 * Keeps numbers and textures in two separate lists of ids with values. Set replaces the entry that
 * has the same id or appends one, so a list filled through Set holds an id only once. The index
 * helpers return -1 for a missing id, which the lookups turn into null and Set into an append. The
 * lists are independent: setting a texture leaves a number under the same id in place.
 */
namespace ZuEngine;

/// <summary>
/// Values for shader properties. A renderer's block beats its material's, which beats the global one.
/// </summary>
public sealed class PropertyBlock
{
    // A block holds a handful of entries, so scanning beats hashing.
    public List<Number> numbers = [];
    public List<Picture> textures = [];

    public bool isEmpty => numbers.Count == 0 && textures.Count == 0;

    public void Set(Uniform property, float value) => Set(property, new Vector4(value, 0, 0, 0));

    public void Set(Uniform property, Color value) => Set(property, value.ToVector4());

    public void Set(Uniform property, Vector4 value)
    {
        int index = IndexOfNumber(property);
        if (index < 0) numbers.Add(new(property.id, value));
        else numbers[index] = new(property.id, value);
    }

    public void Set(Uniform property, Texture? texture)
    {
        int index = IndexOfTexture(property);
        if (index < 0) textures.Add(new(property.id, texture));
        else textures[index] = new(property.id, texture);
    }

    /// <summary>
    /// A texture entry counts even when its value is null, which is how a shader's declared
    /// samplers are found.
    /// </summary>
    public bool Has(Uniform property) => IndexOfNumber(property) >= 0 || IndexOfTexture(property) >= 0;

    public Vector4? Vector(Uniform property) => IndexOfNumber(property) is >= 0 and var i ? numbers[i].value : null;

    public Texture? Texture(Uniform property) => IndexOfTexture(property) is >= 0 and var i ? textures[i].value : null;

    public void Clear()
    {
        numbers.Clear();
        textures.Clear();
    }

    public void CopyFrom(PropertyBlock other)
    {
        // Copying a block onto itself must stop here, since Clear would empty the source before it
        // is read.
        if (other == this) return;

        Clear();
        numbers.AddRange(other.numbers);
        textures.AddRange(other.textures);
    }

    int IndexOfNumber(Uniform property)
    {
        // The scan runs down from the end, so a miss, or an empty list, leaves the index at -1.
        int index = numbers.Count - 1;
        while (index >= 0 && numbers[index].id != property.id) index--;
        return index;
    }

    int IndexOfTexture(Uniform property)
    {
        int index = textures.Count - 1;
        while (index >= 0 && textures[index].id != property.id) index--;
        return index;
    }

    /// <summary>A float (in X), a vector or a colour.</summary>
    public struct Number(int id, Vector4 value)
    {
        public int id = id;
        public Vector4 value = value;
    }

    public struct Picture(int id, Texture? value)
    {
        public int id = id;
        public Texture? value = value;
    }
}
