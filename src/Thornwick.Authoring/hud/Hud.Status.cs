using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

public sealed partial class Hud
{
    const int PartySlots = 3;

    static readonly Color healthColor = Color.Hex(0x3E9E57);

    Entity Status()
    {
        List<Entity> members = [.. Enumerable.Range(0, PartySlots).Select(_ => MemberStatus())];
        var party = new MemberStatusManager { playerStatusUIs = [.. members.Select(m => m.Get<PlayerStatusUI>())] };
        return ui.Column([OwnStatus(), .. members]).Named("Status").Align(Place.TopLeft)
            .Anchor(Place.TopLeft, Side, Top).With(party, new PlayerTeamStatus());
    }

    Entity OwnStatus() => ui.Piece<PlayerStatusUI>(status => ui.Row(
            Portrait(status, 68),
            ui.Column(
                NameAndLevel(status, 16),
                Gauge(healthColor, 18, out status.healthSlider, out status.currentHealthText, out status.maxHealthText),
                Gauge(Palette.mana.Shaded(0.75f), 15, out status.manaSlider, out status.currentManaText,
                    out status.maxManaText))
            .Gap(4).Width(224))
        .Named("Own").Gap(12).Pad(new Insets(8, 8, 16, 8)).Backed(ui.shapes.rounded, plate));

    Entity MemberStatus() => ui.Piece<PlayerStatusUI>(status => ui.Row(
            Portrait(status, 40),
            ui.Column(
                NameAndLevel(status, 14),
                ui.Bar(healthColor, 8).As(out status.healthSlider),
                ui.Bar(Palette.mana, 5).As(out status.manaSlider)).Gap(3).Width(152))
        .Named("Member").Pad(new Insets(6, 6, 12, 6)).Backed(ui.shapes.rounded, plate)
        .Grouped(out _, alpha: 0).Set(_ => status.isMember = true).Inactive());

    Entity Portrait(PlayerStatusUI status, float size) => ui.Box(
            ui.Icon(null).Fill(2).As(out status.characterImage),
            ui.Picture(ui.shapes.outline).Tint(Palette.amber.WithAlpha(0.8f)).Fill())
        .Named("Portrait").Size(size).Backed(ui.shapes.rounded, Palette.slate);

    Entity NameAndLevel(PlayerStatusUI status, float size) => ui.Row(
        ui.Strong().FontSize(size).Plain().OneLine().Grow().As(out status.nicknameText),
        // The hero's level, not the player's that home and the lobby show beside the same name.
        ui.Caption("Hero Lv", "Nv. héroe").FontSize(size - 3).OneLine(),
        ui.Strong().FontSize(size).Tint(Palette.amber).OneLine().As(out status.levelText)).Gap(4);

    Entity Gauge(Color color, float height, out Slider? bar, out Text? current, out Text? max)
    {
        Entity Figure(string text = "") => ui.Strong(text).FontSize(height - 4).OneLine().Outlined();
        return ui.Bar(color, height).As(out bar)
            .Over(ui.Row(Figure().As(out current), Figure("/"), Figure().As(out max)).Gap(3));
    }

    /// <summary>
    /// How far left of the middle the stamina bar stands: in the gap between the movement buttons, whose dash spends it,
    /// and the first card, whose key hangs level with it, on the narrowest canvas, which is as wide as its design.
    /// </summary>
    const float StaminaShift = -160;

    /// <summary>Over the markers' lane, along whose foot a goal behind the hero is pinned.</summary>
    Entity Stamina() => ui.Screen<PlayerStaminaUI>("Stamina", stamina => ui.Row(
            ui.Icon(ui.icons.dash, 16).Tint(Palette.amber),
            ui.Box(
                ui.Bar(Palette.thorn.WithAlpha(0.6f), 8, value: 0).Fill().As(out stamina.dashStaminaSlider)
                    .Set(bar => stamina.dashStaminaFill = bar.transform.GetChild(0).entity),
                ui.Bar(Palette.amber, 8).Tint(Color.clear).Fill().As(out stamina.staminaSlider)).Size(128, 8))
        .Pad(10, 4).Backed(ui.shapes.pill, plate).Anchor(Place.Bottom, StaminaShift, Indicators.Lane)
        .Grouped(out stamina.canvasGroup).As(out stamina.content));

    /// <summary>Beside the pause button, which leaves the top's middle to the tips.</summary>
    Entity RemainingTime() => ui.Screen<RemainingTimeUI>("Remaining Time", time => ui.Row(
            ui.Icon(ui.icons.clock, 20).Tint(Palette.amber),
            ui.Heading("00:00").FontSize(20).OneLine().Width(64).As(out time.remainingTimeText))
        .Pad(14, 0).Height(40).Backed(ui.shapes.pill, plate).Anchor(Place.TopRight, Side + PauseSize + 16, Top + 4)
        .As(out time.content)
        .Inactive());

    /// <summary>
    /// Below the band of the banners, which a cast soon after the start would otherwise cover, inside the lane of the
    /// pinned markers, and well clear of the clip and the cards beneath.
    /// </summary>
    Entity CutIn() => ui.Screen<AbilityCastUI>("Cut-in", cutIn => ui.Box(
            ui.Picture(ui.shapes.fade).Tint(Theme.deep.WithAlpha(0.85f)).Fill(),
            ui.Picture(ui.shapes.glow).Tint(Palette.amber.WithAlpha(0.7f)).Fill(),
            ui.Icon(null).Fill().As(out cutIn.characterImage),
            ui.Picture(ui.shapes.pill).Tint(Palette.amber).Along(Place.Bottom, 4))
        .Size(156, 156).Anchor(Place.Right, Side, 80).FadingIn(from: new(160, 0)).As(out cutIn.content).Inactive());
}
