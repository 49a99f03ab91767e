/*
 * Lays out sample widgets with invented texts and fixed values, so that their look can be compared
 * side by side. Panel is the entry point and takes its two columns from Goods and Controls;
 * nothing here responds to a click with an action of its own.
 */
namespace Thornwick.Authoring;

/// <summary>One of each widget of the kit on one panel, to judge the look by.</summary>
public static class UiSampler
{
    /// <summary>
    /// The label tries colour tags and icon words such as (gold) within running text; both
    /// languages need them. The buttons show the plain, locked, danger and primary looks.
    /// </summary>
    public static Entity Panel(Ui ui) => ui.Panel(
            ui.Row(
                ui.Heading("Market Square", "Plaza del Mercado").Grow(),
                ui.Amount(ui.icons.gold, "1250"),
                ui.IconButton("Options", ui.icons.settings).Over(ui.Dot())),
            ui.Tabs(ui.Tab("Supplies", "Víveres"), ui.Tab("Tools", "Útiles"), ui.Tab("Rumours", "Rumores")),
            ui.Row(Goods(ui).Grow(), Controls(ui).Grow()).Gap(16).Stretch(),
            ui.Label(
                "The lamps burn <color=FFB347>until dawn</color> for (gold) 40, or for (diamond) 2 with (fire) oil.",
                "Los faroles arden <color=FFB347>hasta el alba</color> por (gold) 40, o (diamond) 2 con (fire)."),
            ui.Row(
                ui.Button("Leave", "Salir", emphasis: Emphasis.Danger),
                ui.Spacer(),
                ui.Button("Sold Out", "Agotado").Locked(),
                ui.Button("Haggle", "Regatear"),
                ui.Button("Buy", "Comprar", emphasis: Emphasis.Primary, icon: ui.icons.bag)))
        .Named("Sampler").Width(640);

    static Entity Goods(Ui ui)
    {
        Sprite[] pictures = [ui.icons.lantern, ui.icons.water, ui.icons.fire, ui.icons.sword, ui.icons.lightning];
        // The index varies each card: the frames run 0, 1, 2, 0, 1, the stars fall from 5 to 1 and
        // the badges rise from 2 to 6. A sixth picture would ask for 0 stars.
        return ui.Scroll(ui.Column(pictures.Select((picture, i) => ui.Card(ui.Row(
            ui.ItemFrame(picture, i % 3, 48),
            ui.Column(ui.Strong($"No. {i + 1}"), ui.Stars(5 - i, size: 16)).Gap(2).Grow(),
            ui.Badge($"{i + 2}")).Gap(12)).Pad(8).Clickable())));
    }

    /// <summary>
    /// The starting values lie between empty and full, so both parts of the slider and the bar can
    /// be seen.
    /// </summary>
    static Entity Controls(Ui ui) => ui.Column(
        ui.Input("Your name", "Tu nombre", maxLength: 16),
        ui.Toggle("Light the lamps", "Encender los faroles", isOn: true),
        ui.Slider(value: 0.6f),
        ui.Bar(Palette.mana, value: 0.7f),
        ui.Row(ui.KeyCap("Space"), ui.Caption("Jump", "Saltar").Grow(), ui.Spinner(32)));
}
