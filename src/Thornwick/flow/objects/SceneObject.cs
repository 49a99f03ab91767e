/*
 * Registers with SceneObjectManager under its identifier, so that a switch reaches it as Activate
 * or Deactivate, which set the active flag of target. On its first tick it catches up with
 * switches that came before it.
 */
namespace Thornwick;

/// <summary>A door, bridge or barrier that the flow switches on every peer by its identifier.</summary>
public class SceneObject : Behaviour
{
    public string identifier = "";
    public Entity? target;

    static SceneObjectManager? manager => SceneObjectManager.instance.OrNull();

    public virtual bool IsActivated() => target != null && target.isActive;

    public virtual void Activate() => target.OrNull()?.isActive = true;

    public virtual void Deactivate() => target.OrNull()?.isActive = false;

    protected override void Created() => manager?.RegisterSceneObject(this);

    protected override void FirstTick()
    {
        if (manager == null) return;

        // Covers a manager that did not exist yet in Created; if this object is registered
        // already, the call changes nothing.
        manager.RegisterSceneObject(this);
        if (IsActivated() && manager.IsDeactivated(identifier)) Deactivate();
        else if (!IsActivated() && manager.IsActivated(identifier)) Activate();
    }

    protected override void Destroyed() => manager?.UnregisterSceneObject(this);
}
