namespace Thornwick;

/// <summary>As <see cref="UnitVfxController"/>, for a mounting effect.</summary>
public readonly record struct UnitMountingVfxController(uint behaviourID)
{
    public void Deactivate(bool immediate) => UnitMountingVfxBehaviour.GetBehaviour(behaviourID)?.Deactivate(immediate);
}
