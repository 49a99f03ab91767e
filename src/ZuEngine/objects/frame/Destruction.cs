namespace ZuEngine;

/// <summary>The objects that are waiting to be destroyed at the end of a frame.</summary>
static class Destruction
{
    static readonly List<(EngineObject target, double time)> scheduled = [];

    public static void Schedule(EngineObject target, float delay) => scheduled.Add((target, Clock.exactTime + delay));

    public static void RunDue()
    {
        // The list grows when a destruction hook destroys something else.
        for (int i = 0; i < scheduled.Count; i++)
        {
            var (target, time) = scheduled[i];
            if (time > Clock.exactTime) continue;

            try
            {
                target.DestroyNow();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, target);
            }
        }

        scheduled.RemoveAll(static entry => entry.target.isBeingDestroyed);
    }

    public static void Clear() => scheduled.Clear();
}
