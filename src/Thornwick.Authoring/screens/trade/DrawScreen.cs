/*
 * Builds the lucky draw's interface: a page with the list of pools and the row of draw buttons, a
 * popup of odds and a table of results. One GachaUI component is created up front, and the methods
 * fill in its members through out arguments while they build the widgets. The banners are not part
 * of the page; each becomes a proxy stored on its pool, and the page only has an empty box for the
 * main area. Odds and results lie over the page in the same layer and start inactive.
 */
using Thornwick.UI;
using ZuEngine.Audio;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The lucky draw: its pools and their banners, the odds, and the cards that a draw turns up.</summary>
public sealed class DrawScreen : IContentModule
{
    readonly ContentSet content;
    readonly Ui ui;
    readonly ScreenKit kit;
    readonly ItemWidgets widgets;

    public DrawScreen(ContentSet content)
    {
        this.content = content;
        (ui, kit, widgets) = (content.Use<Ui>(), content.Use<ScreenKit>(), content.Use<ItemWidgets>());
        // Rendered once and shared by both banners.
        var books = Snapshot.Of("Books", Library.Fan(), new Shot(840, 520) { yaw = 16, pitch = 18 });
        var pools = content.Use<PrizePools>();
        // Each pool needs its name and description keys by now, since Banner takes its texts'
        // terms from them.
        foreach (var pool in new[] { pools.library, pools.welcome })
            pool.mainScreenObject = content.Proxy("draws", Banner(pool, books));
        pools.library.drawMethods.multipleParams.label = content.Term("4 stars assured", "4 estrellas seguras");

        // Draw makes each of the six buttons inactive, so the row shows only those that are
        // switched on later. The button objects must already exist on the screen, as Draw writes
        // into them.
        var table = ui.Panel(
            ui.Box().Grow().As(out screen.mainScreenRectTransform),
            ui.Row(
                Draw(screen.adsButton, "Watch a Video", "Ver un vídeo", Emphasis.Normal),
                Draw(screen.onceButton, "Your Gift", "Tu regalo", Emphasis.Primary),
                Draw(screen.dailyFreeButton, "Free Today", "Gratis hoy", Emphasis.Primary),
                Draw(screen.dailyDiscountedButton, "Cheap Today", "Oferta de hoy", Emphasis.Primary),
                Draw(screen.singleButton, "One Book", "Un libro", Emphasis.Primary),
                Draw(screen.multipleButton, "Ten Books", "Diez libros", Emphasis.Primary)).Gap(16).Centered()
                .Height(76));
        var page = kit.Page(ui.Title("Lucky Draw", "Sorteo"), out screen.backButton,
            ui.Row(Pools().Width(300), table.Grow()).Gap(16).Stretch());
        ui.Layer("Lucky Draw", page, Odds().As(out screen.gachaAppearanceList), Results().As(out screen.gachaResult))
            .With(screen, new GachaUIPanel());
    }

    /// <summary>
    /// Created before the constructor's body runs, which the out arguments there and in Pools
    /// depend on.
    /// </summary>
    public GachaUI screen { get; } = new();

    /// <summary>
    /// For texts whose words belong to a pool: the label is made without words and then given the
    /// pool's term.
    /// </summary>
    static Entity Translated(Entity label, string term) => label.Set(e => e.Get<Text>().term = term);

    Entity Banner(PrizePool pool, Sprite books) => ui.Column(
        Translated(ui.Title(""), pool.itemNameKey).Tint(Palette.amber).Centered(),
        Translated(ui.Label(), pool.descriptionKey).Centered(),
        ui.Box(
            ui.Picture(ui.shapes.glow).Tint(Palette.amber.WithAlpha(0.3f)).Fill(),
            ui.Icon(books).Fill(16)).Grow()).Named($"{pool.name} Banner").Fill();

    /// <summary>
    /// Builds one way to draw and records its button, price text and badge text in the widget. The
    /// button's own caption is moved into a column above the price, and the price borrows the
    /// caption's colour so that both suit the emphasis.
    /// </summary>
    Entity Draw(GachaUI.GachaButton widget, string english, string spanish, Emphasis emphasis)
    {
        var button = ui.Button(english, spanish, emphasis: emphasis).As(out widget.button).As(out Text caption);
        var price = ui.Strong().Tint(caption.color).OneLine().Centered().As(out widget.priceText);
        return button.Holding(ui.Column(caption.entity.FontSize(20), price).Gap(0)).Size(232, 68).Inactive()
            .Over(ui.Badge("").As(out widget.labelText).Anchor(Place.Top, 0, -14));
    }

