/*
 * Builds the logo that the loading, starting and title scenes place and scale for themselves. The
 * vine is drawn once, when the module is made, and each call of Build lays out a new tree that
 * shows it twice.
 */
namespace Thornwick.Authoring;

/// <summary>The game's name under a lantern, between two thorny vines.</summary>
public sealed class Logo(ContentSet content) : IContentModule
{
    readonly Ui ui = content.Use<Ui>();

    /// <summary>
    /// Drawn at the 260 by 40 that Build shows it at, so that it is not stretched. The circle is
    /// centred on (8, 16), where the stroke ends, and so caps the vine's tip.
    /// </summary>
    readonly Sprite vine = Sketch.Draw("Logo Vine", new(260, 40), sketch => sketch
        .Stroke("M258 20C225 4 200 36 165 20S105 6 78 21S28 30 8 16", Palette.parchment, 3)
        .Fill("M236 14l-12-13-1 14zM196 24l-5 14 15-14zM150 14l-13-13 1 12zM104 13l-6 15 15-15zM62 26l-13 12 3-11z",
            Palette.parchment)
        .Fill(Sketch.Circle(8, 16, 5), Palette.thorn));

    /// <summary>
    /// The second vine is the first one mirrored by a scale of -1 across, so a change to the
    /// drawing keeps both sides alike.
    /// </summary>
    public Entity Build() => ui.Column(
            ui.Row(
                ui.Picture(vine).Size(260, 40),
                ui.Box(
                    ui.Picture(ui.shapes.glow).Tint(Palette.amber.WithAlpha(0.6f)).Size(170),
                    ui.Icon(ui.icons.lantern, 64).Tint(Palette.amber)).Size(64),
                ui.Picture(vine).Size(260, 40).Scaled(-1, 1, 1)),
            ui.Title("THORNWICK").FontSize(104).OneLine().Shadowed().Centered().Height(112),
            ui.Strong("Keep the lanterns burning", "Que no se apaguen los faroles").FontSize(22).Tint(Palette.amber)
                .OneLine().Shadowed())
        .Named("Logo").Gap(0).Centered();
}
