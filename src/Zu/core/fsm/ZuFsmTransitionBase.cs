namespace ZuFsm;

/// <summary>A way to a state, into a machine or out of the enclosing one, open while all its conditions hold.</summary>
public class ZuFsmTransitionBase : ZuFsmObject
{
    public bool isExit;
    public ZuFsmState? destinationState;
    public ZuFsmStateMachine? destinationStateMachine;
    public ZuFsmCondition[] conditions = [];

    public virtual bool hasCondition => true;

    public bool isValid => isExit || destinationState != null || destinationStateMachine != null;
}

/// <summary>Leaves a state.</summary>
public class ZuFsmStateTransition : ZuFsmTransitionBase;

/// <summary>Leaves a machine or its entry node.</summary>
public class ZuFsmStateMachineTransition : ZuFsmTransitionBase;
