/*
 * Builds three pop-ups, for a single entry, a received reward and a stage's challenge rewards,
 * along with the star that marks a challenge. Each method lays out its tree and, on the way, hands
 * the parts to the fields of the screen's component, which later fills in the texts and cells. The
 * content starts inactive, so a pop-up stays hidden until it is opened.
 */
using Thornwick.UI;

namespace Thornwick.Authoring;

// Each of these is a scene's one and only, and goes on a canvas above the screens that open it.
public sealed partial class ItemWidgets
{
    /// <summary>Tells about the entry that was pressed. It goes last, since the other pop-ups open it too.</summary>
    public Entity ItemPopup() => ui.Screen<ItemDisplayer>("Item Pop-up", popup => ui.Layer("Content",
        ui.Scrim(),
        ui.Panel(
            ui.Row(
                Cell(104).As(out popup.item),
                ui.Column(
                    ui.Heading("").Named("Name").As(out popup.itemNameText),
                    ui.Caption().Named("Kind").As(out popup.itemTypeText)).Gap(2).Grow()).Gap(20),
            ui.Well(ui.Label().Named("Description").FontSize(16).As(out popup.descText)),
            ui.Field("Sells for", "Se vende por", ui.Strong().OneLine().As(out popup.sellPriceText)),
            ui.Row(ui.Button("Close", "Cerrar").OnKey(Key.Escape).As(out popup.backButton)).Centered())
        .Width(500).PoppingIn()).As(out popup.content).Inactive());

    /// <summary>
    /// The glow, 240 across, is larger than its box of 176 and spills 32 past each side without
    /// widening the layout. The button fades in after a delay of 1.3, leaving the reward alone in
    /// view first.
    /// </summary>
    public Entity RewardPopup() => ui.Screen<RewardPopup>("Reward Pop-up", popup => ui.Layer("Content",
        ui.Scrim(),
        ui.Panel(
            ui.Title("You Receive", "Recibes").Tint(Palette.amber),
            ui.Box(
                ui.Icon(ui.shapes.glow, 240).Tint(Palette.amber.WithAlpha(0.4f)),
                Cell(128).As(out popup.inventoryDataComponent)).Size(176),
            ui.Button("Continue", "Continuar", emphasis: Emphasis.Primary).OnKeys(Key.Enter, Key.Escape).Width(200)
                .FadingIn(delay: 1.3f)
                .As(out popup.closeButton))
        .Centered().Width(400).PoppingIn()).As(out popup.content).Inactive());

    /// <summary>
    /// Two lists are nested here: the popup's list takes the challenge row as its template, and
    /// each row has a list of its own with a cell as template.
    /// </summary>
    public Entity ChallengeRewardsPopup() => ui.Screen<GameStageChallengeRewardsPopup>("Challenge Rewards", popup =>
        ui.Popup(ui.Heading("").As(out popup.stageNameText), null, 680,
                ui.Column(ui.List(popup, ui.Column(), ChallengeRewardRow())),
                ui.Row(ui.Button("Ok", "Aceptar", emphasis: Emphasis.Primary).OnKey(Key.Escape).Width(160)
                    .As(out popup.confirmButton)).Centered())
            .As(out popup.uiContent).Inactive());

    /// <summary>A dull star, and over it the lit one that says that a challenge is complete.</summary>
    public Entity ChallengeStar(out Entity mark, float size = 32) =>
        ui.Icon(ui.icons.plainStar, size).Tint(Theme.deep.WithAlpha(0.7f))
            .Holding(ui.Icon(ui.icons.star).Named("Lit").Fill().As(out mark));

    /// <summary>
    /// The cover lies over the finished row and lines up with it: 16 from the left matches the
    /// padding, and the trophy's 32 matches the star's default size, so the trophy lands on the
    /// star and both texts start at 16 + 32 + 16 = 64. Change these numbers together.
    /// </summary>
    Entity ChallengeRewardRow() => ui.Piece<GameStageChallengeRewardComponent>(row => ui.Row(
            ChallengeStar(out row.completeChallengeMark),
            ui.Label().As(out row.challengeNameText).Grow(),
            ui.Pile(ui.List(row, ui.Row(), Cell(64))))
        .Named("Challenge").Gap(16).Pad(16, 8).Backed(ui.shapes.card)
        .Over(ui.Row(
                ui.Icon(ui.icons.trophy, 32).Tint(Palette.amber),
                ui.Strong("All challenges complete", "Todos los desafíos").Tint(Palette.amber).OneLine())
            .Gap(16).Anchor(Place.Left, 16).As(out row.extraRewardCover)));
}
