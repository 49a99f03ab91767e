/*
 * Builds the practice table: a scrolling grid of cards at the left, and two piles with their cost
 * and set buttons at the right. Card, Slot and Pile make templates whose components expose the
 * texts and icons to be filled, and Faces supplies the ten drills shown on the cards. The DeckUI
 * held here collects the widgets as they are built and joins the layer last, together with the
 * details popup. Dragging rests on the helper components attached to the cards and to the handles
 * in the slots.
 */
using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>A table at which cards are dragged into two piles, for practice.</summary>
public sealed class DeckScreen : IContentModule
{
    const float SlotHeight = 46;

    readonly Ui ui;
    /// <summary>
    /// One picture serves as the face of the card template, of the slot's two looks and of the
    /// popup.
    /// </summary>
    readonly Sprite face = CardArt.Back("Practice", Palette.amber);

    public DeckScreen(ContentSet content)
    {
        ui = content.Use<Ui>();
        screen.cardFaces = Faces(content);
        // These three messages appear in no widget here. The first argument is the lookup text, so
        // it has to keep its exact wording, grammar included, or the translation would no longer
        // match.
        content.Term("Cancel your card edit?", "¿Descartar los cambios del mazo?");
        content.Term("you should have at least 2 character card and 10 cards in your deck",
            "El mazo necesita al menos 2 cartas de héroe y 10 cartas más");
        content.Term("You equip too much card. Please edit you deck", "Las cartas cuestan demasiado. Cambia el mazo");

        // The navigation gets its two buttons while the row is built and is then attached to that
        // same row, so it must be one object for both.
        var sets = screen.setNavigation = new SwipeablePageNavigation();
        var table = ui.Panel(
            ui.Row(
                ui.Label("Drag twelve cards into the piles.", "Arrastra doce cartas a los montones.")
                    .Tint(Theme.mutedText).Grow(),
                ui.Button("Filter", "Filtro", icon: ui.icons.filter).As(out screen.filterButton)),
            ui.Scroll(ui.List(screen, ui.Grid(108, 151).Gap(12), Card())).Grow());
        var deck = ui.Panel(
            ui.Row(
                ui.IconButton("Previous Set", ui.icons.left).As(out sets.previousPage),
                ui.Row(ui.Label("Cost", "Coste"), ui.Heading("").OneLine().As(out screen.totalCostText)).Centered()
                    .Grow(),
                ui.IconButton("Next Set", ui.icons.right).As(out sets.nextPage)).With(sets),
            ui.Row(Pile("Vanguard", "Vanguardia").Grow(), Pile("Reserve", "Reserva").Grow()).Gap(16).Align(Place.Top)
                .Grow(),
            ui.Button("Done", "Listo", emphasis: Emphasis.Primary).As(out screen.deckOkButton)).Gap(8).Pad(24, 16);
        var page = content.Use<ScreenKit>().Page(ui.Title("Practice Deck", "Mazo de práctica"), out screen.backButon,
            ui.Row(table.Grow(), deck.Width(560)).Gap(16).Stretch());
        screen.unloadWhenDisable = false;
        // The popup follows the page in the layer so that it draws above the table, and it starts
        // inactive.
        ui.Layer("Deck", page, Details().As(out screen.cardPopup)).With(screen, new DeckPanel());
    }

    public DeckUI screen { get; } = new();

    /// <summary>Ten drills of the training yard, two of each on the table. Twelve of the cheapest cost 22.</summary>
    DeckCardFace[] Faces(ContentSet content)
    {
        (string english, string spanish, Color trim, int cost)[] drills =
        [
            ("Quick Step", "Paso rápido", Palette.mana, 1),
            ("Guard Up", "En guardia", Color.Hex(0x9D7BE8), 2),
            ("Lantern Flash", "Destello de farol", Palette.amber, 3),
            ("Thorn Snare", "Lazo de espinas", Palette.briar, 2),
            ("Steady Aim", "Pulso firme", Palette.parchment, 1),
            ("Ember Shot", "Disparo de ascua", Palette.thorn, 4),
            ("Shield Wall", "Muro de escudos", Color.Hex(0x9D7BE8), 5),
            ("Rally Cry", "Grito de ánimo", Palette.amber, 3),
            ("Sap Salve", "Bálsamo de savia", Palette.briar, 2),
            ("Night Watch", "Guardia nocturna", Palette.mana, 4),
        ];
        // Each drill becomes a face with a translated name and a picture named after its English
        // text. The total given above follows from two copies of each: four cards at 1 make 4, six
        // at 2 make 12, and two at 3 make 6, which is 22 for twelve cards.
        return [.. drills.Select(drill => new DeckCardFace
        {
            nameTerm = content.Term(drill.english, drill.spanish),
            picture = CardArt.Back($"Practice {drill.english}", drill.trim),
            cost = drill.cost,
        })];
    }

