namespace ZuEngine.UI;

/// <summary>Shows any rectangle of a texture, such as what a camera has drawn.</summary>
public sealed class RawImage : Graphic
{
    public Texture? texture;
    public Rect uvRect = new(0, 0, 1, 1);

    protected internal override void Paint(CanvasPainter painter)
    {
        if (texture != null) painter.Quad(this.rect.area, uvRect, texture, color);
    }
}
