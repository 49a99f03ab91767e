using AssetBundles;
using ZuAnimation;

namespace Thornwick;

/// <summary>Switches named parts of a character.</summary>
public interface IObjectActivationEventReceiver
{
    void Activate(string objectIdentifier, bool value);
}

/// <summary>Hears the named moments of an animation.</summary>
public interface ICustomAnimatorEventReceiver
{
    void OnTriggerCustomAnimatorEvent(
        string eventIdentifier, ZuAnimator animator, ZuAnimatorStateInfo stateInfo, bool isCurrentState, int layerIndex,
        float deltaTime);
}

/// <summary>Plays effects on a character's materials.</summary>
public interface IMaterialEffectEventReceiver
{
    void PlayMaterialEffect(string effectIdentifier);
    void ResetMaterialEffect();
}

/// <summary>Refills the weapon when the animation says so.</summary>
public interface IReloadEventReceiver
{
    void Reload();
}

/// <summary>Turns a character towards its target for some seconds.</summary>
public interface IRotateTowardTargetEventReceiver
{
    void SetRotateTowardTarget(float duration, float rotateSpeed);
}

/// <summary>Holds a limit on root motion for each state that asks for one.</summary>
public interface ILimitRootMovementEventReceiver
{
    void LimitRootMovement(int statePathHash, float minDistanceToTarget);
    void ReleaseRootMovementLimit(int statePathHash);
}

/// <summary>A state component that adds to a list what must be loaded before it is first used.</summary>
public interface IPreloadableComponent
{
    void LoadAsync(List<ILoadOperation?> result);
}
