/*
 * Builds the page on which a hero is trained: statistics on the left, the upgrade tree in the
 * middle and the chosen step's price on the right. The constructor assembles the panels and
 * records their widgets on one UpgradeCharacterUI component. The tree comes from a public static
 * method that takes all it needs as arguments, so other screens can build one too. It prepares
 * patterns for nodes and links, a pool that supplies them and a frame for the selection, and
 * leaves the drawing of actual nodes to its manager component.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>A hero's statistics, upgrade tree and the price of the chosen node, side by side.</summary>
public sealed class HeroUpgradeScreen : IContentModule
{
    const float NodeSize = 60;

    readonly Ui ui;

    public HeroUpgradeScreen(ContentSet content)
    {
        ui = content.Use<Ui>();
        var kit = content.Use<ScreenKit>();
        var hero = ui.Panel(
            ui.Row(
                ui.Pile(ui.Icon(null, 80).As(out screen.charImage)).Backed(ui.shapes.well).Size(88),
                ui.Column(ui.Strong().FontSize(20).As(out screen.nameText),
                    ui.Strong().Tint(Palette.amber).As(out screen.levelText))
                    .Gap(4).Grow()).Gap(12),
            ui.Divider(),
            kit.Stats(out var stats),
            ui.Spacer(),
            ui.Button("Change Hero", "Cambiar de héroe", icon: ui.icons.person)
                .As(out screen.characterSelectionButton)).Pad(20).Gap(12);
        var price = kit.Detail(
            ui.Heading("Next Step", "Siguiente paso"),
            ui.Divider(),
            ui.Label("Each step is kept for good, and raises the hero's level.",
                "Cada paso es para siempre y sube el nivel del héroe.")
                .Tint(Theme.mutedText),
            ui.Spacer(),
            ui.Well(
                ui.Column(kit.Goods(screen)).As(out screen.materialRow),
                ui.Field("Price", "Precio", ui.Heading("").OneLine().As(out screen.costText))
                    .As(out screen.costParent)),
            ui.Button("Train", "Entrenar", emphasis: Emphasis.Primary, icon: ui.icons.upgrade)
                .As(out screen.levelupButton));
        // Hint and price are piled in the same place. Only the price is recorded as upgradeParent,
        // so hiding it leaves the hint to be read.
        var side = ui.Pile(
            kit.Hint(ui.icons.upgrade, "Choose an open step of the tree to see its price.",
                "Elige un paso abierto del árbol para ver su precio."),
            price.As(out screen.upgradeParent));
        screen.statsUI = stats;
        // The tree starts 600 wide and then stretches into what the two side panels of 288 leave.
        ui.Layer("Hero Upgrades", kit.Page(ui.Title("Train Heroes", "Entrenar héroes"), out screen.backButton,
            ui.Row(hero.Width(288),
                ui.Panel(Tree(ui, 600, stretches: true).Grow().As(out screen.manager)).Pad(12).Grow(), side.Width(288))
                .Gap(16).Stretch())).With(screen, new CharacterUpgradePanel());
    }

    public UpgradeCharacterUI screen { get; } = new();

    /// <summary>
    /// A tree is first drawn before its screen has ever been laid out, so it starts at the given width. One that
    /// stretches then takes the width that its container gives it, and is laid out again for it.
    /// </summary>
    public static Entity Tree(Ui ui, float width, bool stretches = false)
    {
        // Returns the scroll view with the manager component on it, which is how the constructor
        // can pick up the manager from the result.
        return ui.Piece<CharacterUpgradeGraphManager>(tree =>
        {
            var canvas = ui.Box().Named("Tree");
            var scroll = ui.Scroll(canvas);
            // The with expression replaces only X and keeps the height that the scroll view
            // already had.
            if (stretches) scroll.rect.extraSize = scroll.rect.extraSize with { X = width };
            else scroll.Width(width);
            // A fitter would go on sizing the canvas to its children, whereas here the manager
            // receives the canvas as its content along with the paddings to use. It is destroyed
            // at once, so that it is gone before the first layout.
            canvas.Get<SizeFitter>().DestroyNow();
            (tree.view, tree.content) = (scroll.Get<ScrollView>().viewport, canvas.rect);
            (tree.nodeTemplate, tree.linkTemplate) = (Node(ui), Link(ui));
            (tree.edgePadding, tree.contentBottomPadding) = (64, 16);
            // Comes after the templates are assigned, because the pool is given both of them.
            tree.spawnPool = ui.Pool(canvas, tree.nodeTemplate, tree.linkTemplate);
            // Negative fills reach beyond the frame: around a node of 60 the ring is 76 across and
            // the glow 124.
            return scroll.Holding(ui.Layer("Highlight",
                ui.Picture(ui.shapes.glow).Tint(Palette.amber.WithAlpha(0.5f)).Fill(-32),
                ui.Picture(ui.shapes.ring).Tint(Theme.text).Fill(-8)).Inactive().As(out tree.selectionFrame));
        });
    }

    static Entity Node(Ui ui) => ui.Piece<CharacterUpgradeNodeUI>(node =>
    {
        (node.notUpgradedColor, node.lockedColor) = (new(0.92f, 0.92f, 1), new(0.45f, 0.47f, 0.6f));
        // The rim, 3 wide at radius 29.5, reaches out to 31, which leaves one unit of the 64
        // square clear on each side.
        var medal = Sketch.Draw("Medal", new(64), sketch => sketch
            .Fill(Sketch.Circle(32, 32, 30), Theme.control, Palette.night)
            .Stroke(Sketch.Circle(32, 32, 29.5f), Theme.text, 3, Theme.mutedText));
        var caption = ui.Row(
            ui.Label().FontSize(14).OneLine().As(out node.nodeText),
            ui.Strong().FontSize(14).Tint(Palette.amber).OneLine().As(out node.nodeDescriptionText))
            .Gap(4).Pad(10, 0).Height(24).Backed(ui.shapes.pill, Theme.deep);
        // The size covers the medal alone. The lock juts out of its corner and the caption hangs
        // below it, so neighbouring nodes need room beyond NodeSize.
        var widget = ui.Box(
            ui.Picture(medal).Named("Medal").Fill().Clickable().As(out node.nodeButton),
            ui.Icon(null, 52).As(out node.nodeImage),
            ui.Pile(ui.Icon(ui.icons.locked, 14).Tint(Theme.mutedText)).Backed(ui.shapes.disc, Theme.deep).Size(24)
                .Anchor(Place.TopRight, -6, -4).As(out node.lockObject),
            caption.Anchor(Place.Bottom, 0, -32)).Named("Node").Size(NodeSize);

        // The link would show through a faded medal.
        node.nodeButton.lockedAlpha = 1;
        return widget;
    });

    /// <summary>
    /// A link picks its look by the state of the two nodes it joins, so it carries three sprites,
    /// thinner the less is owned: 6, 4 and 3.
    /// </summary>
    static Entity Link(Ui ui) => ui.Piece<CharacterUpgradeNodeLinkUI>(link =>
    {
        link.upgradedToUpgradedSprite = Line("Owned Link", Palette.amber, 6);
        link.upgradedToNotUpgradedSprite = Line("Open Link", Theme.mutedText, 4);
        link.notUpgradedToNotUpgradedSprite = Line("Locked Link", Palette.slate, 3);
        // Has no sprite of its own yet; the size matches the 8 by 8 sprites drawn below.
        return ui.Picture(null).Named("Link").Size(8).As(out link.linkImage);

        // The stroke runs from x -4 to 12 through a square 8 wide, so its ends fall outside the
        // picture and a stretched link is solid from edge to edge. At y 4 it is centred, and even
        // the width of 6 stays within 1 to 7.
        static Sprite Line(string name, Color color, float width) =>
            Sketch.Draw(name, new(8), sketch => sketch.Stroke("M-4 4h16", color, width));
    });
}
