using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

public sealed partial class Hud
{
    /// <summary>
    /// A card in the fight shows its key, its icon, its name and what a cast costs, and no more: the brief of what it
    /// does is read in the deck, and every pixel more that the tray takes stands over the street beside the hero.
    /// </summary>
    const float CardWidth = 80, CardHeight = 84, CardGap = 8;

    /// <summary>
    /// Inside the lane of the pinned markers, with room for the key caps that hang below the controls and stand wider
    /// than the round ones.
    /// </summary>
    const float Baseline = Indicators.Lane + 16, Side = Indicators.Lane + 12;

    /// <summary>Where the widgets along the screen's top stand, under the lane of the markers pinned there.</summary>
    const float Top = Indicators.TopLane + 4;

    /// <summary>How big the round movement buttons are.</summary>
    const float ControlSize = 52;

    /// <summary>How far up from the screen's foot the movement buttons reach, for what stands above them.</summary>
    public const float ControlsTop = Baseline + ControlSize;

    Entity OnScreenControls()
    {
        var movement = ui.Row(
            ui.Control("Sprint", ui.icons.sprint, ControlSize),
            ui.Control("Jump", ui.icons.jump, ControlSize),
            ui.Control("Dash", ui.icons.dash, ControlSize),
            ui.Control("TargetLock", ui.icons.target, ControlSize)).Gap(16);
        // The cards stand over the weapon by the right edge, clear of the hero and what bites it: the camera over the
        // hero's shoulder shows a Thornling at its right side, or behind it to that side, low in the view just right
        // of the middle, where a row of cards beside the weapon hid it. Small and low, right over the weapon, they
        // leave the ground line right of the hero, and the flags and foes standing on it, in view.
        return ui.Layer("Controls",
                movement.Anchor(Place.BottomLeft, Side, Baseline),
                ui.Column(Cards(), Weapon()).Gap(18).Align(Place.BottomRight).Anchor(Place.BottomRight, Side, Baseline))
            .Grouped(out var group).With(new ControlRig { group = group }, new InputRigActivator());
    }

    /// <summary>
    /// The clip's counter stands beside the buttons rather than over them, which leaves the cut-in room above, and
    /// keeps its width as the count changes, so that the cards beside it stay put.
    /// </summary>
    Entity Weapon() => ui.Row(
            ui.Piece<AmmoUI>(ammo => ui.Row(
                    ui.Heading("").OneLine().As(out ammo.roundsText),
                    ui.Caption("/").OneLine(),
                    ui.Caption().OneLine().As(out ammo.capacityText))
                .Named("Ammunition").Gap(4).Centered().Pad(14, 0).Height(40).AtLeast(104, 40)
                .Backed(ui.shapes.pill, plate)
                .Set(_ => (ammo.normalColor, ammo.lowColor) = (Theme.text, Theme.bad))),
            ui.Control("Reload", ui.icons.refresh, 48), ui.Control("Fire", ui.icons.bullets, 68))
        .Named("Weapon").Gap(12).Align(Place.BottomLeft);

    Entity Cards() => ui.Piece<CardSelectionUI>(selection =>
    {
        EquippedCard[] cards = [EquippedCard.CardA, EquippedCard.CardB, EquippedCard.CardC];
        var highlights = cards.Select(_ => ui.Picture(ui.shapes.outline).Tint(Palette.amber).Fill(-3)).ToArray();
        var overlay = ui.Row(highlights.Select(highlight => ui.Box(highlight).Size(CardWidth, CardHeight)))
            .Named("Selection").Gap(CardGap).Fill().As(out selection.content).Grouped(out selection.canvasGroup);
        selection.cardSelectionDisplays =
            [.. cards.Zip(highlights, (card, highlight) =>
                new CardSelectionUI.CardSelectionDisplay { card = card, highlight = highlight })];
        return ui.Row(cards.Select(SkillCard)).Named("Cards").Gap(CardGap).Over(overlay);
    });

