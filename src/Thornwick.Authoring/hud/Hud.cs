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
        var playing = ui.Layer("Playing",
            [
                content.Use<Indicators>().Layer(), Targeting(), CutIn(), Status(), Stamina(), RemainingTime(),
                OnScreenControls(), PauseButton(pause), .. extras,
            ])
            .Grouped(out var group)
            .With(new CutsceneAvoider { avoidingCanvasGroups = [group] });
        return ui.Canvas("HUD", 0, playing, Banners(), DeathScreen(), PauseScreen(pause), Results(), items.ItemPopup());
    }
}
