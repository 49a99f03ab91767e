/*
 * Builds the Style tab: a list with one style, and below it a drawer in which the style's note
 * slides and fades. The StyleSelectorUI runs the list, and its itemGrid holds the note, the Keep
 * button and a cell template. The grid sits on the drawer beside the ClipPlayer, whose three clips
 * move the note.
 */
using Thornwick.UI;
using ZuEngine.Poses;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>The editor's third tab. Each hero has one style, whose note slides in on request.</summary>
public sealed class StyleTab : IContentModule
{
    /// <summary>
    /// The clips find the note by this name, so the entity and the clip keys must both use it.
    /// </summary>
    const string Note = "Note";

    public StyleTab(ContentSet content)
    {
        var ui = content.Use<Ui>();
        var styles = new StyleSelectorUI { itemsCount = 1, itemGrid = new() };
        var style = ui.Row(
            ui.Icon(ui.icons.lantern, 40).Tint(Palette.amber), ui.Heading("Night Watch", "Guardia nocturna"))
            .Named("Style").Gap(16).Pad(20).Backed(ui.shapes.card).Clickable();
        var note = ui.Well(
            ui.Label("The way of all who keep Thornwick's lamps alight: stand firm, aim true, and be home by dawn.",
                "El camino de quienes cuidan los faroles de Thornwick: firmeza, puntería y a casa al alba."),
            ui.Row(ui.Spacer(),
                ui.Button("Keep", "Mantener", emphasis: Emphasis.Primary).As(out styles.itemGrid.equipButton)))
            .Named(Note).Pad(20).Gap(16).Grouped(out _).Fill();
        var drawer = ui.Box(note).Named("Drawer").Height(152);
        styles.itemGrid.content = note.rect;
        // The cell serves only as a template, so it is parked in the drawer and kept inactive.
        styles.itemGrid.elementItemTemplate = content.Use<ItemWidgets>().Cell(80).Inactive()
            .Set(cell => drawer.Over(cell))
            .Get<BaseInventoryDataComponent>();
        drawer.With(new ClipPlayer { clips = [Slide("Idle", 0, 0), Slide("Show", 0, 1), Slide("Hide", 1, 0)] },
            styles.itemGrid);
        page = ui.Column(ui.Column(ui.List(styles, ui.Column(), style)), drawer).Named("Styles").With(styles);

        // Makes a clip from a hidden (0) or shown (1) state to another. Show runs from 0 to 1, so
        // the note moves from 80 to 0 and its opacity rises from 0 to 1. Active uses the larger of
        // the two values until 0.9, which keeps the note on during a Hide until the fade is nearly
        // over, while Idle stays at 0 throughout.
        Clip Slide(string name, float from, float to) => new ClipBuilder(drawer, name, 0.2f)
            .Key(0, new KeyPose().Move(Note, 80 * (1 - from), 0, 0))
            .Key(1, new KeyPose().Move(Note, 80 * (1 - to), 0, 0))
            .Drive(Note, ClipChannel.Opacity, (0, from), (1, to))
            .Drive(Note, ClipChannel.Active, (0, MathF.Max(from, to)), (0.9f, MathF.Max(from, to)), (1, to))
            .Build();
    }

    public Entity page { get; }
}