    Entity SkillCard(EquippedCard slot) => ui.Piece<PlayerCardUI>(card =>
    {
        var button = new ControlButton { control = slot.ToString() };
        (card.card, card.buttons) = (slot, [button]);
        var face = ui.Layer("Face",
                ui.Picture(ui.shapes.face).Fill().As(out card.backgroundImage),
                ui.Picture(ui.shapes.fade).Tint(Theme.deep.WithAlpha(0.85f)).Fill(2),
                ui.Icon(null, 34).Anchor(Place.Top, 0, 5).As(out card.cardImage),
                ui.Strong().FontSize(12).Centered().OneLine().Size(CardWidth - 6, 16).Anchor(Place.Top, 0, 40)
                    .As(out card.cardNameText),
                ui.Caption().FontSize(11).Centered().OneLine().Size(CardWidth - 6, 14).Anchor(Place.Top, 0, 56)
                    .As(out card.cardDescriptionText))
            .With(new CanvasGroup(),
                new ButtonAnimator { buttons = [button], pressedColor = Palette.amber, disableAlpha = 0.6f });
        var cooldown = ui.Picture(ui.shapes.rounded).Tint(Theme.deep.WithAlpha(0.7f)).Fill().As(out card.cooldownImage);
        card.cooldownImage.fillDirection = FillDirection.Upward;
        return ui.Box(
                ui.Icon(ui.icons.cards, 32).Tint(Theme.mutedText.WithAlpha(0.2f)),
                ui.Layer("Content", face, cooldown,
                        ui.Title("").Centered().Outlined().Size(CardWidth, 40).Anchor(Place.Top, 0, 2)
                            .As(out card.cooldownText),
                        ui.KeyCap(Controls.KeyCaption(button.control)).Anchor(Place.Bottom, 0, -16))
                    .As(out card.content).Inactive())
            .Named(button.control).Size(CardWidth, CardHeight).Backed(ui.shapes.rounded, plate).CatchingPointer()
            .With(button);
    });

    Entity Targeting() => ui.Screen<TargetingUI>("Targeting", targeting =>
    {
        var further = ui.Layer("Further Targets").As(out targeting.multTargetIndicatorParent);
        targeting.multiTargetIndicatorTemplate = TargetMarker(Palette.mana, 40);
        targeting.spawnPool = ui.Pool(further, targeting.multiTargetIndicatorTemplate);
        return ui.Layer("Markers", TargetZone().As(out targeting.targetingZoneIndicatorUI), further,
            TargetMarker(Theme.text, 48).As(out targeting.targetIndicator));
    });

    Entity TargetMarker(Color color, float size) => ui.Piece<TargetIndicatorUI>(marker => ui.Box(
            ui.Icon(freeSight, size).Tint(color).As(out marker.nonLockStateObject),
            ui.Icon(lockedSight, size * 1.25f).Tint(Palette.amber).PoppingIn().As(out marker.lockStateObject)
                .Inactive())
        .Named("Target").Anchor(Place.Center).Grouped(out marker.canvasGroup, alpha: 0));

    Entity TargetZone() => ui.Piece<TargetingZoneIndicatorUI>(zone =>
    {
        var corners = Sketch.Draw("Zone", new(48), border: 22, draw: sketch =>
            sketch.Stroke("M2 18V2h16M30 2h16v16M46 30v16H30M18 46H2V30", Color.white, 1.5f));
        return ui.Picture(corners).Named("Zone").Tint(Theme.text.WithAlpha(0.16f))
            .Grouped(out zone.canvasGroup, alpha: 0);
    });

    Sprite freeSight => field ??= Sight("Free Sight", "M6 18V6h12M30 6h12v12M42 30v12H30M18 42H6V30");

    Sprite lockedSight =>
        field ??= Sight("Locked Sight", Sketch.Circle(24, 24, 14) + "M24 3v12M24 33v12M3 24h12M33 24h12");

    static Sprite Sight(string name, string lines) => Sketch.Draw(name, new(48), sketch => sketch
        .Stroke(lines, Theme.deep.WithAlpha(0.6f), 4.5f).Stroke(lines, Color.white, 2.2f)
        .Fill(Sketch.Circle(24, 24, 1.8f), Color.white));
}
