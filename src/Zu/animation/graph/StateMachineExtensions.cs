using ZuFsm;

namespace ZuAnimation;

public static class StateMachineExtensions
{
    /// <summary>The machine and all those nested in it, depth first.</summary>
    public static IEnumerable<ZuFsmStateMachine> WithNested(this ZuFsmStateMachine machine) =>
        machine.stateMachines.SelectMany(child => child.stateMachine.WithNested()).Prepend(machine);
}
