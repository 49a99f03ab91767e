namespace ZuFsm;

/// <summary>States and nested machines, with the transitions that belong to the machine as a whole.</summary>
public class ZuFsmStateMachine : ZuFsmObject
{
    public ZuFsmNodePosition entryPosition, exitPosition, anyStatePosition, parentStateMachinePosition;

    /// <summary>Open to every state inside this machine.</summary>
    public ZuFsmStateTransition[] transitions = [];

    /// <summary>Open to every state of the layer.</summary>
    public ZuFsmStateTransition[] anyStateTransitions = [];

    public ZuFsmStateMachineTransition[] entryTransitions = [];

    /// <summary>Where to go on leaving this machine by its exit.</summary>
    public ZuFsmStateMachineTransition[] stateMachineTransitions = [];

    public ZuFsmChildState[] states = [];
    public ZuFsmChildStateMachine[] stateMachines = [];
    public ZuFsmComponent[] components = [];
}

/// <summary>A state and its place in the machine's diagram.</summary>
public class ZuFsmChildState(ZuFsmState state, ZuFsmNodePosition position)
{
    public ZuFsmNodePosition position = position;
    public ZuFsmState state = state;
}

/// <summary>A nested machine and its place in its parent's diagram.</summary>
public class ZuFsmChildStateMachine(ZuFsmStateMachine stateMachine, ZuFsmNodePosition position)
{
    public ZuFsmNodePosition position = position;
    public ZuFsmStateMachine stateMachine = stateMachine;
}
