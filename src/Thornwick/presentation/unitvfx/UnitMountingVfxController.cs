namespace Thornwick;

/// <summary>As <see cref="UnitVfxController"/>, for a mounting effect.</summary>
public readonly struct UnitMountingVfxController(uint behaviourID)
{
    public readonly uint behaviourID = behaviourID;

    public void Deactivate(bool immediate) => UnitMountingVfxBehaviour.GetBehaviour(behaviourID)?.Deactivate(immediate);
}
