/*
 * Builds the popup for picking a hero, with a row of portraits beside the statistics and a Confirm
 * button below; SelectCharacterUI holds the references to all of these.
 */
using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>The window in which a hero is picked for a stage or for upgrading.</summary>
public sealed class HeroChooser : IContentModule
{
    public HeroChooser(ContentSet content)
    {
        var ui = content.Use<Ui>();
        var portrait = ui.Piece<SelectCharacterComponent>(entry =>
            ui.Pile(ui.Icon(null, 176).ImageAs(out entry.characterImage))
            .Named("Hero").Backed(ui.shapes.card).Clickable().As(out entry.selectButton));
        // The popup is stored as uiContent and starts inactive. Enter and Escape both press
        // Confirm.
        popup = ui.Screen<SelectCharacterUI>("Hero Chooser", chooser => chooser.uiContent = ui.Popup(
            ui.Heading("Choose a Hero", "Elige un héroe"), null, 760,
            ui.Row(
                ui.Pile(ui.List(chooser, ui.Row().Gap(16).Centered(), portrait.Size(200))).Grow(),
                ui.Well(content.Use<ScreenKit>().Stats(out chooser.statsUI)).Width(272).As(out chooser.statsUIParent))
                .Gap(16),
            ui.Row(ui.Spacer(), ui.Button("Confirm", "Confirmar", emphasis: Emphasis.Primary)
                .OnKeys(Key.Enter, Key.Escape).As(out chooser.selectButton)))
            .Inactive());
    }

    public Entity popup { get; }
}
