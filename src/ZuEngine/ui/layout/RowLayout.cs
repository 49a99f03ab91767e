/*
 * Sets items side by side at widths that are settled before any height is asked for, since an
 * item's height may depend on its width. Fit settles them in place: growing items first take the
 * spare room, then items without a fixed width shrink if the row is still too long. Measuring and
 * arranging both go through it, so they agree for the same width.
 */
namespace ZuEngine.UI;

/// <summary>Places its items from left to right. When room is short, those without a fixed width give way.</summary>
public sealed class RowLayout : LineLayout
{
    private protected override float MeasureWidth(List<UIRect> items)
    {
        using var widths = PreferredWidths(items);
        return Length(items, widths);
    }

    private protected override float MeasureHeight(List<UIRect> items, float width)
    {
        using var widths = PreferredWidths(items);
        Fit(items, widths, width);
        float height = 0;
        for (int i = 0; i < items.Count; i++) height = MathF.Max(height, Layout.HeightOf(items[i], widths[i]));
        return height;
    }

    private protected override void Arrange(List<UIRect> items, Vector2 corner, Vector2 room)
    {
        using var widths = PreferredWidths(items);
        float x = corner.X + Fit(items, widths, room.X) * alignment.X;
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            float height = Layout.HeightOf(item, widths[i]);
            // An item without a fixed height takes the full height if it is stretched, has no
            // height of its own or would stick out.
            if (item.fixedSize.Y == 0 && (stretches || height == 0 || height > room.Y)) height = room.Y;
            Layout.Place(item, new(x, corner.Y + (room.Y - height) * alignment.Y), new(widths[i], height));
            x += widths[i] + spacing;
        }
    }

    static ScratchList<float> PreferredWidths(List<UIRect> items)
    {
        var widths = ScratchList<float>.Rent();
        foreach (var item in items) widths.Add(Layout.WidthOf(item));
        return widths;
    }

    /// <summary>
    /// Changes the widths in place and returns the room left over for alignment. With 30 too little
    /// and 120 of yielding width, each yielding item is scaled by 1 - 30 / 120 = 0.75.
    /// </summary>
    float Fit(List<UIRect> items, List<float> widths, float room)
    {
        float left = Share(items, widths, room), yielding = 0;
        // An overrun of less than half a unit is let through rather than shrinking items for it.
        if (left > -0.5f) return left;
        for (int i = 0; i < items.Count; i++) yielding += items[i].fixedSize.X == 0 ? widths[i] : 0;
        // Shrinking could not make up the shortage, so the widths stay and the row overflows.
        if (yielding <= -left) return 0;
        for (int i = 0; i < items.Count; i++) widths[i] *= items[i].fixedSize.X == 0 ? 1 + left / yielding : 1;
        return 0;
    }
}
