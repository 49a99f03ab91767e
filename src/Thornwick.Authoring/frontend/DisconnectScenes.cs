/*
 * Builds three small scenes, one for each way a connection can fail, and exposes a reference to
 * each. The constructor gives Add a name, a title, a message and a way out; Add lays out the
 * panel, registers the scene and returns its SceneField. A lost server leads to the title, while
 * both room failures lead to the main menu.
 */
using ZuUtility;

namespace Thornwick.Authoring;

/// <summary>The scenes that say which connection has failed, and lead back.</summary>
public sealed class DisconnectScenes : IContentModule
{
    readonly ContentSet content;

    public DisconnectScenes(ContentSet content)
    {
        // Must come before the calls to Add, which reads this field rather than the constructor's
        // parameter.
        this.content = content;
        var scenes = content.Use<GameScenes>();
        var toTown = ("Back to Town", "Volver al pueblo", scenes.mainMenu);
        serverLost = Add("ServerLost", ("Connection Lost", "Conexión perdida"),
            ("The server stopped answering, or your account was opened somewhere else.",
                "El servidor dejó de responder o tu cuenta se abrió en otro lugar."),
            ("Back to the Title", "Volver al inicio", scenes.title));
        roomLost = Add("RoomLost", ("Cut Off from Your Party", "Has perdido a tu grupo"),
            ("The connection to the room broke, so this stage ends here for you.",
                "Se cortó la conexión con la sala, así que la fase termina aquí para ti."),
            toTown);
        roomUnreachable = Add("RoomUnreachable", ("Could Not Enter the Room", "No se pudo entrar en la sala"),
            ("The room did not answer, or no longer had a place for you.",
                "La sala no respondió o ya no tenía sitio para ti."),
            toTown);
    }

    public SceneField serverLost { get; }
    public SceneField roomLost { get; }
    public SceneField roomUnreachable { get; }

    SceneField Add(
        string name,
        (string english, string spanish) title,
        (string english, string spanish) message,
        (string english, string spanish, SceneField scene) way)
    {
        // One SceneExit serves twice: the button calls its Leave, and the canvas carries it as a
        // component. They have to be the same instance, so that the button leaves by the exit that
        // is in the scene.
        var (ui, exit, path) = (content.Use<Ui>(), new SceneExit { scene = way.scene }, $"Scenes/{name}");
        var panel = ui.Panel(
            ui.Heading(title.english, title.spanish).Tint(Palette.amber).Centered(),
            ui.Divider(),
            ui.Label(message.english, message.spanish).Centered().AtLeast(0, 56),
            ui.Row(ui.Button(way.english, way.spanish, exit.Leave, Emphasis.Primary).OnKey(Key.Enter)).Centered());
        var curtain = ui.Layer("Curtain",
            ui.Solid(Theme.deep).Fill(),
            ui.Picture(ui.shapes.fade).Tint(Palette.slate).Fill(),
            panel.Width(520).PoppingIn());
        // The first name is the path in lower case, so "Scenes/RoomLost" goes in as
        // "scenes/roomlost"; the path itself, and the reference returned, keep their capitals. The
        // invariant form gives the same result whatever the machine's language.
        content.AddScene(path.ToLowerInvariant(), path, ui.Canvas(name, 0, curtain).With(exit));
        return SceneField.Of(path);
    }
}
