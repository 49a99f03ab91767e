/*
 * Executes a named block on the first loaded flowchart that has it, after giving the flowcharts
 * the player's name. Stop and IsPlaying cover all loaded flowcharts, whoever started their blocks.
 */
using ZuEngine.Story;

namespace Thornwick;

/// <summary>Runs story blocks by name, on whichever loaded flowchart has them.</summary>
public static class StoryBlockRunner
{
    /// <summary>True when a flowchart started the block.</summary>
    public static bool ExecuteBlock(string blockName, Action? onComplete, bool invokeOnCompleteIfBlockNotFound)
    {
        UpdatePlayerName();
        if (Flowchart.loaded.FirstOrDefault(each => each.HasBlock(blockName)) is { } flowchart)
            return flowchart.Execute(blockName, onComplete);

        // A caller that chains its next step on completion needs the flag, or a missing block
        // would leave it waiting. The result is false even when the callback is invoked.
        if (invokeOnCompleteIfBlockNotFound) onComplete?.Invoke();
        return false;
    }

    public static void UpdatePlayerName()
    {
        if (!TwkNetworking.Auth.isLoggedIn) return;

        foreach (var flowchart in Flowchart.loaded) flowchart.SetVariable("PlayerName", TwkNetworking.Auth.nickname);
    }

    public static void Stop()
    {
        foreach (var flowchart in Flowchart.loaded) flowchart.StopAll();
    }

    public static bool IsPlaying()
    {
        for (int i = 0; i < Flowchart.loaded.Count; i++)
        {
            if (Flowchart.loaded[i].isExecuting) return true;
        }

        return false;
    }
}
