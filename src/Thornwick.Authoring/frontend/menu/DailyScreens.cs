/*
 * Builds two pop-ups for the main menu: a seven-day reward calendar, and a frame for the crier's
 * message. The calendar is made once in the constructor and shared through a property, while Crier
 * makes its frame when called. The message itself is not put into that frame here. It is stored in
 * the UI settings as the daily pop-up's content, and the frame offers an empty box for it.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>
/// The calendar of daily rewards, and the crier's word that follows it. Both come up by themselves, so for a moment
/// they let through a click that was aimed at the menu.
/// </summary>
public sealed class DailyScreens : IContentModule
{
    /// <summary>
    /// Sets how many day cells the calendar row gets.
    /// </summary>
    const int Days = 7;
    /// <summary>
    /// Used for the day cells and for the frame that marks one of them. Sharing the numbers keeps
    /// the frame fitting whichever cell it is laid over.
    /// </summary>
    const float DayWidth = 120, DayHeight = 160;

    readonly Ui ui;
    readonly MenuKit kit;
    readonly ItemWidgets widgets;

    public DailyScreens(ContentSet content)
    {
        (ui, kit, widgets) = (content.Use<Ui>(), content.Use<MenuKit>(), content.Use<ItemWidgets>());
        // Seven days of 120 take 840 of the width of 936, which leaves 96 for the gaps and the
        // padding. More days or wider cells need a wider pop-up.
        calendar = ui.Screen<DailyRewardUI>("Daily Rewards", daily => ui.Popup(
            ui.Row(
                ui.Heading("Daily Rewards", "Recompensas diarias").Grow(),
                ui.Heading("").Tint(Palette.amber).As(out daily.daysText)), null, 936,
            ui.Label("The town thanks its Watch with a gift for each day of service.",
                "El pueblo agradece cada día de servicio a su Guardia con un regalo.").Tint(Theme.mutedText),
            ui.Row(Enumerable.Range(0, Days).Select(_ => Day())).Over(
                ui.Box(kit.Highlight()).Size(DayWidth, DayHeight).Inactive().As(out daily.selectedFrame)),
            ui.Row(ui.Button("Ok", "Aceptar", emphasis: Emphasis.Primary).Width(160).OnKeys(Key.Enter, Key.Escape)
                .As(out daily.okButton))
                .Centered()).With(new PointerGrace()));

        // Its height of 160 fits within the box of 170 that Crier provides, so the two should
        // change together.
        var word = ui.Row(
                ui.Icon(content.Use<StoryCast>().child, 160),
                ui.Label(
                    "Hear ye! New errands are on the mission board, and today's first lucky draw is on the house.",
                    "¡Oíd, oíd! Hay encargos nuevos en el tablón de misiones, y el primer sorteo de hoy es gratis.")
                    .FontSize(21).Grow())
            .Named("Word Of The Day").Gap(24).Size(560, 160).Anchor(Place.Center);
        content.Singleton<UISettingDocument>().dailyPopupContent = content.Proxy("daily", word);
    }

    /// <summary>
    /// The home screen's shortcut and the main menu's panel list both go through this one entity.
    /// </summary>
    public Entity calendar { get; }

    /// <summary>
    /// This overload of Popup leaves its close button unbound, so the button is passed to
    /// DailyPopupUI as backButton.
    /// </summary>
    public Entity Crier() => ui.Screen<DailyPopupUI>("Town Crier", crier => kit.Popup(
        ui.Heading("The Town Crier", "El pregonero"), out crier.backButton, 620,
        ui.Box().Height(170).As(out crier.content)).With(new PointerGrace()));

    /// <summary>
    /// The day's number and the word for tomorrow share one strip 28 high, so switching between
    /// them does not move the reward. The claimed mark comes last and fills the card, so its
    /// half-clear sheet lies over the reward.
    /// </summary>
    Entity Day() => ui.Piece<DailyRewardItemComponent>(day => ui.Card(
            ui.Pile(
                ui.Strong().FontSize(16).Centered().As(out day.daysText),
                day.nextMark = ui.Strong("Tomorrow", "Mañana").FontSize(16).Tint(Palette.amber).Centered()).Height(28),
            widgets.Reward(day, 96),
            day.claimedMark = ui.Pile(ui.Icon(ui.icons.check, 56).Tint(Theme.good))
                .Backed(ui.shapes.rounded, Theme.deep.WithAlpha(0.5f)).Fill())
        .Named("Day").Size(DayWidth, DayHeight));
}
