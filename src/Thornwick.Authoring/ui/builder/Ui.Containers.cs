using ZuEngine.UI;

namespace Thornwick.Authoring;

public sealed partial class Ui
{
    /// <summary>A root of a scene. Children that have not been anchored are centred.</summary>
    public Entity Canvas(string name, int order, params IEnumerable<Entity> children)
    {
        var canvas = new Canvas { order = order };
        return Node(name).With(canvas).Size(canvas.designSize.X, canvas.designSize.Y).Over(children);
    }

    /// <summary>Covers its parent and shows nothing itself.</summary>
    public Entity Layer(string name, params IEnumerable<Entity> children) => Node(name).Fill().Over(children);

    /// <summary>A layer that carries a component, which is handed to the layout so that it can be wired up.</summary>
    public Entity Screen<T>(string name, Func<T, Entity> layout) where T : Component, new() =>
        Layer(name).With(new T(), out var screen).Over(layout(screen));

    /// <summary>Puts a component on the root of the layout that it is handed to: for list items and the like.</summary>
    public Entity Piece<T>(Func<T, Entity> layout) where T : Component, new()
    {
        var component = new T();
        return layout(component).With(component);
    }

    /// <summary>Items are centred vertically, and packed to the left.</summary>
    public Entity Row(params IEnumerable<Entity> items) =>
        Node("Row").With(new RowLayout { spacing = Theme.Gap, alignment = new(0, 0.5f) }).Holding(items);

    /// <summary>Items fill the width, and are packed to the top.</summary>
    public Entity Column(params IEnumerable<Entity> items) => Node("Column")
        .With(new ColumnLayout { spacing = Theme.Gap, stretches = true, alignment = new(0.5f, 0) })
        .Holding(items);

    /// <summary>Items lie over each other, each filling the pile or centred in it.</summary>
    public Entity Pile(params IEnumerable<Entity> items) =>
        Node("Pile").With(new PileLayout { alignment = new(0.5f) }).Holding(items);

    /// <summary>With 0 columns it has as many as fit.</summary>
    public Entity Grid(float cellWidth, float cellHeight, int columns = 0, params IEnumerable<Entity> items) =>
        Node("Grid")
            .With(new GridLayout { cellSize = new(cellWidth, cellHeight), spacing = new(Theme.Gap), columns = columns })
            .Holding(items);

    /// <summary>Takes up what its row or column leaves.</summary>
    public Entity Spacer() => Node("Spacer").Grow();

    public Entity Divider() => Solid(Theme.mutedText.WithAlpha(0.22f)).Named("Divider").Height(1.5f);

    /// <summary>A column on the kit's dark panel.</summary>
    public Entity Panel(params IEnumerable<Entity> items) =>
        Column(items).Named("Panel").Backed(shapes.panel).Pad(24).Gap(16).CatchingPointer();

    /// <summary>A column raised from its panel.</summary>
    public Entity Card(params IEnumerable<Entity> items) => Column(items).Named("Card").Backed(shapes.card).Pad(12);

    /// <summary>A column sunk into its panel.</summary>
    public Entity Well(params IEnumerable<Entity> items) => Column(items).Named("Well").Backed(shapes.well).Pad(12);

    /// <summary>Darkens and blocks all that lies behind it, and frees the mouse.</summary>
    public Entity Scrim(float opacity = 0.66f) =>
        Solid(Theme.deep.WithAlpha(opacity)).Named("Scrim").With(new FreesMouse()).CatchingPointer().Fill();

    /// <summary>A titled panel over a scrim. Its button "Close", which Escape presses too, calls the method.</summary>
    public Entity Popup(Entity title, Action? close, float width, params IEnumerable<Entity> items)
    {
        var header = Row(title.Grow());
        if (close != null) header.Holding(IconButton("Close", icons.close, close, Emphasis.Quiet).OnKey(Key.Escape));
        return Layer("Popup", Scrim(), Panel([header, Divider(), .. items]).Width(width).PoppingIn());
    }

    /// <summary>
    /// A whole-screen menu: a bar with a button "Back", the title and any extras, and the body filling the rest.
    /// </summary>
    public Entity Page(Entity title, Action? back, Entity body, params IEnumerable<Entity> extras)
    {
        var bar = Row().Named("Bar").Gap(16).Height(48);
        if (back != null) bar.Holding(IconButton("Back", icons.back, back).OnKey(Key.Escape));
        return Layer("Page", Column(bar.Holding([title.Grow(), .. extras]), body.Grow()).Gap(16).Pad(24, 20).Fill())
            .With(new FreesMouse());
    }

    /// <summary>Scrolls a column or a grid. It has no height of its own: give it one, or let it grow.</summary>
    public Entity Scroll(Entity items)
    {
        var view = ScrollFrame(items, new(0, 1, 1, 0), out var scroll);
        scroll.viewport.entity.Fill(new Insets(0, 0, 14, 0));
        var handle = Picture(shapes.pill).Named("Handle").Tint(Theme.control).Fill();
        var bar = new Scrollbar { view = scroll, handle = handle.rect, face = handle.Get<Image>() };
        return view.Holding(Node("Scrollbar").With(new HitArea(), bar).Holding(handle).Along(Place.Right, 8));
    }

    /// <summary>Scrolls a row sideways, by wheel and by drag.</summary>
    public Entity ScrollSideways(Entity items)
    {
        var view = ScrollFrame(items, new(0, 0, 0, 1), out var scroll);
        (scroll.horizontal, scroll.vertical) = (true, false);
        return view;
    }

    Entity ScrollFrame(Entity items, Rect anchors, out ScrollView scroll)
    {
        (items.rect.anchors, items.rect.pivot) = (anchors, new(0, 1));
        var window = Node("Window").With(new Mask()).Fill().Holding(items.With(new SizeFitter()));
        scroll = new() { viewport = window.rect, content = items.rect };
        return Node("Scroll").With(new HitArea(), scroll).Holding(window);
    }
}
