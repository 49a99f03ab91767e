/*
 * Keeps a camera's command lists, each tied to a stage, and runs those of the requested stage on
 * the given picture in the order they were added.
 */
namespace ZuEngine;

/// <summary>The points in a camera's drawing at which command lists run, in this order.</summary>
public enum CameraStage { BeforeOpaque, AfterOpaque, BeforeOpaqueImageSteps, BeforeTransparent, BeforeImageSteps }

public sealed partial class Camera
{
    readonly List<(CameraStage stage, CommandList commands)> commandLists = [];

    public int commandListCount => commandLists.Count;

    public void AddCommands(CameraStage stage, CommandList commands) => commandLists.Add((stage, commands));

    /// <summary>
    /// Takes out only the first matching pair, so one added twice still runs once.
    /// </summary>
    public void RemoveCommands(CameraStage stage, CommandList commands) => commandLists.Remove((stage, commands));

    internal void RunCommands(CameraStage at, RenderTexture picture)
    {
        foreach (var (stage, commands) in commandLists)
        {
            if (stage == at) commands.Run(picture);
        }
    }
}
