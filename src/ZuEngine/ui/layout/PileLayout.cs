namespace ZuEngine.UI;

/// <summary>Lays its items over each other. Each fills the pile, on the axes where it has no fixed size.</summary>
public sealed class PileLayout : LayoutGroup
{
    private protected override float MeasureWidth(List<UIRect> items) => Widest(items);

    private protected override float MeasureHeight(List<UIRect> items, float width)
    {
        float height = 0;
        foreach (var item in items) height = MathF.Max(height, Layout.HeightOf(item, SizeIn(item, new(width)).X));
        return height;
    }

    private protected override void Arrange(List<UIRect> items, Vector2 corner, Vector2 room)
    {
        foreach (var item in items)
        {
            var size = SizeIn(item, room);
            Layout.Place(item, corner + (room - size) * alignment, size);
        }
    }

    static Vector2 SizeIn(UIRect item, Vector2 room) =>
        new(item.fixedSize.X > 0 ? item.fixedSize.X : room.X, item.fixedSize.Y > 0 ? item.fixedSize.Y : room.Y);
}
