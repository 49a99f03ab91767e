/*
 * Gives rows, columns, grids and piles their common frame: it gathers the items, takes the padding
 * off the room and leaves the rest to the subclass. Layout calls the Preferred methods to measure
 * and Arrange to place, and both go through Items, so they agree on which children count.
 * Subclasses never see the padding except as the corner they start from.
 */
namespace ZuEngine.UI;

/// <summary>Places the children that are active and not floating.</summary>
public abstract class LayoutGroup : Behaviour, IMeasured
{
    public Insets padding;

    /// <summary>Where content that leaves room goes: (0, 0) is top left and (1, 1) bottom right.</summary>
    public Vector2 alignment;

    public float PreferredWidth()
    {
        using var items = Items();
        return MeasureWidth(items) + padding.size.X;
    }

    public float PreferredHeight(float width)
    {
        using var items = Items();
        // The padding comes off the width before measuring, so that wrapped content is measured at
        // the width it will really have.
        return MeasureHeight(items, width - padding.size.X) + padding.size.Y;
    }

    internal void Arrange()
    {
        using var items = Items();
        Arrange(items, new(padding.left, padding.top), this.rect.size - padding.size);
    }

    private protected abstract float MeasureWidth(List<UIRect> items);

    private protected abstract float MeasureHeight(List<UIRect> items, float width);

    private protected abstract void Arrange(List<UIRect> items, Vector2 corner, Vector2 room);

    private protected static float Widest(List<UIRect> items)
    {
        float widest = 0;
        foreach (var item in items) widest = MathF.Max(widest, Layout.WidthOf(item));
        return widest;
    }

    /// <summary>
    /// The list is rented, so each caller holds it in a using and must not keep it.
    /// </summary>
    ScratchList<UIRect> Items()
    {
        var items = ScratchList<UIRect>.Rent();
        foreach (var child in transform)
        {
            if (child is UIRect { isFloating: false, entity.isActive: true } item) items.Add(item);
        }

        return items;
    }
}
