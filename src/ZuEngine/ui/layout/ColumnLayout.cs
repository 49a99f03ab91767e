/*
 * Stacks items downward at their preferred heights, with spacing between them, and lets those with
 * growth share the height that is left. Measuring and arranging both take an item's height at the
 * width that WidthIn gives it, so content whose height depends on its width is treated alike in
 * both.
 */
namespace ZuEngine.UI;

/// <summary>Places its items from top to bottom.</summary>
public sealed class ColumnLayout : LineLayout
{
    private protected override float MeasureWidth(List<UIRect> items) => Widest(items);

    private protected override float MeasureHeight(List<UIRect> items, float width)
    {
        using var heights = PreferredHeights(items, width);
        return Length(items, heights);
    }

    private protected override void Arrange(List<UIRect> items, Vector2 corner, Vector2 room)
    {
        using var heights = PreferredHeights(items, room.X);
        // Share rewrites the heights of growing items, so it must run before they are read below.
        // A negative rest counts as 0, which keeps an overflowing column starting at the top.
        float y = corner.Y + MathF.Max(Share(items, heights, room.Y), 0) * alignment.Y;
        for (int i = 0; i < items.Count; i++)
        {
            float width = WidthIn(items[i], room.X);
            Layout.Place(items[i], new(corner.X + (room.X - width) * alignment.X, y), new(width, heights[i]));
            y += heights[i] + spacing;
        }
    }

    ScratchList<float> PreferredHeights(List<UIRect> items, float room)
    {
        var heights = ScratchList<float>.Rent();
        foreach (var item in items) heights.Add(Layout.HeightOf(item, WidthIn(item, room)));
        return heights;
    }

    float WidthIn(UIRect item, float room) =>
        item.fixedSize.X > 0 ? item.fixedSize.X
        : stretches || Layout.WidthOf(item) == 0 ? room
        : MathF.Min(Layout.WidthOf(item), room);
}
