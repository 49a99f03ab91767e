using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The frames and small parts that the front end's screens share.</summary>
public sealed class MenuKit(ContentSet content) : IContentModule
{
    /// <summary>What the button bar takes from the bottom of a page.</summary>
    public const float BarHeight = 76;

    readonly Ui ui = content.Use<Ui>();

    /// <summary>A whole-screen page over the dimmed town. Its back button is handed out unbound.</summary>
    public Entity Page(Entity title, out Button back, Entity body, params IEnumerable<Entity> extras)
    {
        var bar = ui.Row(
            [ui.IconButton("Back", ui.icons.back).OnKey(Key.Escape).As(out back), title.Grow(), .. extras]);
        return ui.Layer(
            "Page", ui.Scrim(0.72f), ui.Column(bar.Gap(16).Height(48), body.Grow()).Gap(16).Pad(24, 20).Fill());
    }

    /// <summary>A page that leads back to a panel.</summary>
    public Entity Page(Entity title, MainMenuPanelType backTo, Entity body, params IEnumerable<Entity> extras) =>
        Page(title, out var back, body, extras).Set(_ => back.entity.Opening(backTo));

    /// <summary>A pop-up whose close button is handed out unbound.</summary>
    public Entity Popup(Entity title, out Button close, float width, params IEnumerable<Entity> items)
    {
        var cross = ui.IconButton("Close", ui.icons.close, emphasis: Emphasis.Quiet).OnKey(Key.Escape).As(out close);
        return ui.Popup(ui.Row(title.Grow(), cross), null, width, items);
    }

    /// <summary>A pop-up that is hidden at first, and again by its close button.</summary>
    public Entity Popup(Entity title, float width, params IEnumerable<Entity> items) =>
        Popup(title, out var close, width, items).Inactive().Set(popup => close.entity.Hiding(popup));

    /// <summary>The player's gold and diamonds, which lead to the market.</summary>
    public Entity Purse() => ui.Piece<PlayerDataUI>(purse => ui.Row(
        ui.Amount(ui.icons.gold).Named("Gold").Clickable().As(out purse.goldButton).As(out purse.goldText),
        ui.Amount(ui.icons.diamond).Named("Diamonds").Clickable().As(out purse.diamondButton)
            .As(out purse.diamondText)));

    /// <summary>What stands in the place of a list with nothing in it.</summary>
    public Entity Nothing(Sprite icon, string english, string spanish) => ui.Column(
            ui.Icon(icon, 48).Tint(Theme.mutedText.WithAlpha(0.6f)),
            ui.Label(english, spanish).Tint(Theme.mutedText).Centered())
        .Named("Nothing").Centered().Gap(12).Pad(24);

    /// <summary>A large card that is a button: an icon, a name and a line about it.</summary>
    public Entity Tile(Sprite icon, string english, string spanish, string blurb, string spanishBlurb) => ui.Row(
            ui.Icon(icon, 40).Tint(Palette.amber),
            ui.Column(ui.Heading(english, spanish).OneLine(), ui.Caption(blurb, spanishBlurb)).Gap(0).Grow())
        .Named(english).Gap(16).Pad(20, 14).Backed(ui.shapes.panel).Clickable();

    public Entity Section(string english, string spanish) =>
        ui.Strong(english, spanish).FontSize(15).Tint(Palette.amber);

    /// <summary>The edge that marks a card as chosen.</summary>
    public Entity Highlight() => ui.Picture(ui.shapes.outline).Named("Highlight").Tint(Palette.amber).Fill();
}
