/*
 * Holds the master's flow at one checkpoint, starting it through CheckPointManager if needed.
 */
namespace Thornwick;

/// <summary>Starts a checkpoint and waits until it is finished.</summary>
[GameFlowStateDefinition("Check Point")]
public sealed class CheckPointState : MasterFlowState<CheckPointStateContext>
{
    protected override void Decide(CheckPointStateContext context)
    {
        var checkPoint = context.checkPoint.OrNull();
        if (checkPoint is { status: CheckPointStatus.NotStarted })
            CheckPointManager.instance.OrNull()?.StartCheckPoint(checkPoint);
        // The status is read again after the start, since a checkpoint without processes or end
        // delay finishes inside that call.
        if (checkPoint is null or { status: CheckPointStatus.Finished }) context.GotoNextState();
    }
}

public sealed class CheckPointStateContext : GameFlowStateContext
{
    public CheckPoint? checkPoint;
}
