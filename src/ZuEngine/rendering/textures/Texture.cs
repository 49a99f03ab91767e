using System.Runtime.InteropServices;

namespace ZuEngine;

/// <summary>A picture. Texture coordinates run from (0, 0) at its bottom left to (1, 1) at its top right.</summary>
public partial class Texture : GraphicsAsset
{
    public int width, height;

    /// <summary>Red, green, blue and straight alpha, in rows from the TOP as in an image file.</summary>
    [NotStored] public byte[] pixels = [];

    public bool repeats, hasMipmaps;

    /// <summary>Whether neighbouring pixels are blended when the picture is stretched.</summary>
    public bool isSmooth = true;

    public Texture()
    {
    }

    /// <summary>A fully transparent picture.</summary>
    public Texture(int width, int height) : this(width, height, new byte[width * height * 4])
    {
    }

    public Texture(int width, int height, byte[] pixels) =>
        (this.width, this.height, this.pixels) = (width, height, pixels);

    public static Texture white { get; } = new(1, 1, [255, 255, 255, 255]) { name = "White" };

    public Vector2 size => new(width, height);

    /// <summary>The pixel in a column from the left and a row from the top.</summary>
    public ref PackedColor this[int x, int y] =>
        ref MemoryMarshal.Cast<byte, PackedColor>(pixels.AsSpan())[y * width + x];

    /// <summary>Asks for the colour at the texture coordinates of each pixel's centre.</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt)
    {
        var texture = new Texture(width, height);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++) texture[x, y] = colorAt(new((x + 0.5f) / width, 1 - (y + 0.5f) / height));
        }

        return texture;
    }
}
