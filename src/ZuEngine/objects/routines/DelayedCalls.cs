/*
 * Holds calls until game time reaches them, then runs those due in the order they were added, not
 * by due time. Cancelled and finished entries are blanked in place and removed after the pass, so
 * indices hold while actions run.
 */
namespace ZuEngine;

/// <summary>The calls of <see cref="Behaviour.CallAfter"/> that are not due yet.</summary>
static class DelayedCalls
{
    static readonly List<(Behaviour? owner, double time, Action action)> calls = [];

    public static void Add(Behaviour owner, float seconds, Action action) =>
        calls.Add((owner, Clock.exactTime + seconds, action));

    public static void Cancel(Behaviour owner, Action? action)
    {
        for (int i = 0; i < calls.Count; i++)
        {
            if (ReferenceEquals(calls[i].owner, owner) && (action == null || calls[i].action == action))
                calls[i] = default;
        }
    }

    public static void RunDue()
    {
        // With the count taken first, a call added by an action waits for the next pass.
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var (owner, time, action) = calls[i];
            if (owner == null || time > Clock.exactTime) continue;

            calls[i] = default;
            Log.Guard(action, owner);
        }

        calls.RemoveAll(static call => call.owner == null);
    }

    public static void Clear() => calls.Clear();
}
