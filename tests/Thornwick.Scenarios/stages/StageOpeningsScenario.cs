/*
 * Plays several stages in turn within one session, counting per stage the loaded frames that show
 * the HUD before the cut-scene takes over. A per-frame watcher does the counting while the step
 * starts the stage and waits; giving the stage up then returns to the menu, from which the next
 * pass starts.
 */
using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// Each chapter's fighting stage opens, from the loading screen's end, with its cut-scene: no frame in between shows
/// the HUD over the hero. With <c>--shots</c> it keeps a picture of the first frame after the loading screen.
/// </summary>
public sealed class StageOpeningsScenario : Scenario
{
    static readonly string[] stages = ["Market Square", "The Hedge Maze", "The Briar Heart"];

    protected override void Play()
    {
        Step("Home, with the first chapter cleared", () =>
        {
            ReachMainMenu("Wren");
            CompleteStages("Market Square", "A Light in the Window", "The Hedge Maze");
        });
        foreach (string name in stages)
        {
            Step($"{name} opens with its cut-scene, and no HUD before it", () =>
            {
                int shown = 0, frames = 0;
                bool isLoaded = false, hasBegun = false;
                // Set up before the stage starts, so that the first loaded frame is seen; once
                // hasBegun is true it does nothing more.
                WatchEveryFrame(() =>
                {
                    if (hasBegun || GameManager.instance == null || SceneLoadingManager.instance != null) return;

                    if (!isLoaded) Shot($"{name} first frame");
                    isLoaded = true;
                    // Read before the HUD check, so the frame that begins the cut-scene adds to
                    // frames but never to shown: begun on the third, frames is 3 and only two were
                    // checked.
                    hasBegun = CutsceneAvoider.isAvoiding;
                    frames++;
                    if (!hasBegun && Scenes.FindAll<CutsceneAvoider>().Any(IsHudShown)) shown++;
                });
                StartStage(name);
                WaitUntil(() => hasBegun, 30 * FramesPerSecond, "the opening cut-scene");
                ExpectEqual(0, shown, $"frames of {frames} before the opening that showed the HUD");
            });
            Step($"Giving {name} up leads home", () =>
            {
                WaitUntil(() => !GameManager.instance!.IsPlayingCutscene(), 60 * FramesPerSecond, "the opening's end");
                Tap(Key.Escape);
                Click("Give Up");
                WaitForScene("MainMenu");
                WaitForIdleMenu();
            });
        }
    }

    /// <summary>
    /// Any alpha above zero counts, even a faint fade.
    /// </summary>
    static bool IsHudShown(CutsceneAvoider avoider) => avoider.avoidingCanvasGroups.Any(group =>
        group != null && group.entity.isActiveInScene && group.alpha > 0);
}
