namespace Thornwick;

/// <summary>
/// A handle on a spawned unit effect. The id 0 is a real one, so a default handle is not an empty one.
/// </summary>
public readonly record struct UnitVfxController(uint behaviourID)
{
    public void Deactivate(bool immediate) => UnitVfxBehaviour.GetBehaviour(behaviourID)?.Deactivate(immediate);
}