    Entity Pools() => ui.Piece<GachaPoolList>(list =>
    {
        // The pattern for one pool's entry, handed to the list below rather than placed in the
        // panel itself.
        var entry = ui.Piece<GachaPoolItemComponent>(pool => ui.Card(ui.Row(
            ui.Icon(ui.icons.book, 64).As(out pool.mainImage), ui.Strong().Grow().As(out pool.titleText)).Gap(12))
            .Named("Pool").Clickable().As(out pool.button));
        screen.gachaPoolList = list;
        return ui.Panel(
            ui.Scroll(ui.List(list, ui.Column().Pad(2), entry)).Grow().As(out list.scrollRect),
            ui.Row(ui.IconButton("More", ui.icons.down, emphasis: Emphasis.Quiet).As(out list.moreButton)).Centered(),
            ui.Button("Odds", "Probabilidades", icon: ui.icons.info).As(out screen.showProbabilityButton),
            ui.Button("Get Diamonds", "Más diamantes", icon: ui.icons.shop).As(out screen.buyDiamondButton),
            kit.Highlight().As(out list.selectionFrame)).Gap(8).Pad(16);
    });

    Entity Odds()
    {
        // Lists are nested here: each grade's card is itself a list of prizes, and the popup's
        // list repeats the card. The inner pattern is therefore built first.
        var grade = ui.Piece<GachaAppearanceComponent>(row => ui.Card(
            ui.Row(
                ui.Heading("").As(out row.starsText), ui.Icon(ui.icons.star), ui.Spacer(),
                ui.Heading("").Tint(Palette.amber).OneLine().As(out row.totalChanceText)),
            ui.Column(ui.List(row, ui.Grid(88, 104), widgets.Prize()))).Named("Grade"));
        return ui.Screen<GachaAppearanceList>("Odds", list => ui.Popup(ui.Heading("Odds", "Probabilidades"), null, 860,
            ui.Scroll(ui.List(list, ui.Column(), grade)).Height(460),
            ui.Row(ui.Spacer(), ui.Button("Close", "Cerrar").OnKey(Key.Escape).As(out list.backButton)))).Inactive();
    }

    Entity Results() => ui.Screen<GrachaResultUI>("Results", results =>
    {
        // Ten slots, as many as the largest ritual has books, in two rows of five. The array is
        // built once because the component and the grid must refer to the same slots.
        Entity[] hand = [.. Enumerable.Range(0, 10).Select(_ => Prize(170))];
        results.multipleSummonResults = [.. hand.Select(slot => slot.Get<GachaPrizeItemComponent>())];
        var back = ui.Button("Back", "Volver", results.Close, Emphasis.Primary).OnKey(Key.Escape).Width(200)
            .As(out results.backButton);
        // The single prize and the grid of ten occupy the same middle of the table, each under its
        // own parent so that they can be shown separately.
        return ui.Layer("Table",
            kit.Backdrop(),
            ui.Title("Your Prizes", "Tus premios").Tint(Palette.amber).Anchor(Place.Top, 0, 24),
            ui.Caption("What you own already turns into its worth.", "Lo que ya tienes se convierte en su valor.")
                .Anchor(Place.Top, 0, 68),
            ui.Pile(ui.Icon(ui.shapes.glow, 560).Tint(Palette.amber.WithAlpha(0.35f)),
                Prize(280).As(out results.singleSummonResult))
                .As(out results.singleSummonResultParent),
            ui.Grid(170, 238, 5, hand).Gap(20).Anchor(Place.Center, 0, -8).As(out results.multipleSummonResultsParent),
            ui.Row(back).Grouped(out results.backButtonCanvasGroup).Anchor(Place.Bottom, 0, 32));
    }).Inactive();

    /// <summary>
    /// A slot has two levels: the outer one keeps its size and shows an empty well, while the inner
    /// one holds the card and starts inactive. The sound emitter sits on the inner one and so stays
    /// inactive along with the card. The height is 1.4 times the width, so a width of 170 gives the
    /// 238 used by the grid of results.
    /// </summary>
    Entity Prize(float width) => ui.Piece<GachaPrizeItemComponent>(slot => ui.Pile(
        ui.Pile(widgets.Card(width).As(out slot.card)).Inactive().As(out slot.content)
            .With(new SoundEmitter { identifier = content.Use<Sounds>().cardReveal.identifier }))
        .Named("Prize").Backed(ui.shapes.well).Size(width, width * 1.4f));
}
