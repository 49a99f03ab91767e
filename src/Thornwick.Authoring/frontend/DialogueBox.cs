using ZuEngine.Story;
using ZuEngine.UI;

namespace Thornwick.Authoring;

/// <summary>Somebody who speaks in a story. The name is a term.</summary>
public sealed record Teller(string name, Sprite? portrait);

/// <summary>Builds flowcharts, with the box in which their lines are written.</summary>
public sealed class DialogueBox(ContentSet content) : IContentModule
{
    /// <summary>Of the canvas: above a scene's screens and below its dialogs.</summary>
    public const int Order = 50;

    readonly Ui ui = content.Use<Ui>();

    public Teller narrator { get; } = new("", null);
    public Teller elder => new(content.Term("Captain Orrin", "Capitán Orrin"), content.Use<StoryCast>().elder);
    public Teller child => new(content.Term("Pip", "Pip"), content.Use<StoryCast>().child);
    public Teller stranger => new(content.Term("The Stranger", "La Desconocida"), content.Use<StoryCast>().stranger);
    public Teller warden => new(content.Term("The Warden", "El Guardián"), content.Use<HeroModels>().wardenPortrait);

    public Teller lamplighter =>
        new(content.Term("The Lamplighter", "La Farolera"), content.Use<HeroModels>().lamplighterPortrait);

    public static StoryBlock Block(string name, params IEnumerable<StoryCommand> commands) =>
        new() { name = name, commands = [.. commands] };

    /// <summary>"{PlayerName}" stands for the player's nickname.</summary>
    public Say Line(Teller teller, string english, string spanish) =>
        new() { speaker = teller.name, portrait = teller.portrait, line = content.Term(english, spanish) };

    /// <summary>A root whose lines wait for a click anywhere, or for Enter or Space.</summary>
    public Entity Story(params IEnumerable<StoryBlock> blocks) => Flowchart(blocks, writer =>
    {
        var hint = ui.ContinueHint().Anchor(Place.BottomRight, 16, 10).As(out writer.continueHint);
        var box = Box(writer, width: 920, portraitSize: 120, fontSize: 21).Over(hint).Anchor(Place.Bottom, 0, 24);
        // The click may land anywhere, so the pointer is always over it: lighting the box would say nothing.
        return ui.Layer("Next Line", box).Clickable(writer.NextLine).Main().With(new FreesMouse())
            .Set(layer => layer.Get<Button>().hoverLift = 0);
    });

    /// <summary>
    /// A root whose lines pass by themselves, over the movement buttons, while the player fights on: it is drawn over the
    /// whole HUD, and the buttons it covered could not be read. It stands in from the screen's side by more than a
    /// marker pinned to that side reaches.
    /// </summary>
    public Entity Remarks(params IEnumerable<StoryBlock> blocks) => Flowchart(blocks, writer =>
            Box(writer, width: 420, portraitSize: 64, fontSize: 16).Anchor(Place.BottomLeft, 104, Hud.ControlsTop + 18))
        .With(new StoryAutoAdvance { autoAdvanceDelay = 2.5f });

    Entity Flowchart(IEnumerable<StoryBlock> blocks, Func<DialogueWriter, Entity> layout)
    {
        var writer = new DialogueWriter();
        return ui.Canvas("Story", Order, writer.box = layout(writer).Inactive())
            .With(writer, new Flowchart { writer = writer, blocks = [.. blocks] }, new StoryLanguage(),
                new StoryLocalization());
    }

    Entity Box(DialogueWriter writer, float width, float portraitSize, float fontSize) => ui.Row(
            ui.Icon(null, portraitSize).Named("Portrait").As(out writer.portraitImage),
            ui.Column(
                ui.Strong().Named("Speaker").Tint(Palette.amber).As(out writer.speakerText),
                ui.Label().Named("Line").FontSize(fontSize).Align(Place.TopLeft).AtLeast(0, portraitSize - 28)
                    .As(out writer.lineText)).Gap(4).Grow())
        .Named("Dialogue").Gap(20).Pad(20, 14).Width(width).Backed(ui.shapes.panel);
}
