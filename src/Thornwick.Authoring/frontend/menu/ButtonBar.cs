/*
 * Builds the menu's row of buttons and, alongside it, the list that says which button belongs to
 * which panel. Each call of Entry makes one button and records it in the shared MainMenuButtons,
 * which is attached to the finished row. ButtonOf later searches that same list.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The row of buttons along the bottom of the main menu.</summary>
public sealed class ButtonBar : IContentModule
{
    readonly Ui ui;
    readonly MainMenuButtons bar = new();

    public ButtonBar(ContentSet content)
    {
        ui = content.Use<Ui>();
        // Eight entries of 112, seven gaps of 4 and padding of 6 at both ends make a bar 936 wide.
        view = ui.Row(
                Entry(MainMenuPanelType.Menu, ui.icons.home, "Town", "Pueblo"),
                Entry(MainMenuPanelType.MissionUI, ui.icons.scroll, "Missions", "Misiones"),
                Entry(MainMenuPanelType.Upgrade, ui.icons.hammer, "Upgrade", "Mejorar"),
                Entry(MainMenuPanelType.Shop, ui.icons.shop, "Market", "Mercado"),
                Entry(MainMenuPanelType.Gacha, ui.icons.cards, "Lucky Draw", "Sorteo"),
                Entry(MainMenuPanelType.Clan, ui.icons.flag, "Clan", "Clan"),
                Entry(MainMenuPanelType.Friend, ui.icons.party, "Friends", "Amigos"),
                Entry(MainMenuPanelType.Setting, ui.icons.settings, "Settings", "Ajustes"))
            .Named("Button Bar").Gap(4).Pad(6).Backed(ui.shapes.panel).CatchingPointer()
            .Anchor(Place.Bottom, 0, 12).With(bar);
    }

    public Entity view { get; }

    /// <summary>
    /// Single throws when no entry, or more than one, has the panel's type, so a panel may appear
    /// in the row just once.
    /// </summary>
    public Button ButtonOf(MainMenuPanelType panel) =>
        bar.buttonDefinitions.Single(each => each.panelType == panel).button;

    /// <summary>
    /// Besides returning the button, it registers it, so calling it has a lasting effect on the
    /// bar.
    /// </summary>
    Entity Entry(MainMenuPanelType panel, Sprite icon, string english, string spanish)
    {
        // The outline starts hidden and is recorded as the entry's selectedObject.
        var lit = ui.Picture(ui.shapes.outline).Tint(Palette.amber).Fill().Inactive();
        var entry = ui.Column(lit, ui.Icon(icon, 26), ui.Strong(english, spanish).FontSize(14).OneLine())
            .Named(english).Gap(2).Centered().Size(112, 60).Backed(ui.shapes.rounded, Theme.control.WithAlpha(0.2f))
            .Clickable().As(out Button button);
        // The backing has an alpha of 0.2, so a tint with an alpha of 4, taken as a factor, brings
        // it to 0.8.
        button.hoverTint = button.pressTint = new(1, 1, 1, 4);
        bar.buttonDefinitions.Add(new() { panelType = panel, button = button, selectedObject = lit });
        return entry;
    }
}
