using Thornwick.UI;

namespace Thornwick.Scenarios;

/// <summary>
/// Each fighting stage after the first is won with the hero standing right behind its podium, and its results show
/// the pose alone.
/// With <c>--shots</c> it keeps a picture of each stage's results.
/// </summary>
public class VictoryPosesScenario : StageScenario
{
    /// <summary>Metres behind the podium, in the lens's line of sight, at which the hero waits for the end.</summary>
    const float Behind = 2;

    /// <summary>Where a flask lies, in the podium's frame: between the pose and its lens, out of the hero's reach.</summary>
    static readonly Vector3 Dropped = new(0.4f, 0, 1.4f);

    static DropDatabase Drops => DropDatabase.instance;

    protected virtual (int width, int height) size => (1280, 720);

    protected override void Play()
    {
        Step($"The window is {size.width} by {size.height}", () =>
        {
            ReachMainMenu();
            Resize(size.width, size.height);
            CompleteStages("Market Square", "A Light in the Window", "The Hedge Maze");
        });
        foreach (string stage in (string[])["Market Square", "The Hedge Maze", "The Briar Heart"])
        {
            Step($"{stage} is won behind its podium, and its results show the pose alone", () =>
            {
                WaitForScene("MainMenu");
                WaitForIdleMenu();
                StartStage(stage);
                // The start banner follows the opening cut-scene.
                WaitUntil(() => PveMissionStartUI.instance!.content.isActive && Bot.canPlay, 60 * FramesPerSecond);
                GoToTheLastSegment();
                var podium = Scenes.FindFirst<CharacterBasedCutscene>()!.transform;
                hero.TeleportTo(podium.position + podium.rotation * new Vector3(0, 0, -Behind), podium.rotation);
                // A flask that the last enemy left between the pose and its lens.
                DropManager.instance!.CreateDrop(Drops.GetDrop(1), podium.position + podium.rotation * Dropped, 0);
                RunSeconds(0.5f);
                leftOnTheGround = [.. Scenes.FindAll<DropObject>().Select(drop => drop.vfxObject!)];
                Expect(leftOnTheGround.Count > 0, "a flask on the ground before the end");
                rule.SetDungeonEnded();
                LeaveResults();
            });
        }
    }

    /// <summary>Where a stage in parts is won, and its podium stands.</summary>
    void GoToTheLastSegment()
    {
        if (SceneSegmentManager.instance.OrNull() is not { sceneSegments: [.., var last] } segments) return;

        segments.SetCurrentSceneSegment(last.scene.scenePath);
        WaitUntil(() => segments.GetCurrentSceneSegment() == last.scene.scenePath && !segments.IsWorking(),
            30 * FramesPerSecond);
        RunSeconds(1);
    }
}

/// <summary>The same at the smallest size of the window.</summary>
public sealed class VictoryPosesSmallScenario : VictoryPosesScenario
{
    protected override (int width, int height) size => (960, 540);
}