    Entity Card()
    {
        // Created before its entity because the badge reads the starting cost from it, and because
        // the tween it holds is also attached as a component at the end.
        var card = new DeckCardItemComponent { scaleTweenEffect = new() };
        return ui.Picture(face).Named("Practice Card").As(out card.cardIcon).Clickable()
            .Over(
                ui.Badge($"{card.cardCost}", null, Palette.mana).Anchor(Place.TopLeft, 8, 8).As(out card.costText),
                ui.Row(ui.Strong().FontSize(13).OneLine()).Named("Name").Align(Place.Center).Pad(6, 0)
                    .Backed(ui.shapes.pill, Theme.deep.WithAlpha(0.85f)).Along(Place.Bottom, 24)
                    .As(out card.nameText))
            .With(card, card.scaleTweenEffect, new ScrollRectDragHelper());
    }

    /// <summary>
    /// The column starts 28 high, which is just its heading row, since the slot template below is
    /// inactive. One visible slot needs 28 + 6 + 46 = 80, so a change to SlotHeight or to the gap
    /// changes the room that a pile takes.
    /// </summary>
    Entity Pile(string english, string spanish) => ui.Piece<DeckSlotItemComponent>(pile => ui.Column(
        ui.Row(ui.Strong(english, spanish).Grow(), ui.Label().As(out pile.itemCountText)).Height(28),
        Slot().Inactive().As(out pile.slotCardTemplate)).Named(english).Gap(6).Height(28));

    /// <summary>
    /// An empty slot shows only the plus, because the handle over it is inactive. The handle holds
    /// two looks of the same card: a row that fills the slot while it rests there, and a bare
    /// picture of 96 for the time it is dragged. Its height equals that of the slot, so the resting
    /// row covers the plus.
    /// </summary>
    Entity Slot() => ui.Piece<DeckSlotCardItemComponent>(slot => ui.Box(
        ui.Icon(ui.icons.plus).Tint(Theme.control),
        ui.Picture(null).Named("Handle").Size(248, SlotHeight).CatchingPointer().As(out slot.cardIcon).Inactive()
            .With(new DeckSlotCardItemDragComponent { disableLayoutWhenDragging = false }, new ScrollRectDragHelper())
            .Over(
                ui.Row(
                        ui.Icon(face, 38), ui.Label("Practice Card", "Carta de práctica").OneLine().Grow())
                    .Backed(ui.shapes.card).Pad(8, 0).Fill(1).As(out slot.iconInSlot),
                ui.Icon(face, 96).Inactive().As(out slot.iconWhenDragging)))
        .Named("Slot").Backed(ui.shapes.well).CatchingPointer().Height(SlotHeight));

    /// <summary>
    /// The popup expects an upgrade button, so one is bound, but it is locked because practice
    /// cards are not upgraded. Escape presses Close.
    /// </summary>
    Entity Details() => ui.Screen<CardDetailsPopup>("Card Details", popup => ui.Popup(
        ui.Heading("Practice Card", "Carta de práctica"), null, 440,
        ui.Row(ui.Icon(face, 140), ui.Label("It stays on this table, and never goes into a fight.",
            "Se queda en esta mesa y nunca entra en combate.").Grow()),
        ui.Row(
            ui.Spacer(),
            ui.Button("Upgrade", "Mejorar").Locked().As(out popup.upgradeButton),
            ui.Button("Close", "Cerrar").OnKey(Key.Escape).As(out popup.closeButton)))).Inactive();
}
