namespace ZuEngine;

enum ResumePoint
{
    AfterTick,
    EndOfFrame,
}

/// <summary>Every waiting routine, in the order in which they were started.</summary>
static class Routines
{
    static readonly List<Routine> waiting = [];

    public static void Start(Routine routine)
    {
        routine.Advance();
        if (!routine.isDone) waiting.Add(routine);
    }

    public static void Resume(ResumePoint point)
    {
        // Routines that start during this pass have had their step already.
        for (int i = 0, count = waiting.Count; i < count; i++) waiting[i].ResumeIfDue(point);
        waiting.RemoveAll(static routine => routine.isDone);
    }

    public static void Clear() => waiting.Clear();
}
