namespace ZuUtility;

/// <summary>Hands work from any thread to the one thread that pumps it.</summary>
public sealed class Executor
{
    readonly Lock syncLock = new();
    Queue<Action?> actions = new();
    Queue<Action?> actionsToExecute = new();

    public void EnqueueAction(Action? action)
    {
        lock (syncLock) actions.Enqueue(action);
    }

    /// <summary>Runs what is pending, in order. Whatever is enqueued meanwhile waits for the next call.</summary>
    public void ExecuteActions()
    {
        lock (syncLock) (actions, actionsToExecute) = (actionsToExecute, actions);

        while (actionsToExecute.TryDequeue(out var action))
        {
            try
            {
                action?.Invoke();
            }
            catch (Exception)
            {
                // Actions report their own failures; one that throws must not cost the others their turn.
            }
        }
    }
}
