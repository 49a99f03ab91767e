namespace ZuEngine;

/// <summary>
/// Tells whether the game is waiting for a disk or a server. A stepped clock that ran ahead meanwhile would make the
/// game time out on answers that are in fact prompt.
/// </summary>
public static class OutsideWork
{
    /// <summary>Not every message is answered, so the expectation lapses.</summary>
    const int LongestAnswerMilliseconds = 2000;

    static int runningJobs, awaitedRequests;
    static long answerDeadline;

    public static bool isPending => Volatile.Read(ref runningJobs) > 0 || Volatile.Read(ref awaitedRequests) > 0
        || Environment.TickCount64 < Volatile.Read(ref answerDeadline);

    /// <summary>Runs the job on the thread pool.</summary>
    public static Task<T> Run<T>(Func<Task<T>> job)
    {
        Interlocked.Increment(ref runningJobs);
        var task = Task.Run(job);
        task.ContinueWith(_ => Interlocked.Decrement(ref runningJobs), TaskContinuationOptions.ExecuteSynchronously);
        return task;
    }

    /// <summary>For a transport to call when it has sent something to a server.</summary>
    public static void ExpectAnswer() =>
        Volatile.Write(ref answerDeadline, Environment.TickCount64 + LongestAnswerMilliseconds);

    /// <summary>For a transport to call when a server has sent something.</summary>
    public static void NoteAnswer() => Volatile.Write(ref answerDeadline, 0);

    /// <summary>
    /// For a client to call when it sends a request that is sure to be answered or to time out: the work stays
    /// pending until <see cref="EndRequests"/>, however long the server takes and whatever else it sends meanwhile.
    /// </summary>
    public static void BeginRequest() => Interlocked.Increment(ref awaitedRequests);

    /// <summary>For a client to call when requests are answered, time out or are dropped.</summary>
    public static void EndRequests(int count = 1) => Interlocked.Add(ref awaitedRequests, -count);
}
