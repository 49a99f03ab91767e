/*
 * Builds the mission banners, the death screen, and the pause button with its menu. Each screen
 * hands its content to a controller object and leaves it inactive, so that the controller decides
 * when it appears. The pause button only toggles the menu it is given, so it needs the same object
 * that PauseScreen fills in. Texts are given in English and Spanish side by side.
 */
using Thornwick.UI;
using ZuEngine.Audio;

namespace Thornwick.Authoring;

public sealed partial class Hud
{
    /// <summary>How far above the middle the banners stand: under a tip and the hero's own panel, and over the cut-in.</summary>
    const float BannerHeight = 78;

    /// <summary>Wide enough for the longest title, and no wider, which keeps them clear of the party's panels.</summary>
    const float BannerWidth = 620;

    const float PauseSize = 48;

    Entity Banners()
    {
        var sounds = content.Use<Sounds>();
        // All three stand in the same spot and would cover one another, so no two should be shown
        // at once.
        return ui.Layer("Banners",
            Banner<PveMissionStartUI>(
                ui.Title("Drive Back the Briars", "Haz retroceder a las zarzas"), Theme.text, sounds.stageStart),
            Banner<PveMissionCompleteUI>(ui.Title("Stage Cleared", "Fase superada"), Palette.amber, sounds.victory),
            Banner<PveMissionFailedUI>(ui.Title("Out of Time", "Se acabó el tiempo"), Theme.bad, sounds.defeat));
    }

    /// <summary>
    /// The caller makes the title, and its size, colour and shadow are set here, so that all
    /// banners match. At 96 high and centred 78 up, a banner spans 30 to 126 above the middle. The
    /// emitter sits on the content that gets hidden, and stopOnDisable = false lets the fanfare
    /// play out after that.
    /// </summary>
    Entity Banner<T>(Entity title, Color color, AudioEvent fanfare) where T : Banner<T>, new() =>
        ui.Screen<T>(typeof(T).Name, banner => ui.Box(
                ui.Picture(ribbon).Tint(Theme.deep.WithAlpha(0.8f)).Fill(),
                ui.Picture(ribbon).Tint(color).Along(Place.Top, 2),
                ui.Picture(ribbon).Tint(color).Along(Place.Bottom, 2),
                title.FontSize(40).Tint(color).OneLine().Shadowed().PoppingIn())
            .Size(BannerWidth, 96).Anchor(Place.Center, 0, BannerHeight).FadingIn()
            .With(new SoundEmitter { identifier = fanfare.identifier, stopOnDisable = false }).As(out banner.content)
            .Inactive());

    /// <summary>
    /// Opaque but for a short fade at both ends, so that the ends of a long title, such as the Spanish start banner's,
    /// still stand on the ribbon of a banner no wider than the gap between the party's panels.
    /// </summary>
    Sprite ribbon => field ??= Sprite.Of(PaintRibbon());

    static Texture PaintRibbon()
    {
        // Opacity depends on the distance to the nearer end and is full from a tenth of the width
        // inwards: 0.05 in gives 10 × 0.05 = 0.5, which smooths to half. On a banner 620 wide,
        // each fade takes 62.
        var texture = Texture.Paint(128, 2, uv =>
            Color.white.WithAlpha(Maths.SmoothStep(0, 1, 10 * MathF.Min(uv.X, 1 - uv.X))));
        texture.name = "Ribbon";
        return texture;
    }

    Entity DeathScreen() => ui.Screen<PveDeathUI>("Death", screen => ui.Layer("Content",
            ui.Scrim(0.7f),
            ui.Column(
                ui.Icon(ui.icons.skull, 64).Tint(Palette.thorn),
                ui.Title("You Have Fallen", "Has caído").FontSize(44).Shadowed(),
                ui.Label("Rise again where you can, or leave the fight to others.",
                    "Vuelve a levantarte o deja la lucha a otros.")
                    .Shadowed(),
                ui.Row(
                    ui.Button("Give Up", "Rendirse", screen.GiveUp, icon: ui.icons.flag).Width(184),
                    ui.Button("Revive", "Revivir", screen.RequestRespawn, Emphasis.Primary, ui.icons.heart).Width(184))
                .Gap(16).Pad(0, 16)).Centered())
        .FadingIn(delay: 0.6f).As(out screen.content).Inactive());

    /// <summary>
    /// The caption is plain text and does not follow the key binding, so the two must be changed
    /// together.
    /// </summary>
    Entity PauseButton(PauseMenu pause) => ui.Box(
            ui.Icon(ui.icons.menu, 22).Tint(Theme.text), ui.KeyCap("Esc").Anchor(Place.Bottom, 0, -16))
        .Named("Pause").Size(PauseSize).Backed(ui.shapes.disc, plate).Clickable(pause.Toggle).OnKey(Key.Escape)
        .Anchor(Place.TopRight, Side, Top);

    /// <summary>
    /// The menu and its options are siblings under a layer that carries the controller. That layer
    /// stays active while both are hidden, and either can be shown without the other.
    /// </summary>
    Entity PauseScreen(PVEPauseMenu pause)
    {
        pause.content = ui.Layer("Content", ui.Scrim(), ui.Panel(
            ui.Column(
                ui.Caption().Centered().As(out pause.chapterNameText),
                ui.Title("").Tint(Palette.amber).Centered().As(out pause.stageNameText)).Gap(0),
            ui.Divider(),
            ui.Button("Resume", "Continuar", pause.OnClickBack, Emphasis.Primary, ui.icons.play).OnKey(Key.Escape),
            ui.Button("Options", "Opciones", pause.OnClickOption, icon: ui.icons.settings),
            ui.Button("Give Up", "Rendirse", pause.OnClickGiveUp, Emphasis.Danger, ui.icons.flag),
            ui.Caption("The fight goes on while this menu is open.", "La lucha sigue mientras este menú está abierto.")
                .Centered())
            .Width(400).PoppingIn()).Inactive();

        // Created ahead of the popup because the popup's close button needs its Close method. It
        // is then attached to that same popup, which is what it closes.
        var options = new Closable();
        pause.optionObject =
            ui.Popup(ui.Heading("Options", "Opciones"), options.Close, 1100, content.Use<OptionsPage>().Body())
            .Named("Options").With(options).Inactive();
        return ui.Layer("Pause Menu", pause.content, pause.optionObject).With(pause);
    }
}
