namespace ZuEngine;

public abstract partial class Behaviour
{
    List<Routine>? routines;

    /// <summary>
    /// Runs the steps up to their first wait at once, and the rest frame by frame. They end when the entity is
    /// deactivated or this component is destroyed; switching the component off does not stop them.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (isBeingDestroyed || !entity.isActiveInScene)
        {
            Log.Warning($"A routine cannot start on {this}, which is not active");
            routine.Stop();
            return routine;
        }

        (routines ??= []).Add(routine);
        Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops the routine that was started with these steps.</summary>
    public void StopRoutine(IEnumerator steps)
    {
        for (int i = (routines?.Count ?? 0) - 1; i >= 0; i--)
        {
            if (routines![i].steps == steps) routines[i].Stop();
        }
    }

    public void StopAllRoutines()
    {
        while (routines is [.., var last]) last.Stop();
    }

    /// <summary>Calls the action after some game seconds. Unlike a routine it outlasts deactivation.</summary>
    public void CallAfter(float seconds, Action action) => DelayedCalls.Add(this, seconds, action);

    /// <summary>Cancels this component's delayed calls of the action, or all of them.</summary>
    public void CancelCalls(Action? action = null) => DelayedCalls.Cancel(this, action);

    internal void Forget(Routine routine) => routines?.Remove(routine);
}
