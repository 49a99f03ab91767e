/*
 * Sizes and fills a grid whose cells ignore what the items would prefer. The column count is
 * either set or worked out from the width, and rows follow from it, so height can only be measured
 * for a given width.
 */
namespace ZuEngine.UI;

/// <summary>Places its items in equal cells, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 cellSize = new(96);
    public Vector2 spacing;

    /// <summary>0 for as many as fit.</summary>
    public int columns;

    /// <summary>
    /// With no set count the grid asks for the width of a single row of all its items.
    /// </summary>
    private protected override float MeasureWidth(List<UIRect> items) => Span(columns > 0 ? columns : items.Count, 0).X;

    private protected override float MeasureHeight(List<UIRect> items, float width) =>
        Span(0, Rows(items, ColumnsIn(width))).Y;

    private protected override void Arrange(List<UIRect> items, Vector2 corner, Vector2 room)
    {
        int across = ColumnsIn(room.X);
        corner += Vector2.Max(room - Span(across, Rows(items, across)), default) * alignment;
        for (int i = 0; i < items.Count; i++)
            Layout.Place(items[i], corner + new Vector2(i % across, i / across) * (cellSize + spacing), cellSize);
    }

    /// <summary>
    /// Rounds up: 7 items in 3 columns give 9 / 3 = 3 rows.
    /// </summary>
    static int Rows(List<UIRect> items, int across) => (items.Count + across - 1) / across;

    /// <summary>
    /// Adding one spacing makes up for the last column, which has none after it. Three cells of 96
    /// with spacing 10 need 308, and 318.01 / 106 is just over 3; the 0.01 keeps a rounding error
    /// from losing that column.
    /// </summary>
    int ColumnsIn(float width) =>
        columns > 0 ? columns : Math.Max((int)((width + spacing.X + 0.01f) / (cellSize.X + spacing.X)), 1);

    Vector2 Span(int across, int down) =>
        Vector2.Max(new Vector2(across, down) * (cellSize + spacing) - spacing, default);
}
