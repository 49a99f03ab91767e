/*
 * Steps are registered first; Start, run as a routine, then takes them in the order of
 * registration. Each step's operation is made only when its turn comes and is polled until done,
 * so a later step can build on what an earlier one loaded. The steps report through the shared
 * status, error and processed values, from which progress is worked out, and a non-empty error
 * ends the run early.
 */
namespace AssetBundles;

/// <summary>Runs load steps one after another behind one progress bar, and stops at the first that fails.</summary>
public sealed class LoadOperationProcessHandler
{
    readonly List<Process> processes = [];
    Process? currentProcess;

    /// <summary>The number of steps that have been passed.</summary>
    public int processed { get; private set; }

    public bool started { get; private set; }
    public bool finished { get; private set; }
    public string error { get; private set; } = "";
    public string status { get; private set; } = "";

    public bool isError => error != "";

    public int processesCount => processes.Count;

    /// <summary>
    /// Each step has an equal share, whatever its size: with 4 steps, 1 passed and the second at
    /// 0.5, this gives (1 + 0.5) / 4 = 0.375. After a failure it keeps counting the failed step's
    /// own progress, because neither processed nor currentProcess moves on.
    /// </summary>
    public float progress =>
        !started ? 0 : finished && !isError ? 1 : (processed + (currentProcess?.progress ?? 0)) / processesCount;

    public void RegisterProcess(Func<ILoadOperation?> loadOperationCreator,
        Func<ILoadOperation, string> processDescription, Func<ILoadOperation, string> errorDescriptopn) =>
        RegisterProcess(loadOperationCreator, null, processDescription, errorDescriptopn);

    /// <summary>A step whose creator gives null is passed, though its callback is told false.</summary>
    public void RegisterProcess(Func<ILoadOperation?> loadOperationCreator, Action<bool>? onFinishedAction,
        Func<ILoadOperation, string> processDescription, Func<ILoadOperation, string> errorDescriptopn) =>
        processes.Add(new Process(loadOperationCreator, onFinishedAction, processDescription, errorDescriptopn));

    public IEnumerator Start()
    {
        (error, started, finished, processed) = ("", true, false, 0);
        for (; processed < processes.Count; processed++)
        {
            yield return ExecuteProcess(currentProcess = processes[processed]);
            if (isError) break;
            currentProcess = null;
        }

        finished = true;
        if (!isError) status = "Finished";
    }

    IEnumerator ExecuteProcess(Process step)
    {
        // A null or already finished operation skips the loop, so its description is never shown.
        var operation = step.loadOperation = step.loadOperationCreator();
        while (operation is { isDone: false })
        {
            status = step.processDescription(operation);
            yield return null;
        }

        // Set before the callback runs, so the callback can already read it. The loop in Start
        // breaks off only if this text is not empty.
        if (operation is { isError: true }) error = step.errorDescriptopn(operation);
        step.onFinishedAction?.Invoke(operation is { isError: false });
    }

    sealed record Process(
        Func<ILoadOperation?> loadOperationCreator,
        Action<bool>? onFinishedAction,
        Func<ILoadOperation, string> processDescription,
        Func<ILoadOperation, string> errorDescriptopn)
    {
        public ILoadOperation? loadOperation { get; set; }

        public float progress => loadOperation?.progress ?? 0;
    }
}
