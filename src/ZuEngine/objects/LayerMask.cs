/*
 * Packs layers into an int that converts implicitly both ways, so masks combine through the
 * integer bit operators.
 */
namespace ZuEngine;

/// <summary>A set of the 32 entity layers, one bit each.</summary>
public record struct LayerMask(int bits)
{
    public int bits = bits;

    public static LayerMask all => new(-1);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        int bits = 0;
        // Layers 0 and 3 give 1 | 8 = 9; duplicates change nothing, and no layers give 0, which
        // contains none.
        foreach (int layer in layers) bits |= 1 << layer;
        return bits;
    }

    public static implicit operator LayerMask(int bits) => new(bits);

    public static implicit operator int(LayerMask mask) => mask.bits;

    public readonly bool Contains(int layer) => (bits & (1 << layer)) != 0;
}
