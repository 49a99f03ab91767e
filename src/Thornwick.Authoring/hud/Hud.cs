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
        // What follows things in the world lies under everything else, as the world does: a goal seen where the clip
        // or a card stands hid what the player reads there, and those pinned to the edge run round outside them all.
        var playing = ui.Layer("Playing",
            [
                Targeting(), content.Use<Indicators>().Layer(), CutIn(), Status(), Stamina(), RemainingTime(),
                OnScreenControls(), PauseButton(pause), .. extras,
            ])
            .Grouped(out var group)
            .With(new CutsceneAvoider { avoidingCanvasGroups = [group] });
        return ui.Canvas("HUD", 0, playing, Banners(), DeathScreen(), PauseScreen(pause), Results(), items.ItemPopup());
    }
}
