namespace ZuEngine;

/// <summary>
/// Steps that run over several frames. A step yields null for the next frame, a <see cref="Wait"/>, an
/// <see cref="IOperation"/> to wait until it is done, or further steps, which run in place without losing a frame.
/// </summary>
public sealed class Routine : IOperation
{
    readonly Behaviour owner;
    readonly Stack<IEnumerator> nesting = new();
    object? awaited;
    double resumeTime;
    int suspendedFrame;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        this.owner = owner;
        this.steps = steps;
        nesting.Push(steps);
    }

    public bool isDone { get; private set; }

    internal IEnumerator steps { get; }

    /// <summary>A stopped routine never resumes. A routine may stop itself.</summary>
    public void Stop()
    {
        isDone = true;
        owner.Forget(this);
    }

    internal void ResumeIfDue(ResumePoint point)
    {
        if (!isDone && IsDue(point)) Advance();
    }

    internal void Advance()
    {
        try
        {
            while (!isDone)
            {
                if (!nesting.TryPeek(out var current)) Stop();
                else if (!current.MoveNext()) nesting.Pop();
                else if (Suspends(current.Current)) return;
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception, owner);
        }
    }

    bool Suspends(object? yielded)
    {
        switch (yielded)
        {
            case IOperation { isDone: true }:
                return false;
            case IEnumerator inner and not IOperation:
                nesting.Push(inner);
                return false;
            case Wait wait:
                resumeTime = wait.now + wait.seconds;
                break;
        }

        awaited = yielded;
        suspendedFrame = Clock.frame;
        return true;
    }

    bool IsDue(ResumePoint point) => awaited switch
    {
        Wait { point: not ResumePoint.AfterTick } wait => wait.point == point,
        _ when point != ResumePoint.AfterTick => false,
        IOperation operation => operation.isDone,
        Wait wait => Clock.frame > suspendedFrame && wait.now >= resumeTime,
        _ => Clock.frame > suspendedFrame,
    };
}
