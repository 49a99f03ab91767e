/*
 * Runs a named story block when the step starts and holds the step open until the runner's
 * completion callback sets a flag.
 */
namespace Thornwick.UI;

/// <summary>Plays a story block to its end.</summary>
public sealed class PlayStoryBlockStep : TutorialStep
{
    public string storyBlockName = "";

    bool isComplete;

    public override void OnStart()
    {
        // Reset before the call, since a callback that runs at once would otherwise have its
        // result overwritten.
        isComplete = false;
        StoryBlockRunner.ExecuteBlock(storyBlockName, () => isComplete = true, invokeOnCompleteIfBlockNotFound: true);
    }

    public override bool IsComplete() => isComplete;
}
