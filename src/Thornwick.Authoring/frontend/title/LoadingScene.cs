namespace Thornwick.Authoring;

/// <summary>The built-in scene that shows between any two others.</summary>
public sealed class LoadingScene : IContentModule
{
    public LoadingScene(ContentSet content)
    {
        var ui = content.Use<Ui>();
        var screen = ui.Screen<SceneLoadingManager>("Loading", manager => ui.Layer("Curtain",
            ui.Solid(Theme.deep).CatchingPointer().Fill(),
            ui.Picture(ui.shapes.fade).Tint(Palette.slate).Fill(),
            content.Use<Logo>().Build().Anchor(Place.Center, 0, 48).Scaled(0.7f),
            ui.Column(
                    ui.Row(
                        ui.Label("Lighting the lanterns", "Encendiendo los faroles").Tint(Theme.mutedText).Grow(),
                        ui.Strong("0%").As(out manager.loadingProgressText)),
                    ui.Bar(Palette.amber, 10, 0).As(out manager.loadingProgressSlider))
                .Width(560).Anchor(Place.Bottom, 0, 96)));

        // It stays over a stage that is still preparing, but under that stage's dialogs.
        content.builtIn.AddScene(
            SceneLoadingManager.LoadingSceneName, ui.Canvas("Loading", SceneOverlays.Order - 1, screen));
    }
}
