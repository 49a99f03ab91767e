/*
 * Stores a texture's pixels as a PNG and reads them back. Both ways go through Layout, which has
 * to match the pixels array: four bytes a pixel, red first, with straight alpha.
 */
using SkiaSharp;

namespace ZuEngine;

public partial class Texture : IBinaryAsset
{
    public string bodyExtension => "png";

    /// <summary>Empty for a texture whose pixels exist only on the graphics device.</summary>
    public byte[] WriteBody()
    {
        if (pixels.Length == 0) return [];

        using var image = SKImage.FromPixelCopy(Layout(width, height), pixels);
        using var map = image.PeekPixels();
        using var file = map.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3));
        return file!.ToArray();
    }

    public void ReadBody(byte[] body)
    {
        // An empty body, as WriteBody gives for a texture without pixels, leaves the present size
        // and pixels alone.
        if (body.Length == 0) return;

        // The size is read first because Layout needs it. A failed decode throws before any field
        // changes.
        var found = SKBitmap.DecodeBounds(body);
        using var bitmap = (found.IsEmpty ? null : SKBitmap.Decode(body, Layout(found.Width, found.Height)))
            ?? throw new InvalidDataException($"The texture \"{name}\" is not a picture");
        (width, height, pixels) = (bitmap.Width, bitmap.Height, bitmap.Bytes);
        Apply();
    }

    static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
