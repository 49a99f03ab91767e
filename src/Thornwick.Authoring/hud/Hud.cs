using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>Everything that lies over a fighting stage's picture.</summary>
public sealed partial class Hud(ContentSet content) : IContentModule
{
    static readonly Color plate = Theme.deep.WithAlpha(0.62f);

    readonly Ui ui = content.Use<Ui>();
    readonly ItemWidgets items = content.Use<ItemWidgets>();

    /// <summary>
    /// A root for one stage scene. Extras, such as <see cref="TutorialTips"/>, show while the game is played.
    /// </summary>
    public Entity Canvas(params IEnumerable<Entity> extras)
    {
        var pause = new PVEPauseMenu();
        // The markers lie over the panels and the cards: those pinned to the edge run round outside them, but a goal
        // seen low in the view, where the cards and the weapon stand, would not be seen at all under them.
        var playing = ui.Layer("Playing",
            [
                Targeting(), CutIn(), Status(), Stamina(), RemainingTime(), OnScreenControls(),
                content.Use<Indicators>().Layer(), PauseButton(pause), .. extras,
            ])
            .Grouped(out var group)
            .With(new CutsceneAvoider { avoidingCanvasGroups = [group] });
        return ui.Canvas("HUD", 0, playing, Banners(), DeathScreen(), PauseScreen(pause), Results(), items.ItemPopup());
    }
}
