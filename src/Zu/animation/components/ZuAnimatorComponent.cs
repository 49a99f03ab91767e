using ZuFsm;

namespace ZuAnimation;

/// <summary>
/// A behaviour attached to a state or a state machine. One on a machine hears of everything inside it. The layer index
/// is always that of the master layer, and the time step includes the animator's speed.
/// </summary>
public class ZuAnimatorComponent : ZuFsmComponent
{
    /// <summary>The authored object serves every animator, so it must keep nothing about any one of them.</summary>
    public virtual bool sharedBetweenAnimators => false;

    public virtual void OnEnterStateMachine(
        ZuAnimator animator, int stateMachinePathHash, int layerIndex, float deltaTime)
    {
    }

    public virtual void OnExitStateMachine(
        ZuAnimator animator, int stateMachinePathHash, int layerIndex, float deltaTime)
    {
    }

    /// <summary>
    /// The target of a transition is entered when the transition starts, as not current, and not again.
    /// </summary>
    public virtual void OnEnterState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
    }

    /// <summary>Not called for the target of a transition that a play cuts off.</summary>
    public virtual void OnExitState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
    }

    /// <summary>Runs before the step's transitions.</summary>
    public virtual void OnPreUpdateState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
    }

    /// <summary>Runs after the step's transitions, before the state's time advances.</summary>
    public virtual void OnUpdateState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
    }

    /// <summary>Runs after the state's time has advanced.</summary>
    public virtual void OnLateUpdateState(
        ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex, float deltaTime)
    {
    }

    public virtual void OnAnimatorAwake(ZuAnimator animator, int layerIndex)
    {
    }

    public virtual void OnAnimatorStart(ZuAnimator animator, int layerIndex)
    {
    }

    public virtual void OnAnimatorDestroy(ZuAnimator animator, int layerIndex)
    {
    }
}
