namespace Thornwick.Authoring;

/// <summary>
/// The built-in scene that the launcher shows while the back end that it runs comes up, and that tells the player
/// when it gives up on it.
/// </summary>
public sealed class StartingScene : IContentModule
{
    public StartingScene(ContentSet content)
    {
        var ui = content.Use<Ui>();
        content.Term(ContentLayout.BackEndStalled, "El servidor no ha arrancado. Lo que dijo está en la terminal.");
        var status = ui.Heading(ContentLayout.BackEndStarting, "Arrancando el servidor").Named(ContentLayout.StatusName)
            .Centered();
        content.builtIn.AddScene(ContentLayout.StartingScene, ui.Canvas("Starting", 0, ui.Layer("Curtain",
            ui.Solid(Theme.deep).Fill(),
            ui.Picture(ui.shapes.fade).Tint(Palette.slate).Fill(),
            content.Use<Logo>().Build().Anchor(Place.Center, 0, 48).Scaled(0.7f),
            ui.Row(ui.Spinner(32), status).Gap(12).Anchor(Place.Bottom, 0, 110))));
    }
}
