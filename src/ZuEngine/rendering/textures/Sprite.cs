namespace ZuEngine;

/// <summary>A rectangle of a texture.</summary>
public sealed class Sprite : Asset
{
    public Texture texture = null!;

    /// <summary>In pixels, from the texture's bottom left.</summary>
    public Rect rect;

    /// <summary>The margins that slicing does not stretch, in pixels: left, bottom, right, top.</summary>
    public Vector4 border;

    /// <summary>How many pixels cover one canvas unit; 2 for art drawn at double size.</summary>
    public float density = 1;

    /// <summary>In canvas units.</summary>
    public Vector2 size => rect.size / density;

    public Rect uvRect => new(rect.min / texture.size, rect.size / texture.size);

    public static Sprite Of(Texture texture) =>
        new() { name = texture.name, texture = texture, rect = new(Vector2.Zero, texture.size) };
}
