using System.Runtime.CompilerServices;

namespace ZuEngine;

public abstract partial class Behaviour
{
    // Kept beside the behaviour rather than in it, as most never start a routine and every frame's walk reads each
    // behaviour: the fewer bytes each takes, the fewer the walk has to bring in.
    static readonly ConditionalWeakTable<Behaviour, List<Routine>> routinesByOwner = new();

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

        routinesByOwner.GetOrCreateValue(this).Add(routine);
        Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops the routine that was started with these steps.</summary>
    public void StopRoutine(IEnumerator steps)
    {
        if (!routinesByOwner.TryGetValue(this, out var routines)) return;

        for (int i = routines.Count - 1; i >= 0; i--)
        {
            if (routines[i].steps == steps) routines[i].Stop();
        }
    }

    public void StopAllRoutines()
    {
        if (!routinesByOwner.TryGetValue(this, out var routines)) return;

        while (routines is [.., var last]) last.Stop();
    }

    /// <summary>Calls the action after some game seconds. Unlike a routine it outlasts deactivation.</summary>
    public void CallAfter(float seconds, Action action) => DelayedCalls.Add(this, seconds, action);

    /// <summary>Cancels this component's delayed calls of the action, or all of them.</summary>
    public void CancelCalls(Action? action = null) => DelayedCalls.Cancel(this, action);

    internal void Forget(Routine routine)
    {
        if (routinesByOwner.TryGetValue(this, out var routines)) routines.Remove(routine);
    }
}
