using ZuEngine.Poses;

namespace Thornwick;

/// <summary>Sits beside a model's rig and hands its root-motion step to the character's animator.</summary>
public sealed class RootMovementEventReceiver : Behaviour, IRootMotionHandler
{
    public event Action? onRootMovement;

    void IRootMotionHandler.OnRootMotion() => onRootMovement?.Invoke();
}
