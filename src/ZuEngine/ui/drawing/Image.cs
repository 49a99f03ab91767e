/*
 * Works out which part of a rectangle to cover and which part of the sprite's texture goes there,
 * then hands quads to the painter. Paint takes one of three routes: a clockwise sweep, nine slices
 * for a sprite with a border, or one plain quad. The last two both end in PaintFilled, which cuts
 * each piece to the area that Filled leaves for the current fill. Colour and material are read
 * through shownColor and shownMaterial, so overriding those is enough to change the look.
 */
namespace ZuEngine.UI;

/// <summary>Shows a sprite, sliced if it has a border.</summary>
public class Image : Graphic
{
    public Sprite? sprite;

    /// <summary>Shows a plain rectangle while there is no sprite, rather than nothing.</summary>
    public bool isSolid;

    public bool keepsAspect;
    public FillDirection fillDirection;
    public Material? material;

    /// <summary>The part that is shown, from 0 to 1.</summary>
    [field: Stored]
    public float fill { get; set => field = Maths.Clamp01(value); } = 1;

    public virtual Material? shownMaterial => material;

    public virtual Color shownColor => color;

    protected internal override void Paint(CanvasPainter painter)
    {
        if (!(fill > 0) || (sprite == null && !isSolid)) return;
        var area = this.rect.area;
        var (texture, uv) = sprite == null ? (Texture.white, new Rect(0, 0, 1, 1)) : (sprite.texture, sprite.uvRect);
        if (keepsAspect && sprite != null)
        {
            // The smaller ratio fits the whole sprite inside: one of 200 by 100 in an area of 100
            // by 100 becomes 100 by 50, centred.
            var size = sprite.size * MathF.Min(area.width / sprite.size.X, area.height / sprite.size.Y);
            area = new(area.center - size / 2, size);
        }

        painter.material = shownMaterial;
        // A partial sweep ignores the border. At a fill of 1 a clockwise image takes the routes
        // below, where Filled returns the whole area.
        if (fillDirection == FillDirection.Clockwise && fill < 1) painter.Sector(area, uv, fill, texture, shownColor);
        else if (sprite != null && sprite.border != default) PaintSlices(painter, area, sprite);
        else PaintFilled(painter, area, uv, Filled(area), texture);
    }

    Rect Filled(Rect area) => fillDirection switch
    {
        FillDirection.Leftward => area with { x = area.x + area.width * (1 - fill), width = area.width * fill },
        FillDirection.Upward => area with { height = area.height * fill },
        FillDirection.Downward => area with { y = area.y + area.height * (1 - fill), height = area.height * fill },
        _ => area with { width = area.width * fill },
    };

    void PaintSlices(CanvasPainter painter, Rect area, Sprite sliced)
    {
        Vector2 low = new(sliced.border.X, sliced.border.Y), high = new(sliced.border.Z, sliced.border.W);

        // Both axes shrink alike where the borders do not fit, which keeps corners round.
        var room = area.size / Vector2.Max(low + high, Vector2.One);
        // Borders of 10 and 10 in a width of 12, at density 1 and with height to spare, give 0.6:
        // each is drawn 6 wide and the middle column gets no width.
        float unit = MathF.Min(1 / sliced.density, MathF.Min(room.X, room.Y));
        var (uv, texel) = (sliced.uvRect, Vector2.One / sliced.texture.size);
        ReadOnlySpan<Vector2> at = [area.min, area.min + low * unit, area.max - high * unit, area.max];
        ReadOnlySpan<Vector2> from = [uv.min, uv.min + low * texel, uv.max - high * texel, uv.max];
        for (int i = 0; i < 9; i++) PaintFilled(painter, Cell(at, i), Cell(from, i), Filled(area), sliced.texture);
    }

    static Rect Cell(ReadOnlySpan<Vector2> lines, int index)
    {
        var (row, column) = Math.DivRem(index, 3);
        var min = new Vector2(lines[column].X, lines[row].Y);
        return new(min, new Vector2(lines[column + 1].X, lines[row + 1].Y) - min);
    }

    void PaintFilled(CanvasPainter painter, Rect area, Rect uv, Rect filled, Texture texture)
    {
        var shown = area.Intersect(filled);
        // Empty cells leave here, before their zero size would be divided by.
        if (shown.width <= 0 || shown.height <= 0) return;
        var uvPerUnit = uv.size / area.size;
        painter.Quad(
            shown, new(uv.min + (shown.min - area.min) * uvPerUnit, shown.size * uvPerUnit), texture, shownColor);
    }
}
