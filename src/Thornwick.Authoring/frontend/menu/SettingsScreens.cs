/*
 * Lays out the settings as four sibling pages in one layer: the front page, which starts visible,
 * and three sub pages, which start inactive. The front page's tiles call SettingsUI methods to
 * open the others, and the back button that SubPage makes calls OpenFrontPage. Report and Binding
 * fill their own components and give each a reference to the same SettingsUI. The page references
 * that SettingsUI needs are assigned while the layer's arguments are evaluated.
 */
using Thornwick.UI;
using Thornwick.Utils;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The settings: their front page, the options, the report form and account binding.</summary>
public sealed class SettingsScreens(ContentSet content) : IContentModule
{
    readonly Ui ui = content.Use<Ui>();
    readonly MenuKit kit = content.Use<MenuKit>();

    /// <summary>
    /// OptionsPage is asked for here and not in a field, so it is needed only once Build runs.
    /// </summary>
    public Entity Build() => ui.Screen<SettingsUI>("Settings Screen", settings => ui.Layer("Pages",
        settings.frontPage = FrontPage(settings),
        settings.optionPage =
            SubPage(settings, "Options", "Opciones", ui.Panel(content.Use<OptionsPage>().Body()).Pad(32).Width(1080)),
        settings.reportPage = SubPage(settings, "Send a Report", "Enviar un informe", Report(settings)),
        settings.accountBindingPage = SubPage(settings, "Bind Account", "Vincular cuenta", Binding(settings))));

    /// <summary>
    /// Wraps a body in the frame shared by the sub pages. The page call fills back before Set gets
    /// its lambda, so the binding finds a button there. A page made this way starts hidden and has
    /// to be opened through SettingsUI.
    /// </summary>
    Entity SubPage(SettingsUI settings, string english, string spanish, Entity body) =>
        kit.Page(ui.Title(english, spanish), out var back, ui.Box(body)).Inactive()
            .Set(_ => back.onClick.Bind(settings.OpenFrontPage));

    /// <summary>
    /// The tiles are bound to SettingsUI here, while the three buttons at the bottom are only
    /// stored, which leaves their action to FrontPageUI. Only the binding tile is kept in a field,
    /// so it is the one tile that the page component can reach. The long text pop-up is held beside
    /// the page; Inactive applies to its content and not to the TextPopUp screen, and its close
    /// action is the component's own Hide.
    /// </summary>
    Entity FrontPage(SettingsUI settings) => ui.Piece<FrontPageUI>(page => kit.Page(
        ui.Title("Settings", "Ajustes"), MainMenuPanelType.Menu, ui.Box(ui.Column(
            kit.Tile(ui.icons.settings, "Options", "Opciones", "Sound, graphics and language",
                "Sonido, gráficos e idioma")
                .Calling(settings.OpenOptionPage),
            page.accountBindingButton = kit.Tile(ui.icons.person, "Bind Account", "Vincular cuenta",
                    "Tie this guest account to a sign-in service", "Asocia esta cuenta de invitado a un servicio")
                .Calling(settings.OpenAccountBindingPage),
            kit.Tile(ui.icons.mail, "Send a Report", "Enviar un informe", "Tell us what went wrong",
                "Cuéntanos qué ha ido mal")
                .Calling(settings.OpenReportPage),
            kit.Tile(ui.icons.exit, "Back to Title", "Volver al título", "Sign out of this account",
                "Cierra esta sesión")
                .Calling(settings.BackToTitle),
            ui.Row(
                ui.Button("Privacy Policy", "Privacidad").Grow().As(out page.privacyPolicyButton),
                ui.Button("Terms of Use", "Condiciones").Grow().As(out page.termsOfUseButton),
                ui.Button("Credits", "Créditos").Grow().As(out page.creditsButton))).Gap(12).Width(560)))
        .Holding(ui.Screen<TextPopUp>("Long Text", popup => (page.textPopUp = popup).content = ui.Popup(
            ui.Heading("Thornwick"), popup.Hide, 720,
            ui.Scroll(ui.Column(ui.Label().As(out popup.text))).Height(260).As(out popup.scrollbar)).Inactive())));

    /// <summary>
    /// Needs a block body because the tabs' toggles must exist before they can be paired with
    /// feedback types.
    /// </summary>
    Entity Report(SettingsUI settings) => ui.Piece<ReportUI>(form =>
    {
        var types = ui.Tabs(
            ui.Tab("A Bug", "Un fallo").As(out Toggle bug), ui.Tab("A Player", "Un jugador").As(out Toggle player),
            ui.Tab("Something Else", "Otra cosa").As(out Toggle other));
        // Each pair ties a tab to the type of report it stands for, so a new tab needs an entry
        // here as well. Choosing "A Player", for example, matches FeedbackType.PlayerReport.
        form.toggles =
            [new(bug, FeedbackType.BugReport), new(player, FeedbackType.PlayerReport), new(other, FeedbackType.Other)];
        form.settingsUI = settings;
        return ui.Panel(
            kit.Section("What is it about?", "¿De qué se trata?"), types.As(out form.reportTypeGroup),
            ui.Input("Your e-mail address", "Tu correo electrónico", 100).Named("Email").As(out form.emailInput),
            ui.Input("Subject", "Asunto", 100).Named("Subject").As(out form.descInput),
            ui.Input("What happened?", "¿Qué ha pasado?", 1000).Named("Details").As(out form.contentInput),
            ui.Row(ui.Spacer(), ui.Button("Send", "Enviar", emphasis: Emphasis.Primary).As(out form.submitButton)))
                .Width(720);
    });

    /// <summary>
    /// The service names are the same in both languages, hence the null in place of a Spanish text.
    /// Two cells of 252 side by side take 504 of the panel's 560, which leaves 56 for the gap and
    /// the padding; wider cells would need a wider panel.
    /// </summary>
    Entity Binding(SettingsUI settings) => ui.Piece<AccountBinding>(binding => ui.Panel(
            ui.Label("A guest account lives in this profile only. Bind it to a service and sign in with that.",
                "Una cuenta de invitado solo existe en este perfil. Vincúlala a un servicio y entra con él."),
            ui.Field("Guest", "Invitado",
                ui.Caption().OneLine().Align(Place.Right).Width(400).As(out binding.guestTokenText)),
            ui.Grid(252, Theme.ControlHeight, 2,
                ui.Button("Google", null).As(out binding.googleButton),
                ui.Button("Facebook", null).As(out binding.facebookButton),
                ui.Button("Game Center", null).As(out binding.gameCenterButton),
                ui.Button("Apple", null).As(out binding.appleButton)))
        .Width(560).Set(_ => binding.settingsUI = settings));
}
