/*
 * Builds the game's first scene and wires it to one TitleScreenUI. The constructor lays out the
 * start-up progress, the welcome, the connecting notice and the sign-in choice on one canvas,
 * where only the start-up begins active. When the initializer finishes, it hides its progress and
 * starts the title screen, which holds references to the other phases. The helper methods fill
 * fields of the same component, so it is put on the canvas only once the tree is built.
 */
using Thornwick.UI;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The built-in first scene: start-up, the choice of a server, and signing in.</summary>
public sealed class TitleScene : IContentModule
{
    readonly Ui ui;
    /// <summary>
    /// Made before the constructor's body runs, because the helpers write into its fields and
    /// StartUp binds one of its methods while the canvas is still being built.
    /// </summary>
    readonly TitleScreenUI title = new();

    public TitleScene(ContentSet content)
    {
        // Must come before the canvas is built: StartUp, Welcome, Busy, SigninChoice and Links
        // read this field.
        ui = content.Use<Ui>();
        var (scenes, servers) = (content.Use<GameScenes>(), content.Use<ServerViews>());
        (title.mainMenu, title.introduction) = (scenes.mainMenu, scenes.introduction);
        // The two empty boxes only mark places for the logo. It begins exactly where the first one
        // stands, 170 above the centre; the second is 60 higher and at 0.7 of the size. If the
        // start is moved, the logo's own anchor must move with it.
        var screen = ui.Canvas("Title", 0,
            ui.Picture(ui.shapes.fade).Tint(Theme.deep.WithAlpha(0.9f)).Along(Place.Bottom, 340),
            ui.Picture(ui.shapes.glow).Tint(Theme.deep.WithAlpha(0.75f)).Size(1300, 560).Anchor(Place.Center, 0, 170),
            ui.Box().Named("Logo At Start").Anchor(Place.Center, 0, 170).As(out title.titleStartTransform),
            ui.Box().Named("Logo When Ready").Anchor(Place.Center, 0, 230).Scaled(0.7f)
                .As(out title.titleReadyTransform),
            content.Use<Logo>().Build().Anchor(Place.Center, 0, 170).FadingIn().As(out title.titleTransform),
            StartUp(),
            Welcome().Inactive().As(out title.titleScreen),
            Busy("Connecting", "Conectando").Anchor(Place.Bottom, 0, 120).Inactive().As(out title.connectingScreen),
            SigninChoice().Anchor(Place.Bottom, 0, 88).Inactive().As(out title.readyScreen),
            servers.Current().Anchor(Place.BottomLeft, 24, 20)
                .As(out title.currentServerSelection).As(out title.serverSelectionPopupButton),
            ui.Caption().OneLine().Anchor(Place.BottomRight, 24, 28).As(out title.versionObject)
                .As(out title.versionText),
            Links().Anchor(Place.TopRight, 24, 20).As(out title.infoObject),
            servers.List(),
            content.Use<NewsScreen>().Build().As(out title.notificationUI));

        // The title component goes on the canvas here, with its fields already filled. The
        // overlays and the announcements are canvases of their own beside it.
        content.builtIn.AddScene(ContentLayout.FirstScene,
            content.Use<TownBackdrop>().SeenFrom(new(1, 2.4f, -11.5f), yaw: -6, pitch: -5),
            screen.With(title),
            content.Use<SceneOverlays>().Canvas(),
            servers.Announcements(),
            new Entity("Videos").With(new RewardedAdsInitializer()));
    }

    Entity StartUp() => ui.Screen<Initializer>("Start-up", initializer =>
    {
        // The Switchable on this column is what lets the bar and its text be hidden as one.
        var progress = ui.Column(
                ui.Bar(Palette.amber, 10, 0).As(out initializer.loadingBar),
                ui.Label().OneLine().Centered().Height(28).As(out initializer.loadingDetail))
            .Width(560).Anchor(Place.Bottom, 0, 96).With(new Switchable(), out var display);
        (initializer.assetBundleExtension, initializer.autoStartDelay) = (ContentLayout.BundleExtension, 0.1f);
        // Bound before the title's start, so that the progress is taken away as the title screen
        // comes up.
        initializer.onInitializationFinished.Bind(display.Hide);
        initializer.onInitializationFinished.Bind(title.StartTitleScreen);
        return progress;
    });

    /// <summary>
    /// The search notice and the button stand at almost the same height, 120 and 110 from the
    /// bottom, so they are meant to be shown in turn and would overlap together. The button fills
    /// two fields, one to show it by and one to hear its clicks.
    /// </summary>
    Entity Welcome() => ui.Layer("Welcome",
        Busy("Finding a Server", "Buscando un servidor").Anchor(Place.Bottom, 0, 120).As(out title.findingServerObject),
        ui.Button("Enter the Town", "Entrar en el pueblo", emphasis: Emphasis.Primary).FontSize(22).Size(300, 60)
            .OnKey(Key.Enter).Anchor(Place.Bottom, 0, 110).FadingIn()
            .As(out title.tapToContinueObject).As(out title.tapToContinueButton));

    /// <summary>
    /// Returned without an anchor, so that the welcome and the connecting notice can each place it.
    /// </summary>
    Entity Busy(string english, string spanish) =>
        ui.Row(ui.Spinner(32), ui.Heading(english, spanish).OneLine()).Gap(12);

    /// <summary>
    /// The guest button answers to Enter, as the button in Welcome does. The two phases must not be
    /// active together, or one press would reach both. The names of the sign-in services have null
    /// for the Spanish text, as they are not translated.
    /// </summary>
    Entity SigninChoice() => ui.Panel(
            ui.Button("Play as a Guest", "Jugar como invitado", emphasis: Emphasis.Primary, icon: ui.icons.person)
                .Height(56).OnKey(Key.Enter).As(out title.guestModeButton),
            ui.Caption("or sign in with", "o inicia sesión con").Centered(),
            ui.Grid(182, Theme.ControlHeight, 2,
                ui.Button("Google", null).As(out title.googleSigninButton),
                ui.Button("Facebook", null).As(out title.facebookSigninButton),
                ui.Button("Game Center", null).As(out title.gameCenterSigninButton),
                ui.Button("Apple", null).As(out title.appleSigninButton)),
            ui.Button("Disconnect", "Desconectar", emphasis: Emphasis.Quiet).As(out title.disconnectButton))
        .Gap(12).Width(420).PoppingIn();

    Entity Links() => ui.Row(
        ui.Button("Community", "Comunidad", icon: ui.icons.chat).As(out title.discordButton),
        ui.Button("News", "Noticias", icon: ui.icons.bell).As(out title.newsButton));
}
