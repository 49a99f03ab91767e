namespace Thornwick.UI;

/// <summary>One thing that a menu tutorial shows or waits for.</summary>
public abstract class TutorialStep
{
    /// <summary>A failure skips the step instead of ending the tutorial.</summary>
    public bool isOptional;

    /// <summary>The steps after this one run even when the progression no longer calls for the tutorial.</summary>
    public bool isEndStep;

    public virtual void OnPrepareToStart() { }

    public virtual bool IsReadyToStart() => true;

    public virtual void OnStart() { }

    public virtual void OnEnd() { }

    public abstract bool IsComplete();

    public virtual bool IsError() => false;

    /// <summary>Points at a control and lets no other respond.</summary>
    protected static void PointAt(Entity control)
    {
        UIEventMask.instance?.SetTarget(control);
        TutorialPointer.instance.OrNull()?.Show(control);
    }

    protected static void StopPointing()
    {
        UIEventMask.instance?.ClearTargets();
        TutorialPointer.instance.OrNull()?.Hide();
    }
}
