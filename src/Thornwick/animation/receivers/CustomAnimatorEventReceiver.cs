using ZuAnimation;

namespace Thornwick;

/// <summary>The base of components that act on named moments of an animation.</summary>
public class CustomAnimatorEventReceiver : Behaviour, ICustomAnimatorEventReceiver
{
    public virtual void OnTriggerCustomAnimatorEvent(
        string eventIdentifier, ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex,
        float deltaTime)
    {
    }
}
