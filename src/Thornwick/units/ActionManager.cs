/*
 * Keeps a list of actions, each a set of callbacks under its own id, and starts one only while
 * none of them reports being taken. The answer to that question is cached until something marks it
 * dirty, so asking repeatedly needn't poll the callbacks again. Starting an action also sets a
 * deadline, which Refresh watches: it stops everything once the deadline has passed, and drops the
 * deadline as soon as nothing is being taken.
 */
namespace Thornwick;

/// <summary>Lets a character take one action at a time, and stops one that its animator never picks up.</summary>
public sealed class ActionManager(float deadActionTime)
{
    public ActionManager() : this(1)
    {
    }

    /// <summary>Seconds after which an action that is still pending is given up.</summary>
    public float deadActionTime { get; } = MathF.Max(0.1f, deadActionTime);

    readonly List<Action> actionList = new(16);
    /// <summary>
    /// Valid only while isDirty is false, so read it through ActionHasBeenTaken.
    /// </summary>
    bool cachedActionHasBeenTaken;

    public float resetTakeActionTime { get; private set; }
    public bool isDirty { get; private set; } = true;

    public bool Register(int id, System.Action takeAction, System.Action stopAction, Func<bool> isBeingTaken)
    {
        if (IndexOf(id) >= 0)
        {
            Log.Warning("The id of action must be unique!");
            return false;
        }

        actionList.Add(new Action(id, takeAction, stopAction, isBeingTaken));
        isDirty = true;
        return true;
    }

    public bool Deregister(int id)
    {
        int index = IndexOf(id);
        if (index < 0) return false;

        actionList.RemoveAt(index);
        isDirty = true;
        return true;
    }

    public void DeregisterAll()
    {
        actionList.Clear();
        isDirty = true;
    }

    public bool TakeAction(int id)
    {
        if (ActionHasBeenTaken()) return false;

        int index = IndexOf(id);
        if (index < 0) return false;

        actionList[index].takeAction();
        // With the default limit of 1, an action started at 10 is stopped by the first Refresh
        // after 11 if it is still pending.
        resetTakeActionTime = Clock.time + deadActionTime;
        isDirty = true;
        return true;
    }

    public bool ActionHasBeenTaken()
    {
        if (isDirty) CacheActionHasBeenTaken();
        return cachedActionHasBeenTaken;
    }

    public void CacheActionHasBeenTaken()
    {
        cachedActionHasBeenTaken = actionList.Exists(static action => action.isBeingTaken());
        isDirty = false;
    }

    public void StopAction()
    {
        // Stops all of them, since the manager doesn't record which one it started.
        foreach (var action in actionList) action.stopAction();
        isDirty = true;
    }

    /// <summary>Call once a frame.</summary>
    public void Refresh()
    {
        if (resetTakeActionTime > 0)
        {
            bool isOverdue = Clock.time > resetTakeActionTime;
            if (isOverdue) StopAction();
            // A value of -1 means that no deadline is running.
            if (isOverdue || !ActionHasBeenTaken()) resetTakeActionTime = -1;
        }

        // The callbacks can change their answer without telling the manager, so the cache must not
        // outlive the frame.
        isDirty = true;
    }

    int IndexOf(int id)
    {
        for (int i = 0; i < actionList.Count; i++)
        {
            if (actionList[i].id == id) return i;
        }

        return -1;
    }

    public readonly record struct Action(
        int id, System.Action takeAction, System.Action stopAction, Func<bool> isBeingTaken);
}
