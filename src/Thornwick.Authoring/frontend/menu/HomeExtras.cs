/*
 * Builds the news board, the presents, the bestiary and the guide, and gathers them in one layer
 * for the main menu's canvas. The constructor makes all four up front, and the properties let the
 * home screen bind a shortcut to each. Nothing here opens them. Presents, bestiary and guide start
 * hidden and are shown as entities, while the news is shown through its own component.
 */
using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>The pop-ups behind the home screen's shortcuts.</summary>
public sealed class HomeExtras : IContentModule
{
    readonly Ui ui;
    readonly MenuKit kit;

    public HomeExtras(ContentSet content)
    {
        (ui, kit) = (content.Use<Ui>(), content.Use<MenuKit>());
        var board = content.Use<NewsScreen>().Build();
        // The component is kept rather than the board, because the home screen's shortcut calls
        // its Show method.
        news = board.Get<Notification.NotificationUI>();
        (presents, bestiary, guide) = (Presents(), Bestiary(content.Use<Enemies>()), Guide());
        // Being children of this layer puts all four in the scene once the layer is added to the
        // canvas. A new pop-up has to be listed here as well as built.
        popups = ui.Layer("Home Pop-ups", board, presents, bestiary, guide);
    }

    public Entity popups { get; }
    public Notification.NotificationUI news { get; }
    public Entity presents { get; }
    public Entity bestiary { get; }
    public Entity guide { get; }

    /// <summary>
    /// The pop-up hides itself through its close button, which kit.Popup has already bound. That
    /// cross is also the first button in the piece, so it is the one that backButton receives.
    /// </summary>
    Entity Presents() => ui.Piece<PresentUI>(box => kit.Popup(ui.Heading("Presents", "Regalos"), 520, kit.Nothing(
        ui.icons.gift, "Nothing is waiting. Rewards go straight into your inventory.",
        "No hay nada pendiente. Las recompensas van directas a tu inventario.")).As(out box.backButton));

    /// <summary>Every enemy, with the advice that its design gives.</summary>
    Entity Bestiary(Enemies enemies) => ui.Piece<MonsterInfoPopup>(popup =>
    {
        // Makes one card for each enemy, in the order of the list. There must be at least one
        // enemy, since the first card is also used as the sample and an empty array would throw on
        // the next line.
        var beasts = Array.ConvertAll(enemies.all, enemy => Beast(enemy.design));
        popup.itemSample = beasts[0];
        // Unlike the presents and the guide, this takes the overload with an unbound close button.
        // It therefore has to hide the pop-up itself and pass the button on to MonsterInfoPopup.
        return kit.Popup(ui.Heading("Bestiary", "Bestiario"), out popup.closeButton, 960,
            ui.Row(beasts).Stretch().As(out popup.contentRect)).Inactive();
    });

    /// <summary>
    /// The picture is a photograph of the enemy's own model, so a changed model changes its card
    /// too.
    /// </summary>
    Entity Beast(EnemyDesign design)
    {
        // The model is created just to be photographed. It has to exist until the snapshot is
        // taken, and is destroyed straight after so that it does not stay behind as a stray
        // figure.
        var figure = design.model.Create();
        // The snapshot is named after the English name, so enemies need different English names to
        // have different snapshot names.
        var picture = Snapshot.Of($"Bestiary {design.english}", figure.entity, new Shot(256, 256));
        figure.entity.DestroyNow();
        return ui.Piece<MonsterInfoComponent>(beast => ui.Card(
            ui.Icon(picture).Size(198, 170).As(out beast.monsterImage),
            ui.Strong(design.english, design.spanish).Tint(Palette.amber).Centered().As(out beast.enemyNameText),
            ui.Caption(design.advice.english, design.advice.spanish).Centered().As(out beast.descText)).Width(222));
    }

    /// <summary>
    /// The first topic serves as the list's sample and is the one that starts open. The topics
    /// scroll within a height of 360, so more can be added without making the pop-up taller.
    /// </summary>
    Entity Guide() => ui.Piece<NotificationUI>(list => kit.Popup(ui.Heading("Guide", "Guía"), 720, ui.Scroll(ui.Column(
        list.itemSample = Topic("Moving and fighting", "Moverse y luchar", isOpen: true,
            "WASD move, Shift sprints, Space jumps, Q dashes, R reloads. Hold the left button to fire, the right one "
            + "to lock on.",
            "WASD mueven, Mayús corre, Espacio salta, Q esquiva, R recarga. Mantén el clic izquierdo para disparar "
            + "y el derecho para fijar."),
        Topic("Skill cards", "Cartas de habilidad", isOpen: false,
            "1, 2 and 3 cast the cards that your hero carries. Hold the key to aim. Change cards under Hero.",
            "1, 2 y 3 lanzan las cartas de tu héroe. Mantén la tecla para apuntar. Cambia de cartas en Héroe."),
        Topic("Growing stronger", "Hacerse más fuerte", isOpen: false,
            "Stages pay in gold, sap and embers. Spend them under Upgrade, and equip what you find under Hero.",
            "Las fases dan oro, savia y ascuas. Gástalos en Mejorar y equípate con lo que encuentres en Héroe."),
        Topic("Playing together", "Jugar en compañía", isOpen: false,
            "Choose a stage, press Play and create a room. Friends on the same server find it under Join a Room.",
            "Elige una fase, pulsa Jugar y crea una sala. Los de tu servidor la verán en Unirse a una sala."))
        .As(out list.contentRect)).Height(360)));

    /// <summary>
    /// Makes each topic twice, as a folded card and as an open one, and starts with one of them
    /// active. With isOpen true, the folded card is off and the open one on. Each card is itself
    /// the button for changing to the other.
    /// </summary>
    Entity Topic(string english, string spanish, bool isOpen, string text, string spanishText) =>
        ui.Piece<NotificationItemComponent>(topic => ui.Column(
            topic.minimizedParent = ui.Card(Header(english, spanish, ui.icons.down)).Clickable()
                .As(out topic.maximizeButton).Set(folded => folded.isActive = !isOpen),
            topic.maximizedParent =
                ui.Card(Header(english, spanish, ui.icons.up), ui.Label(text, spanishText).Tint(Theme.mutedText))
                .Clickable().As(out topic.minimizeButton).Set(unfolded => unfolded.isActive = isOpen)));

    /// <summary>
    /// Both versions of a topic use the same header, so the title stays alike and the arrow tells
    /// them apart: down when folded, up when open.
    /// </summary>
    Entity Header(string english, string spanish, Sprite arrow) =>
        ui.Row(ui.Strong(english, spanish).Grow(), ui.Icon(arrow, 20));
}
