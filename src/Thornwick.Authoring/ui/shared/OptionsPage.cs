/*
 * Builds the settings screen and wires it to an OptionUI. Body lays out the controls inside
 * ui.Piece, and each As(out options...) call stores the control just built in the OptionUI field
 * that will drive it, so a control without that call would be seen but not reachable. The language
 * row starts empty, beside an inactive tab kept as the template for its toggles. The first column
 * is fixed at 360 and the gap is 40, so a width of 1050 leaves 650 to the growing second one.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The player's settings, as the main menu and the pause menu offer them.</summary>
public sealed class OptionsPage(ContentSet content) : IContentModule
{
    /// <summary>
    /// Ordered from lowest to highest, which becomes the order of the tabs. Settings without
    /// "Ultra" take levels[..3], so a new level belongs after "High" only if those should go
    /// without it. Shadows put "Off" in front, which moves "High" from index 2 to index 3 there.
    /// </summary>
    static readonly (string english, string spanish)[] levels =
        [("Low", "Baja"), ("Medium", "Media"), ("High", "Alta"), ("Ultra", "Ultra")];

    readonly Ui ui = content.Use<Ui>();

    /// <summary>Two columns, which need a width of about 1050.</summary>
    public Entity Body() => ui.Piece<OptionUI>(options => ui.Row(
        ui.Column(
            Section("Sound and controls", "Sonido y controles"),
            ui.Field("Music", "Música", ui.Slider().As(out options.bgmSlider)),
            ui.Field("Effects", "Efectos", ui.Slider().As(out options.sfxSlider)),
            ui.Field("Mouse speed", "Ratón", ui.Slider(min: 0.05f).As(out options.sensitivity)),
            Section("Language", "Idioma"),
            ui.Row().Named("Languages").With(new ToggleGroup(), out options.languageGroup)
                .As(out options.languageToggleParent),
            ui.Piece<LanguageLabel>(label => ui.Tab("", null).As(out label.langugageText))
                .As(out options.languageToggleTemplate).Inactive()).Gap(16).Width(360),
        ui.Column(
            Section("Graphics", "Gráficos"),
            ui.Field("Resolution", "Resolución", Levels(levels).As(out options.resolutionGroup)),
            ui.Field("Post effects", "Posproceso", Levels(levels).As(out options.postEffectGroup)),
            ui.Field("Shadows", "Sombras", Levels([("Off", "No"), .. levels]).As(out options.shadowGroup)),
            ui.Field("Shading", "Sombreado", Levels(levels[..3]).As(out options.shadingGroup)),
            ui.Field("Detail", "Detalle", Levels(levels[..3]).As(out options.detailGroup)),
            ui.Field("Textures", "Texturas", Levels(levels[..3]).As(out options.textureGroup)),
            ui.Field("Frame rate", "Fotogramas",
                ui.Tabs(ui.Tab("30", null), ui.Tab("45", null), ui.Tab("60", null)).As(out options.frameRateGroup)))
                    .Grow())
        .Named("Options").Gap(40).Align(Place.TopLeft));

    /// <summary>
    /// Strong gives the standard text colour first, and Tint then replaces it.
    /// </summary>
    Entity Section(string english, string spanish) => ui.Strong(english, spanish).Tint(Palette.amber);

    /// <summary>
    /// One tab for each name, in the order given.
    /// </summary>
    Entity Levels(IEnumerable<(string english, string spanish)> names) =>
        ui.Tabs(names.Select(name => ui.Tab(name.english, name.spanish)));
}
