using Thornwick.UI;

namespace Thornwick.Authoring;

/// <summary>Everything that lies over a fighting stage's picture.</summary>
public sealed partial class Hud(ContentSet content) : IContentModule
{
    const float Margin = 24;

    static readonly Color plate = Theme.deep.WithAlpha(0.62f);

    readonly Ui ui = content.Use<Ui>();
    readonly ItemWidgets items = content.Use<ItemWidgets>();

    /// <summary>
    /// A root for one stage scene. Extras, such as <see cref="TutorialTips"/>, show while the game is played.
    /// </summary>
    public Entity Canvas(params IEnumerable<Entity> extras)
    {
        var pause = new PVEPauseMenu();
        // The markers lie over the panels and the cards: what is behind the hero is pinned at the screen's foot, where
        // the cards and the weapon stand, and a goal pinned under them would not be seen at all.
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
