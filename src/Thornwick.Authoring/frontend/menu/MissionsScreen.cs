/*
 * Builds the mission board pop-up in the constructor and keeps it in screen. The lambdas run while
 * the tree is made and store its controls in MissionUI and the row components, so the layout and
 * the references are set up together. Mission gives the list its row template, and each row in
 * turn holds two small lists, conditions and rewards, whose containers and templates Unpooled
 * connects. Completion makes the separate pop-up for a claimed mission.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The missions pop-up.</summary>
public sealed class MissionsScreen : IContentModule
{
    readonly Ui ui;
    readonly MenuKit kit;
    readonly ItemWidgets widgets;

    public MissionsScreen(ContentSet content)
    {
        (ui, kit, widgets) = (content.Use<Ui>(), content.Use<MenuKit>(), content.Use<ItemWidgets>());
        // The three fields must be set before this statement, since Mission and Completion read
        // them as soon as they are called here. The completion pop-up is held beside the board,
        // not inside its list, and starts inactive.
        screen = ui.Screen<MissionUI>("Mission Board", missions => kit.Popup(
                ui.Row(ui.Heading("Missions", "Misiones").Grow(), kit.Purse()), out missions.backButton, 920,
                ui.Tabs(
                    ui.Tab("Daily", "Diarias").As(out missions.dailyToggle),
                    ui.Tab("General", "Generales").As(out missions.generalToggle),
                    ui.Tab("Event", "Evento").As(out missions.eventToggle)),
                ui.Scroll(ui.List(missions, ui.Column(), Mission())).Height(432))
            .Holding(missions.missionCompletePopup = Completion(missions).Inactive())).With(new MissionUIPanel());
    }

    /// <summary>
    /// Made once, so reading it again gives the same entity and not a second board.
    /// </summary>
    public Entity screen { get; }

    Entity Completion(MissionUI missions) => ui.Popup(
        ui.Heading("Mission Complete", "Misión cumplida").Tint(Palette.amber).Centered(), null, 400,
        ui.Row(ui.Piece<RewardItemComponent>(slot => widgets.Reward(missions.claimedRewardComponent = slot, 112)))
            .Centered(),
        ui.Row(ui.Button("Ok", "Aceptar", emphasis: Emphasis.Primary).OnKeys(Key.Enter, Key.Escape)
            .As(out missions.completeOkButton)).Centered());

    /// <summary>
    /// The row sets a least height of 96 and no fixed one, which leaves room for a mission with
    /// several conditions.
    /// </summary>
    Entity Mission() => ui.Piece<MissionUIComponent>(mission => ui.Row(
            ui.Column(
                ui.Row(
                    ui.Strong().Tint(Palette.amber).Grow().As(out mission.titleText),
                    ui.Caption().As(out mission.timeRemainingText)),
                ui.Piece<MissionUIConditionList>(
                    list => Unpooled(mission.conditionList = list, ui.Column(), Condition())))
                .Gap(4).Grow(),
            ui.Piece<MissionUIRewardList>(
                list => Unpooled(mission.rewardList = list, ui.Row().Align(Place.Right).Width(140),
                ui.Piece<RewardItemComponent>(slot => widgets.Reward(slot, 64)))),
            ui.Button("Claim", "Cobrar", emphasis: Emphasis.Primary).As(out mission.claimButton),
            ui.Button("Go", "Ir", icon: ui.icons.map).As(out mission.gotoChallengeButton))
        .Named("Mission").Gap(16).Pad(16, 12).AtLeast(0, 96).Backed(ui.shapes.card));

    // The rows themselves are pooled, and their few parts with them.
    static Entity Unpooled<TElement, TPart>(ListView<TElement, TPart> list, Entity container, Entity part)
        where TPart : Component
    {
        (list.content, list.elementItemTemplate) = (container.rect, part.Get<TPart>());
        // The template lives in the container that it serves, and is inactive so that it does not
        // show as one more, empty element. Get above needs the part to carry a TPart itself.
        return container.Holding(part.Inactive());
    }

    /// <summary>
    /// The component is handed the image that fills the bar, not the slider, so progress has to be
    /// shown through barImage.
    /// </summary>
    Entity Condition() => ui.Piece<MissionUIConditionComponent>(condition => ui.Column(
        ui.Row(ui.Label().FontSize(16).Grow().As(out condition.descText),
            ui.Strong().FontSize(16).As(out condition.barValueText)),
        ui.Bar(Theme.good, 8).As(out Slider bar).Set(_ => condition.barImage = bar.fill!)).Gap(4));
}
